namespace Skyraid.Platform.Rendering;

/// <summary>An image the host can draw: a render texture, or pixels made in code.</summary>
public abstract class Texture
{
    protected Texture(string name, int width, int height)
    {
        Name = name;

        // A texture of a picture that has not been laid out yet would be 0 wide; the host cannot make one, so it is 1.
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Goes up by one whenever the content changes in a way the host must upload again.</summary>
    public int Version { get; protected set; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
