/*
 * Builds the small display models out of coloured primitives and hands them out as meshes. Each
 * public method reads its own lazy field, so a model is put together on the first request and the
 * same mesh instance comes back on later ones; a change made to a returned mesh therefore shows
 * wherever it is used. The builders collect their shapes in a ModelParts, whose current colour
 * goes to the shapes added after it is set, so the order of colour and shape calls matters.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Korvane.Base;

/// <summary>The models of what a station or mine shows beside itself: a mine's product, the missions' glow, the chest's rewards; each made once.</summary>
public static class StationModels
{
    private static readonly Color Note = Color.FromBytes(96, 176, 88);
    private static readonly Color NoteBand = Color.FromBytes(236, 226, 170);
    private static readonly Color Coin = Color.FromBytes(244, 196, 58);
    private static readonly Color Drum = Color.FromBytes(200, 60, 48);
    private static readonly Color DrumBand = Color.FromBytes(60, 60, 66);
    private static readonly Color Glow = Color.FromBytes(86, 209, 224);
    private static readonly Color Gem = Color.FromBytes(120, 200, 255);

    private static readonly Lazy<Mesh> cash = new(MakeCash);
    private static readonly Lazy<Mesh> fuel = new(MakeFuel);
    private static readonly Lazy<Mesh> glow = new(MakeGlow);
    private static readonly Lazy<Mesh> rewards = new(MakeRewards);

    /// <summary>Bundles of banknotes on a pallet: a cash mine worth collecting.</summary>
    public static Mesh CashProduct() => cash.Value;

    /// <summary>Fuel drums: a fuel mine worth collecting.</summary>
    public static Mesh FuelProduct() => fuel.Value;

    /// <summary>A bright ring on the ground round the missions board while missions run.</summary>
    public static Mesh MissionsGlow() => glow.Value;

    /// <summary>Coins and a gem spilled beside the chest while a reward waits.</summary>
    public static Mesh RewardPile() => rewards.Value;

    private static Mesh MakeCash()
    {
        // The pallet's box is centred at half its height, 0.08 of 0.16, so it rests on the ground
        // and its top lies at 0.16.
        var p = new ModelParts { Color = Color.FromBytes(150, 110, 66) };
        p.Box(new Vector3(0f, 0.08f, 0f), new Vector3(1.3f, 0.16f, 0.9f));
        // Each entry gives a stack's x, z and number of bundles; uneven counts of 3, 2, 2 and 1
        // make eight bundles in all.
        foreach (var (x, z, layers) in new[] { (-0.32f, -0.2f, 3), (0.32f, -0.2f, 2), (-0.32f, 0.22f, 2), (0.32f, 0.22f, 1) })
        {
            for (var i = 0; i < layers; i++)
            {
                // A bundle is 0.18 high and the step is 0.2: the first spans 0.17 to 0.35, the
                // second starts at 0.37, leaving thin gaps.
                var y = 0.26f + (i * 0.2f);
                p.Color = Note;
                p.Box(new Vector3(x, y, z), new Vector3(0.56f, 0.18f, 0.36f));
                p.Color = NoteBand;
                // Slightly taller and deeper than the bundle, so the band stands out by 0.005 and
                // does not share its faces.
                p.Box(new Vector3(x, y, z), new Vector3(0.12f, 0.19f, 0.37f));
            }
        }

        return p.ToMesh("cash product");
    }

    private static Mesh MakeFuel()
    {
        var p = new ModelParts();
        foreach (var (x, z) in new[] { (-0.35f, -0.3f), (0.35f, -0.3f), (0f, 0.3f) })
        {
            p.Color = Drum;
            p.Cylinder(new Vector3(x, 0.45f, z), 0.3f, 0.9f);
            p.Color = DrumBand;
            // The hoops' radius of 0.31 against the drum's 0.3 keeps them visible outside its
            // wall.
            p.Cylinder(new Vector3(x, 0.3f, z), 0.31f, 0.06f);
            p.Cylinder(new Vector3(x, 0.62f, z), 0.31f, 0.06f);
        }

        return p.ToMesh("fuel product");
    }

    private static Mesh MakeGlow()
    {
        var p = new ModelParts { Color = Glow };
        for (var i = 0; i < 12; i++)
        {
            // Twelve steps of 30 degrees close the circle.
            var angle = i * MathF.PI / 6f;
            // The yaw turns each bar's long side along the ring: at angle 0 it is 90 degrees, at
            // angle 90 it is 0. Neighbours stand about 0.78 apart, so bars 0.7 long leave small
            // gaps; a larger count or length would make them overlap.
            p.Box(new Vector3(MathF.Cos(angle) * 1.5f, 0.05f, MathF.Sin(angle) * 1.5f), new Vector3(0.7f, 0.08f, 0.16f), -angle * 180f / MathF.PI + 90f);
        }

        p.Sphere(new Vector3(0f, 2.5f, 0f), 0.22f);
        return p.ToMesh("missions glow");
    }

    private static Mesh MakeRewards()
    {
        var p = new ModelParts { Color = Coin };
        // The third number is the coins in the stack. Coins 0.08 thick at steps of 0.1 bring the
        // stack of four to 0.39.
        foreach (var (x, z, h) in new[] { (-1.05f, -0.2f, 3), (-0.9f, 0.35f, 2), (1.0f, 0.1f, 4) })
        {
            for (var i = 0; i < h; i++)
            {
                p.Cylinder(new Vector3(x, 0.05f + (i * 0.1f), z), 0.22f, 0.08f);
            }
        }

        p.Color = Gem;
        p.Blob(new Vector3(0.95f, 0.75f, -0.45f), new Vector3(0.35f, 0.5f, 0.35f), 0, 30f);
        // Back to the coin colour, or the sphere would take the gem's.
        p.Color = Coin;
        p.Sphere(new Vector3(0f, 1.55f, 0f), 0.18f);
        return p.ToMesh("reward pile");
    }
}
