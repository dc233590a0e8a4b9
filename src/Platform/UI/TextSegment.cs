namespace Skyraid.Platform.UI;

/// <summary>A laid-out stretch of one run on one line; X is from the line's left edge.</summary>
internal readonly record struct TextSegment(string Text, int Line, float X, float Width, float Size, bool Bold, Color? Color);
