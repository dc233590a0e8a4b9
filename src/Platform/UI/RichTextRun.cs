namespace Skyraid.Platform.UI;

/// <summary>A stretch of text in one style; a null colour or size means the label's own.</summary>
public readonly record struct RichTextRun(string Text, Color? Color, float? Size, bool Bold);
