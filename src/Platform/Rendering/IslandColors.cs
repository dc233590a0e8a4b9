namespace Skyraid.Platform.Rendering;

/// <summary>The colours of an island's bands: the foot under the water, the shore and the green above it.</summary>
public readonly record struct IslandColors(Color Rock, Color Sand, Color Grass)
{
    public static IslandColors Default => new(new Color(0.42f, 0.4f, 0.38f), new Color(0.93f, 0.84f, 0.6f), new Color(0.36f, 0.66f, 0.3f));
}
