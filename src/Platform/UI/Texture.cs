namespace Skyraid.Platform.UI;

/// <summary>An image the renderer owns; <see cref="Handle"/> is whatever the renderer keeps for it (a GPU texture).</summary>
public sealed class Texture(string name, int width, int height)
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Set by the renderer when it has the image; the UI only passes it on.</summary>
    public object? Handle { get; set; }

    public override string ToString() => Name;
}
