namespace Skyraid.Platform.Rendering;

/// <summary>
/// A texture a camera draws into (set as its target) and a raw image shows. The host makes the GPU side on first
/// use and frees it on <see cref="Release"/>.
/// </summary>
public sealed class RenderTexture(int width, int height, int depthBits = 24, string name = "RenderTexture")
    : Texture(name, width, height)
{
    public int DepthBits { get; } = depthBits;

    /// <summary>True once released; a camera aimed at a released texture draws nothing.</summary>
    public bool IsReleased { get; private set; }

    public void Release()
    {
        if (IsReleased)
        {
            return;
        }

        IsReleased = true;
        Version++;
    }
}
