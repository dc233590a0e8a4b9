using Skyraid.Platform.UI;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// An off-screen picture a camera draws into (set as its target) and a raw image shows (through
/// <see cref="UITexture"/>). The host makes the GPU side on first use and frees it on <see cref="Release"/>.
/// </summary>
public sealed class RenderTexture
{
    private Texture? uiTexture;
    private byte[]? pixels;

    public RenderTexture(int width, int height, int depthBits = 24, string name = "RenderTexture")
    {
        Name = name;

        // A picture that has not been laid out yet asks for 0 pixels; the host cannot make that, so it gets 1.
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        DepthBits = depthBits;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public int DepthBits { get; }

    /// <summary>True once released; a camera aimed at a released texture draws nothing.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>The texture a raw image shows this picture through; its handle is this render texture.</summary>
    public Texture UITexture => uiTexture ??= new Texture(Name, Width, Height) { Handle = this };

    /// <summary>
    /// Pixels written on the CPU (a video's frames), RGBA with the bottom row first as the GPU keeps them; made on
    /// first use and kept. The host copies them to the GPU side when <see cref="PixelsVersion"/> has changed.
    /// </summary>
    public byte[] Pixels => pixels ??= new byte[Width * Height * 4];

    /// <summary>Counts the writes to <see cref="Pixels"/>; 0 while nothing was written.</summary>
    public int PixelsVersion { get; private set; }

    /// <summary>Tells the host that <see cref="Pixels"/> holds a new picture.</summary>
    public void MarkPixelsChanged() => PixelsVersion++;

    public void Release() => IsReleased = true;

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
