namespace Skyraid.Platform.Rendering;

/// <summary>
/// The outline of an island for <see cref="MeshBuilder.AddIsland"/>: its rings from the foot up, the height of its
/// summit, and how far the sides stray from a circle: every side by a share drawn from <see cref="JitterMin"/> to
/// <see cref="JitterMin"/> + <see cref="JitterSpan"/>, and every ring above the foot by up to half the
/// <see cref="Wobble"/> more or less on top of that (none when it is 0).
/// </summary>
public sealed record IslandShape(IReadOnlyList<IslandRing> Rings, float Summit, float JitterMin, float JitterSpan, float Wobble)
{
    /// <summary>
    /// A rounded hill <paramref name="height"/> high: a rocky foot under the sea, a sand shore at the water line,
    /// grass slopes and a rounded top.
    /// </summary>
    public static IslandShape Hill(float height, IslandColors colors) => new(
        [
            new(1.15f, -0.35f * height, colors.Rock),
            new(1f, 0f, colors.Sand),
            new(0.82f, 0.18f * height, colors.Sand),
            new(0.62f, 0.62f * height, colors.Grass),
            new(0.34f, 0.95f * height, colors.Grass),
        ],
        height,
        JitterMin: 0.85f,
        JitterSpan: 0.3f,
        Wobble: 0.16f);
}
