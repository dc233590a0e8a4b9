using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Korvane.Base;

/// <summary>
/// The islands' ground and the fog over them: a rocky foot under the sea, a sand shore and a flat grass top on
/// which the slots lie as paved pads, with rocks round the rim and spots for the trees between them (the trees
/// stand apart, so the wind can sway them); the fog is a heap of cloud over the whole island. The same seed makes
/// the same island.
/// </summary>
public static class IslandMeshes
{
    private static readonly Color Rock = Color.FromBytes(110, 104, 98);
    private static readonly Color Sand = Color.FromBytes(232, 212, 150);
    private static readonly Color Grass = Color.FromBytes(98, 168, 78);
    private static readonly Color Pad = Color.FromBytes(190, 186, 176);
    private static readonly Color PadEdge = Color.FromBytes(150, 146, 138);
    private static readonly Color Trunk = Color.FromBytes(112, 78, 48);
    private static readonly Color Leaves = Color.FromBytes(52, 120, 60);
    private static readonly Color Cloud = Color.FromBytes(232, 236, 242);
    private static readonly Color CloudShade = Color.FromBytes(206, 212, 222);

    /// <summary>The ground's outline: a deep rocky foot, a sand shore and a flat grass top at the slots' height.</summary>
    private static readonly IslandShape GroundShape = new(
        [
            new(1.12f, -1.6f, Rock),
            new(1.04f, -0.2f, Rock),
            new(1f, 0.15f, Sand),
            new(0.93f, 0.55f, Sand),
            new(0.88f, IslandLayout.GroundHeight, Grass),
        ],
        IslandLayout.GroundHeight,
        JitterMin: 0.94f,
        JitterSpan: 0.1f,
        Wobble: 0f);

    /// <summary>The height of <see cref="Tree"/>: a tree scaled upright by its spot's height over this.</summary>
    public const float TreeHeight = 2.6f;

    private static readonly Lazy<Mesh> tree = new(MakeTree);

    /// <summary>A rim tree standing on its foot, <see cref="TreeHeight"/> tall.</summary>
    public static Mesh Tree() => tree.Value;

    /// <summary>
    /// The island's ground around its centre, with a pad under each slot (offsets from the centre, and each pad's
    /// radius); the spots of its rim trees (foot and height) are added to <paramref name="trees"/>.
    /// </summary>
    public static Mesh Ground(float radius, int seed, IReadOnlyList<(Vector2 Offset, float PadRadius)> pads, ICollection<(Vector3 Foot, float Height)> trees)
    {
        var random = new Random(seed);
        var builder = new MeshBuilder().AddIsland(Vector3.Zero, radius, GroundShape, 22, random);
        foreach (var (offset, padRadius) in pads)
        {
            builder.Color = PadEdge;
            builder.AddCylinder(new Vector3(offset.X, IslandLayout.GroundHeight + 0.03f, offset.Y), padRadius + 0.15f, 0.06f, 14);
            builder.Color = Pad;
            builder.AddCylinder(new Vector3(offset.X, IslandLayout.GroundHeight + 0.06f, offset.Y), padRadius, 0.08f, 14);
        }

        AddRimScenery(builder, radius, random, pads, trees);
        return builder.ToMesh("island");
    }

    /// <summary>A heap of cloud over an island of that radius, low at the rim and tall in the middle, its shore showing round it.</summary>
    public static Mesh Fog(float radius, int seed)
    {
        var random = new Random(seed);
        var parts = new ModelParts { Color = CloudShade };
        parts.Blob(new Vector3(0f, 1.8f, 0f), new Vector3(radius * 1.95f, 4f, radius * 1.95f), 2);
        var puffs = 9 + (int)radius;
        for (var i = 0; i < puffs; i++)
        {
            var angle = (i * MathF.Tau / puffs) + (random.NextSingle() * 0.4f);
            var distance = radius * (0.35f + (0.45f * random.NextSingle()));
            var size = radius * (0.5f + (0.3f * random.NextSingle()));
            parts.Color = i % 2 == 0 ? Cloud : CloudShade;
            parts.Blob(new Vector3(MathF.Cos(angle) * distance, 2.5f + (random.NextSingle() * 3f), MathF.Sin(angle) * distance), new Vector3(size, size * 0.7f, size), 1);
        }

        parts.Color = Cloud;
        parts.Blob(new Vector3(0f, 5f, 0f), new Vector3(radius * 1.3f, radius * 0.75f, radius * 1.3f), 2);
        return parts.ToMesh("fog");
    }

    /// <summary>Boulders and the spots of trees round the rim, kept clear of every pad.</summary>
    private static void AddRimScenery(MeshBuilder builder, float radius, Random random, IReadOnlyList<(Vector2 Offset, float PadRadius)> pads, ICollection<(Vector3 Foot, float Height)> trees)
    {
        var count = (int)(radius * 1.1f);
        for (var i = 0; i < count; i++)
        {
            var angle = (i * MathF.Tau / count) + (random.NextSingle() * 0.2f);
            var distance = radius * (0.7f + (0.12f * random.NextSingle()));
            var spot = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            if (pads.Any(p => Vector2.Distance(p.Offset, spot) < p.PadRadius + 1.2f))
            {
                continue;
            }

            var ground = new Vector3(spot.X, IslandLayout.GroundHeight, spot.Y);
            if (i % 3 == 2)
            {
                builder.Color = Rock;
                builder.AddSphere(ground + new Vector3(0f, 0.2f, 0f), 0.5f + (0.3f * random.NextSingle()), 0);
                continue;
            }

            trees.Add((ground, 2.1f + random.NextSingle()));
        }
    }

    private static Mesh MakeTree()
    {
        const float trunk = 0.7f;
        var builder = new MeshBuilder { Color = Trunk };
        builder.AddCylinder(new Vector3(0f, trunk / 2f, 0f), 0.14f, trunk, 6);
        builder.Color = Leaves;
        builder.AddCone(new Vector3(0f, trunk + ((TreeHeight - trunk) / 2f), 0f), 0.7f, TreeHeight - trunk, 7);
        return builder.ToMesh("tree");
    }
}
