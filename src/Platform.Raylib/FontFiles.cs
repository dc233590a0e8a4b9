namespace Skyraid.Platform.Raylib;

/// <summary>The TTF files the window draws text with; none found means Raylib's built-in font.</summary>
/// <param name="Regular">The normal face, or null.</param>
/// <param name="Bold">The bold face, or null (bold text then uses the normal face).</param>
public sealed record FontFiles(string? Regular, string? Bold)
{
    public static FontFiles BuiltIn { get; } = new(null, null);
}
