using System.Numerics;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// Builds the triangles of one effect at a time (a particle emitter's quads, a line's or a trail's ribbon), facing
/// the camera, into buffers kept from frame to frame: they grow to the largest effect seen and never shrink.
/// </summary>
internal sealed class EffectGeometry
{
    // The rim of a soft puff: eight points round the unit circle, enough to read as round at particle sizes.
    private static readonly Vector2[] SoftRim =
    [
        new(1f, 0f), new(0.7071f, 0.7071f), new(0f, 1f), new(-0.7071f, 0.7071f),
        new(-1f, 0f), new(-0.7071f, -0.7071f), new(0f, -1f), new(0.7071f, -0.7071f),
    ];

    private readonly List<RibbonPoint> ribbon = [];
    private ColoredVertex[] vertices = new ColoredVertex[96];
    private int count;

    public ReadOnlySpan<ColoredVertex> Vertices => vertices.AsSpan(0, count);

    /// <summary>Makes room for <paramref name="particles"/> billboards at once, so a crowded emitter grows the buffer once, not once per doubling.</summary>
    public void ReserveBillboards(int particles, bool soft) => Reserve(particles * (soft ? SoftRim.Length * 3 : 6));

    public void Clear()
    {
        count = 0;
        ribbon.Clear();
    }

    /// <summary>A square <paramref name="size"/> across, centred on the point, in the plane of the camera's right and up.</summary>
    public void AddBillboard(Vector3 centre, float size, Color color, Vector3 right, Vector3 up)
    {
        var half = size * 0.5f;
        var r = right * half;
        var u = up * half;
        AddQuad(centre - r - u, centre + r - u, centre + r + u, centre - r + u, color, color);
    }

    /// <summary>
    /// A round puff <paramref name="size"/> across in the plane of the camera's right and up: full colour at the
    /// centre fading to nothing at the rim, so overlapping puffs read as smoke rather than as tiles.
    /// </summary>
    public void AddSoftBillboard(Vector3 centre, float size, Color color, Vector3 right, Vector3 up)
    {
        var half = size * 0.5f;
        var rim = color.WithAlpha(0f);
        Reserve(SoftRim.Length * 3);
        for (var i = 0; i < SoftRim.Length; i++)
        {
            var a = SoftRim[i];
            var b = SoftRim[(i + 1) % SoftRim.Length];
            vertices[count++] = new ColoredVertex(centre, color);
            vertices[count++] = new ColoredVertex(centre + (((right * a.X) + (up * a.Y)) * half), rim);
            vertices[count++] = new ColoredVertex(centre + (((right * b.X) + (up * b.Y)) * half), rim);
        }
    }

    public void AddRibbonPoint(Vector3 position, float width, Color color)
    {
        // Two points on one spot give no direction to turn the ribbon by.
        if (ribbon.Count > 0 && Vector3.DistanceSquared(ribbon[^1].Position, position) < 1e-10f)
        {
            return;
        }

        ribbon.Add(new RibbonPoint(position, width, color));
    }

    /// <summary>
    /// Turns the points added since the last ribbon into a strip that faces <paramref name="eye"/>. Each point's
    /// edge lies across the ribbon's direction there (the mean of its two segments), so bends leave no gaps.
    /// </summary>
    public void EndRibbon(Vector3 eye)
    {
        for (var i = 0; i + 1 < ribbon.Count; i++)
        {
            var from = ribbon[i];
            var to = ribbon[i + 1];
            var fromSide = Side(i, eye) * (from.Width * 0.5f);
            var toSide = Side(i + 1, eye) * (to.Width * 0.5f);
            AddQuad(from.Position - fromSide, to.Position - toSide, to.Position + toSide, from.Position + fromSide, from.Color, to.Color);
        }

        ribbon.Clear();
    }

    private Vector3 Side(int index, Vector3 eye)
    {
        var point = ribbon[index].Position;
        var before = ribbon[Math.Max(0, index - 1)].Position;
        var after = ribbon[Math.Min(ribbon.Count - 1, index + 1)].Position;
        var side = Vector3.Cross(after - before, eye - point);
        return side.LengthSquared() > 1e-12f ? Vector3.Normalize(side) : Vector3.UnitY;
    }

    /// <summary>Two triangles a-b-c and a-c-d; a and d take the first colour, b and c the second.</summary>
    private void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color first, Color second)
    {
        Reserve(6);
        vertices[count++] = new ColoredVertex(a, first);
        vertices[count++] = new ColoredVertex(b, second);
        vertices[count++] = new ColoredVertex(c, second);
        vertices[count++] = new ColoredVertex(a, first);
        vertices[count++] = new ColoredVertex(c, second);
        vertices[count++] = new ColoredVertex(d, first);
    }

    private void Reserve(int more)
    {
        if (count + more > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, count + more));
        }
    }
}
