/*
 * Builds the small coloured meshes that dress the base, from debris and building-site props to a
 * boat and a buoy. A public method hands out the value of its Lazy field, and the first call runs
 * the matching Make method, which adds simple solids to a ModelParts and turns them into a named
 * mesh. Later calls return that same mesh. While building, Color acts as a pen: it colours the
 * parts added after it until it is set again, so the order of the lines matters.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Korvane.Base;

/// <summary>The models of the base's debris, free-site marker, stations and effects, each made once.</summary>
public static class EffectModels
{
    private static readonly Color Rock = Color.FromBytes(118, 112, 106);
    private static readonly Color DarkRock = Color.FromBytes(88, 84, 80);
    private static readonly Color Bark = Color.FromBytes(110, 76, 46);
    private static readonly Color Leaves = Color.FromBytes(60, 128, 62);
    private static readonly Color Rust = Color.FromBytes(140, 86, 56);
    /// <summary>
    /// Several models share this yellow: the scaffold's poles, the whole crane arm and mast, the
    /// digger's body and boom, and the buoy's top ball. Changing it recolours them all.
    /// </summary>
    private static readonly Color Pole = Color.FromBytes(226, 184, 60);
    private static readonly Color Plank = Color.FromBytes(170, 120, 70);
    private static readonly Color Net = Color.FromBytes(232, 110, 40);
    private static readonly Color Steel = Color.FromBytes(70, 74, 82);
    private static readonly Color Paint = Color.FromBytes(240, 240, 232);

    /// <summary>
    /// Lazy puts each build off until the first request, by which time the colours above are set.
    /// It also keeps a failure: if a builder throws, later calls throw the same exception again
    /// instead of retrying.
    /// </summary>
    private static readonly Lazy<Mesh> rocks = new(MakeRocks);
    private static readonly Lazy<Mesh> trees = new(MakeTrees);
    private static readonly Lazy<Mesh> wreckage = new(MakeWreckage);
    private static readonly Lazy<Mesh> marker = new(MakeMarker);
    private static readonly Lazy<Mesh> board = new(MakeBoard);
    private static readonly Lazy<Mesh> chest = new(MakeChest);
    private static readonly Lazy<Mesh> scaffold = new(MakeScaffold);
    private static readonly Lazy<Mesh> jib = new(MakeJib);
    private static readonly Lazy<Mesh> digger = new(MakeDigger);
    private static readonly Lazy<Mesh> dust = new(MakeDust);
    private static readonly Lazy<Mesh> ring = new(MakeRing);
    private static readonly Lazy<Mesh> boat = new(MakeBoat);
    private static readonly Lazy<Mesh> buoy = new(MakeBuoy);

    /// <summary>
    /// The mesh is one shared instance, as with the other getters here, so a caller that altered it
    /// would alter it for every object showing it.
    /// </summary>
    public static Mesh Rocks() => rocks.Value;

    public static Mesh FallenTrees() => trees.Value;

    public static Mesh Wreckage() => wreckage.Value;

    public static Mesh SiteMarker() => marker.Value;

    public static Mesh MissionBoard() => board.Value;

    public static Mesh RewardChest() => chest.Value;

    public static Mesh Scaffold() => scaffold.Value;

    /// <summary>
    /// The assembly plant uses this same mesh for the crane over its cradle, so a change of shape
    /// shows there as well as on building sites.
    /// </summary>
    public static Mesh CraneJib() => jib.Value;

    public static Mesh Digger() => digger.Value;

    public static Mesh Dust() => dust.Value;

    public static Mesh RevealRing() => ring.Value;

    public static Mesh Boat() => boat.Value;

    /// <summary>A red and white marker buoy, its foot under the waterline.</summary>
    public static Mesh Buoy() => buoy.Value;

    private static Mesh MakeRocks()
    {
        var p = new ModelParts { Color = Rock };
        // The centre lies a little lower than half the height, 0.45 against 0.5, which sinks the
        // stone slightly into the ground and leaves no gap under it. The next two stones do the
        // same.
        p.Blob(new Vector3(-0.6f, 0.45f, 0.1f), new Vector3(1.6f, 1f, 1.3f), 0, 20f);
        p.Color = DarkRock;
        p.Blob(new Vector3(0.7f, 0.35f, 0.4f), new Vector3(1.1f, 0.8f, 1f), 0, -35f);
        p.Color = Rock;
        p.Blob(new Vector3(0.3f, 0.25f, -0.8f), new Vector3(0.8f, 0.55f, 0.7f), 0, 60f);
        p.Color = Leaves;
        p.Blob(new Vector3(-1.1f, 0.2f, -0.7f), new Vector3(0.6f, 0.4f, 0.6f), 0);
        return p.ToMesh("debris rocks");
    }

    private static Mesh MakeTrees()
    {
        var p = new ModelParts { Color = Bark };
        // A lying trunk's centre height is just over its radius, 0.25 against 0.24, so it rests on
        // the ground; a thicker trunk needs a higher centre.
        p.LyingCylinder(new Vector3(0f, 0.25f, 0.2f), 0.24f, 2.4f, 25f);
        p.LyingCylinder(new Vector3(0.1f, 0.22f, -0.6f), 0.2f, 2f, -40f);
        p.Color = Leaves;
        p.Cone(new Vector3(-0.9f, 0.9f, 0.7f), 0.7f, 1.6f, 7);
        p.Cone(new Vector3(1f, 0.75f, -0.5f), 0.55f, 1.3f, 7);
        p.Color = Bark;
        p.Cylinder(new Vector3(0.9f, 0.2f, 0.9f), 0.3f, 0.4f, 7);
        return p.ToMesh("debris trees");
    }

    private static Mesh MakeWreckage()
    {
        var p = new ModelParts { Color = Rust };
        p.LeaningBox(new Vector3(0f, 0.3f, 0f), new Vector3(1.8f, 0.5f, 0.7f), 8f, 20f);
        p.Color = Steel;
        p.LeaningBox(new Vector3(0.6f, 0.5f, 0.6f), new Vector3(1.4f, 0.12f, 0.4f), -25f, -50f);
        p.Color = Plank;
        p.Box(new Vector3(-0.9f, 0.3f, -0.6f), new Vector3(0.6f, 0.6f, 0.6f), 15f);
        // Rests on the crate below, whose top is at 0.3 + 0.6 / 2 = 0.6, as this one's bottom is
        // at 0.8 - 0.4 / 2 = 0.6. The different turn makes the stack look tumbled.
        p.Box(new Vector3(-0.85f, 0.8f, -0.55f), new Vector3(0.45f, 0.4f, 0.45f), 40f);
        return p.ToMesh("debris wreckage");
    }

    /// <summary>A dashed white ring and a plus on the ground: a site ready for a building.</summary>
    private static Mesh MakeMarker()
    {
        var p = new ModelParts { Color = Paint };
        const int dashes = 14;
        for (var i = 0; i < dashes; i++)
        {
            // Tau is a float, so the division keeps its fraction: dash 1 stands at 1 * Tau / 14,
            // about 25.7 degrees.
            var angle = i * MathF.Tau / dashes;
            // Dash 0 stands on the x axis with its long side along z, which is already along the
            // circle. The others need a turn by the same angle, in degrees and negated, because a
            // positive turn about the upright axis runs from z to x while the angle runs from x to
            // z. Each dash has about 9.42 / 14 = 0.67 of the circle and fills 0.42, which leaves
            // the gaps.
            p.Box(new Vector3(MathF.Cos(angle) * 1.5f, 0.06f, MathF.Sin(angle) * 1.5f), new Vector3(0.12f, 0.08f, 0.42f), -angle * 180f / MathF.PI);
        }

        p.Color = Color.FromBytes(120, 220, 150);
        p.Box(new Vector3(0f, 0.08f, 0f), new Vector3(0.9f, 0.1f, 0.22f));
        p.Box(new Vector3(0f, 0.08f, 0f), new Vector3(0.22f, 0.1f, 0.9f));
        return p.ToMesh("free site");
    }

    private static Mesh MakeBoard()
    {
        var p = new ModelParts { Color = Plank };
        p.Box(new Vector3(-0.8f, 0.8f, 0f), new Vector3(0.15f, 1.6f, 0.15f));
        p.Box(new Vector3(0.8f, 0.8f, 0f), new Vector3(0.15f, 1.6f, 0.15f));
        p.Color = Color.FromBytes(70, 110, 160);
        p.Box(new Vector3(0f, 1.25f, 0f), new Vector3(1.9f, 1f, 0.1f));
        p.Color = Paint;
        // The notices face -z: the panel's front is at z = -0.05, and a sheet 0.02 thick centred
        // at -0.06 lies flat against it.
        p.Box(new Vector3(-0.4f, 1.35f, -0.06f), new Vector3(0.5f, 0.35f, 0.02f));
        p.Box(new Vector3(0.35f, 1.15f, -0.06f), new Vector3(0.55f, 0.4f, 0.02f));
        p.Color = Color.FromBytes(220, 60, 50);
        p.Prism(new Vector3(0f, 1.9f, 0f), new Vector3(2.2f, 0.35f, 0.4f), 90f);
        return p.ToMesh("missions board");
    }

    private static Mesh MakeChest()
    {
        var p = new ModelParts { Color = Color.FromBytes(130, 80, 40) };
        p.Box(new Vector3(0f, 0.4f, 0f), new Vector3(1.4f, 0.8f, 0.9f));
        p.Color = Color.FromBytes(150, 94, 48);
        // The cylinder's centre is at the top of the box and its radius is half the box's depth,
        // so the lower half hides inside and the upper half forms a rounded lid flush with front
        // and back.
        p.LyingCylinder(new Vector3(0f, 0.8f, 0f), 0.45f, 1.4f);
        p.Color = Color.FromBytes(236, 190, 60);
        // The bands are 0.96 deep against the chest's 0.9, so they stand out 0.03 at front and
        // back instead of sharing a face with it.
        p.Box(new Vector3(-0.5f, 0.6f, 0f), new Vector3(0.12f, 0.9f, 0.96f));
        p.Box(new Vector3(0.5f, 0.6f, 0f), new Vector3(0.12f, 0.9f, 0.96f));
        p.Box(new Vector3(0f, 0.6f, -0.47f), new Vector3(0.24f, 0.3f, 0.06f));
        return p.ToMesh("reward chest");
    }

    /// <summary>Poles, planks and a safety net around a building site about five units across.</summary>
    private static Mesh MakeScaffold()
    {
        var p = new ModelParts { Color = Color.FromBytes(150, 140, 120) };
        p.Box(new Vector3(0f, 0.1f, 0f), new Vector3(4.6f, 0.2f, 4.2f));
        p.Color = Plank;
        p.Box(new Vector3(0f, 0.6f, 0f), new Vector3(2.6f, 0.8f, 2.4f));
        p.Color = Pole;
        foreach (var (x, z) in new[] { (-2.1f, -1.9f), (2.1f, -1.9f), (-2.1f, 1.9f), (2.1f, 1.9f) })
        {
            p.Box(new Vector3(x, 1.6f, z), new Vector3(0.14f, 3.2f, 0.14f));
        }

        p.Color = Plank;
        // Two levels of walkway run along all four sides, with their centres on the lines of the
        // poles.
        foreach (var y in new[] { 1.2f, 2.4f })
        {
            p.Box(new Vector3(0f, y, -1.9f), new Vector3(4.4f, 0.1f, 0.3f));
            p.Box(new Vector3(0f, y, 1.9f), new Vector3(4.4f, 0.1f, 0.3f));
            p.Box(new Vector3(-2.1f, y, 0f), new Vector3(0.3f, 0.1f, 4f));
            p.Box(new Vector3(2.1f, y, 0f), new Vector3(0.3f, 0.1f, 4f));
        }

        p.Color = Net;
        // The net hangs between the walkways, from 1.3 to 2.3, and covers just the -z and -x
        // sides; the other two stay open.
        p.Box(new Vector3(0f, 1.8f, -1.97f), new Vector3(4.2f, 1f, 0.04f));
        p.Box(new Vector3(-2.17f, 1.8f, 0f), new Vector3(0.04f, 1f, 3.8f));
        p.Color = Color.FromBytes(120, 90, 60);
        p.Box(new Vector3(1.2f, 0.4f, -2.5f), new Vector3(0.6f, 0.6f, 0.6f), 20f);
        return p.ToMesh("scaffold");
    }

    /// <summary>The crane at the corner of a site: a mast and a jib that the crane's swing turns.</summary>
    private static Mesh MakeJib()
    {
        var p = new ModelParts { Color = Pole };
        // The mast stands on the model's origin, so a turn about the upright axis leaves it in
        // place while the arm sweeps round, reaching 2.9 to one side.
        p.Box(new Vector3(0f, 2.2f, 0f), new Vector3(0.24f, 4.4f, 0.24f));
        p.Box(new Vector3(-1.2f, 4.5f, 0f), new Vector3(3.4f, 0.2f, 0.2f));
        p.Color = Steel;
        p.Box(new Vector3(0.6f, 4.4f, 0f), new Vector3(0.5f, 0.4f, 0.4f));
        // The cable runs from inside the arm, at 4.45, down to 3.15, inside the hook block that
        // follows. All of it is one mesh, so the hook turns with the arm and cannot be lowered by
        // itself.
        p.Box(new Vector3(-2.6f, 3.8f, 0f), new Vector3(0.04f, 1.3f, 0.04f));
        p.Box(new Vector3(-2.6f, 3.1f, 0f), new Vector3(0.3f, 0.2f, 0.3f));
        return p.ToMesh("crane jib");
    }

    private static Mesh MakeDigger()
    {
        var p = new ModelParts { Color = Steel };
        p.Box(new Vector3(0f, 0.2f, -0.4f), new Vector3(1.2f, 0.35f, 0.3f));
        p.Box(new Vector3(0f, 0.2f, 0.4f), new Vector3(1.2f, 0.35f, 0.3f));
        p.Color = Pole;
        p.Box(new Vector3(0f, 0.65f, 0f), new Vector3(1.1f, 0.55f, 0.9f));
        p.Color = Color.FromBytes(60, 90, 120);
        p.Box(new Vector3(-0.25f, 1.05f, 0f), new Vector3(0.5f, 0.35f, 0.7f));
        p.Color = Pole;
        // The digger faces +x. The boom rises forwards and the next piece drops steeply from near
        // its end into the bucket, so moving one of the three means adjusting the others.
        p.LeaningBox(new Vector3(0.85f, 1.1f, 0f), new Vector3(1.2f, 0.18f, 0.18f), 35f);
        p.LeaningBox(new Vector3(1.5f, 0.7f, 0f), new Vector3(0.9f, 0.15f, 0.15f), -60f);
        p.Color = Steel;
        p.Box(new Vector3(1.75f, 0.2f, 0f), new Vector3(0.4f, 0.3f, 0.5f));
        return p.ToMesh("digger");
    }

    private static Mesh MakeDust()
    {
        var p = new ModelParts { Color = Color.FromBytes(196, 176, 140) };
        // The puffs lie off the origin, mostly towards +x, so turning the model swings them round
        // its centre.
        p.Sphere(new Vector3(1.6f, 0.4f, 0.5f), 0.45f, 1);
        p.Sphere(new Vector3(1.2f, 0.7f, -0.6f), 0.35f, 1);
        p.Sphere(new Vector3(-0.9f, 0.3f, 0.8f), 0.3f, 1);
        p.Sphere(new Vector3(2f, 0.9f, -0.1f), 0.25f, 1);
        return p.ToMesh("dust");
    }

    private static Mesh MakeRing()
    {
        var p = new ModelParts { Color = Color.White };
        const int pieces = 24;
        for (var i = 0; i < pieces; i++)
        {
            var angle = i * MathF.Tau / pieces;
            // Laid out like the site marker's dashes, but closed: each piece has about 15.71 / 24
            // = 0.65 of the circle and is 0.7 long, so neighbours overlap slightly.
            p.Box(new Vector3(MathF.Cos(angle) * 2.5f, 0.3f, MathF.Sin(angle) * 2.5f), new Vector3(0.2f, 0.25f, 0.7f), -angle * 180f / MathF.PI);
        }

        p.Color = Color.FromBytes(255, 240, 170);
        for (var i = 0; i < 8; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / 8;
            // Heights repeat 1.2, 1.6 and 2.0. With eight balls the last is at 1.6 and the first
            // at 1.2, so neighbours differ even where the circle closes; seven balls would put two
            // at 1.2 side by side.
            p.Sphere(new Vector3(MathF.Cos(angle) * 1.6f, 1.2f + (0.4f * (i % 3)), MathF.Sin(angle) * 1.6f), 0.16f, 0);
        }

        return p.ToMesh("reveal ring");
    }

    /// <summary>A small sailing boat, its bow along +z.</summary>
    private static Mesh MakeBoat()
    {
        var p = new ModelParts { Color = Color.FromBytes(150, 60, 40) };
        p.Box(new Vector3(0f, 0.15f, 0f), new Vector3(1.1f, 0.5f, 3f));
        // The bow starts where the hull ends: the hull reaches z = 1.5, and a prism 0.7 long
        // centred at 1.85 begins there.
        p.Prism(new Vector3(0f, 0.15f, 1.85f), new Vector3(1.1f, 0.5f, 0.7f));
        p.Color = Paint;
        p.Box(new Vector3(0f, 0.5f, -0.6f), new Vector3(0.8f, 0.4f, 0.9f));
        p.Color = Plank;
        p.Box(new Vector3(0f, 1.6f, 0.3f), new Vector3(0.08f, 2.6f, 0.08f));
        p.Color = Color.FromBytes(250, 246, 232);
        // The sail's rear edge is at 0.75 - 0.9 / 2 = 0.3, the mast's own z, so the two must move
        // together.
        p.Box(new Vector3(0f, 1.7f, 0.75f), new Vector3(0.04f, 2f, 0.9f));
        return p.ToMesh("boat");
    }

    private static Mesh MakeBuoy()
    {
        var p = new ModelParts { Color = Color.FromBytes(210, 50, 40) };
        // The parts stack from y = 0 without gaps: body to 0.6, band to 0.8, cone to 1.3, rod to
        // 1.6, with the ball over the rod's tip. A change to one height means shifting everything
        // above it.
        p.Cylinder(new Vector3(0f, 0.3f, 0f), 0.45f, 0.6f);
        p.Color = Paint;
        p.Cylinder(new Vector3(0f, 0.7f, 0f), 0.3f, 0.2f);
        p.Color = Color.FromBytes(210, 50, 40);
        p.Cone(new Vector3(0f, 1.05f, 0f), 0.3f, 0.5f, 8);
        p.Color = Steel;
        p.Cylinder(new Vector3(0f, 1.45f, 0f), 0.04f, 0.3f, 5);
        p.Color = Pole;
        p.Sphere(new Vector3(0f, 1.65f, 0f), 0.1f, 0);
        return p.ToMesh("buoy");
    }
}
