using Skyraid.Platform.Rendering;

namespace Skyraid.Platform.Raylib;

/// <summary>The GPU side of each render texture: made on first use, freed once the texture is released.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, Raylib_cs.RenderTexture2D> targets = new(ReferenceEqualityComparer.Instance);
    private readonly List<RenderTexture> released = [];
    private readonly Dictionary<RenderTexture, int> uploaded = new(ReferenceEqualityComparer.Instance);

    public Raylib_cs.RenderTexture2D Get(RenderTexture texture)
    {
        if (!targets.TryGetValue(texture, out var target))
        {
            target = Raylib_cs.Raylib.LoadRenderTexture(texture.Width, texture.Height);
            Raylib_cs.Raylib.SetTextureFilter(target.Texture, Raylib_cs.TextureFilter.Bilinear);
            targets.Add(texture, target);
        }

        // Pixels written on the CPU since the last upload replace what the GPU side holds.
        if (texture.PixelsVersion != uploaded.GetValueOrDefault(texture))
        {
            Raylib_cs.Raylib.UpdateTexture(target.Texture, texture.Pixels);
            uploaded[texture] = texture.PixelsVersion;
        }

        return target;
    }

    public bool TryGet(RenderTexture texture, out Raylib_cs.RenderTexture2D target) => targets.TryGetValue(texture, out target);

    /// <summary>Called once a frame: frees the targets of textures released since.</summary>
    public void FreeReleased()
    {
        foreach (var (texture, target) in targets)
        {
            if (texture.IsReleased)
            {
                Raylib_cs.Raylib.UnloadRenderTexture(target);
                released.Add(texture);
            }
        }

        foreach (var texture in released)
        {
            targets.Remove(texture);
            uploaded.Remove(texture);
        }

        released.Clear();
    }

    public void Dispose()
    {
        foreach (var target in targets.Values)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(target);
        }

        targets.Clear();
        uploaded.Clear();
    }
}
