namespace Skyraid.Platform.UI;

/// <summary>A laid-out line: its width without trailing spaces, and its height (the tallest size on it).</summary>
internal readonly record struct TextLine(float Width, float Height);
