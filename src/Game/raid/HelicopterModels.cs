/*
 * Turns a helicopter's shape figures into meshes, with hull, main rotor, tail rotor and smoke
 * built apart. Each mesh method fills a ModelParts of its own, setting the colour before the parts
 * that take it, and bakes it with ToMesh at the end, so nothing is shared between calls but the
 * fixed colours. The rotors are modelled around their own origin so that they can spin; the two
 * position methods say where they sit on the body, and must agree with the boom and mast that the
 * fuselage draws.
 */
using System.Numerics;
using Korvane.Base;
using Skyraid.Platform.Rendering;

namespace Korvane.Raid;

/// <summary>
/// The low-poly helicopters, nose along +z, built from primitives. The type gives the body: the warrior a heavy
/// boxy hull with weapon pods, the hunter a slim tandem gunship with a long boom, the sorcerer a round hull under
/// stacked rotors. The element colours the hull, the tier its stripes and fin.
/// </summary>
public static class HelicopterModels
{
    /// <summary>
    /// These colours are the same for all helicopters; only hull and stripe come from the caller.
    /// </summary>
    private static readonly Color Glass = Color.FromBytes(40, 70, 104);
    private static readonly Color Metal = Color.FromBytes(70, 74, 82);
    private static readonly Color Blade = Color.FromBytes(44, 46, 52);
    private static readonly Color Smoke = Color.FromBytes(58, 56, 54);
    private static readonly Color Flame = Color.FromBytes(255, 140, 30);

    /// <summary>Fuselage, tail boom, fin and skids.</summary>
    public static Mesh Fuselage(HelicopterTuning.Shape shape, Color hull, Color stripe)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var p = new ModelParts { Color = hull };
        var (l, w, h) = (shape.length, shape.width, shape.height);
        // The match is exact, so "warrior", a null or any unknown type gets the boxy hull of the
        // default case.
        switch (shape.type)
        {
            case "hunter":
                // The hull's thickness comes from the height alone; the width sizes only the
                // canopy and the stub wings, which reach 1.3 widths out to each side.
                p.LyingCylinder(Vector3.Zero, h * 0.5f, l, 90f);
                p.Color = Glass;
                p.Box(new Vector3(0f, h * 0.45f, l * 0.18f), new Vector3(w * 0.7f, h * 0.4f, l * 0.45f));
                p.Color = stripe;
                p.Box(new Vector3(0f, -h * 0.1f, 0f), new Vector3(w * 2.6f, h * 0.15f, l * 0.22f));
                break;
            case "sorcerer":
                p.Blob(Vector3.Zero, new Vector3(w, h, l));
                p.Color = Glass;
                p.Blob(new Vector3(0f, h * 0.12f, l * 0.3f), new Vector3(w * 0.8f, h * 0.6f, l * 0.45f));
                p.Color = stripe;
                p.Box(new Vector3(0f, 0f, -l * 0.1f), new Vector3(w * 1.02f, h * 0.14f, l * 0.5f));
                break;
            default:
                p.Box(Vector3.Zero, new Vector3(w, h, l));
                p.Prism(new Vector3(0f, h * 0.6f, -l * 0.1f), new Vector3(w * 0.8f, h * 0.25f, l * 0.6f));
                p.Color = Glass;
                p.Box(new Vector3(0f, h * 0.1f, l * 0.5f), new Vector3(w * 0.85f, h * 0.55f, 0.3f));
                p.Color = stripe;
                // The extra 2% keeps the band just proud of the hull's sides and ends; at equal
                // size the faces would coincide and flicker.
                p.Box(new Vector3(0f, -h * 0.15f, 0f), new Vector3(w * 1.02f, h * 0.18f, l * 1.02f));
                p.Color = Metal;
                p.LyingCylinder(new Vector3(w * 0.95f, -h * 0.2f, l * 0.1f), 0.22f, l * 0.5f, 90f);
                p.LyingCylinder(new Vector3(-w * 0.95f, -h * 0.2f, l * 0.1f), 0.22f, l * 0.5f, 90f);
                break;
        }

        // The switch leaves another colour set, so the tail is handed the hull colour again.
        Tail(p, shape, hull, stripe);
        Skids(p, shape);
        return p.ToMesh("helicopter " + shape.type);
    }

    /// <summary>The main rotor's hub and blades, spinning about +y.</summary>
    public static Mesh MainRotor(HelicopterTuning.Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var p = new ModelParts { Color = Metal };
        p.Cylinder(Vector3.Zero, 0.18f, 0.3f, 8);
        p.Color = Blade;
        // At least two blades, which also keeps a count of zero from dividing the circle by zero.
        var blades = Math.Max(shape.blades, 2);
        for (var i = 0; i < blades; i++)
        {
            var yaw = i * 360f / blades;
            // The centre lies half a radius out, so a blade of radius 6 runs from the hub at 0 to
            // its tip at 6. Offset and box must turn by the same yaw, or the blades would no
            // longer point outwards.
            var along = Vector3.Transform(new Vector3(shape.rotorRadius * 0.5f, 0.1f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f));
            p.Box(along, new Vector3(shape.rotorRadius, 0.05f, 0.28f), yaw);
        }

        return p.ToMesh("main rotor " + shape.type);
    }

    /// <summary>The tail rotor, spinning about +x.</summary>
    public static Mesh TailRotor(HelicopterTuning.Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var p = new ModelParts { Color = Blade };
        // Two crossed bars make four blades: a main radius of 5 gives 1.1 here, so each bar is 2.2
        // long. They are thin along x, the axis they spin about.
        var radius = shape.rotorRadius * 0.22f;
        p.Box(Vector3.Zero, new Vector3(0.06f, radius * 2f, 0.16f));
        p.Box(Vector3.Zero, new Vector3(0.06f, 0.16f, radius * 2f));
        return p.ToMesh("tail rotor " + shape.type);
    }

    /// <summary>The smoke and flames of a helicopter shot down.</summary>
    public static Mesh DeathEffects(HelicopterTuning.Shape shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        var p = new ModelParts { Color = Smoke };
        // Only the offsets follow the hull's size; the puffs themselves keep fixed sizes. The
        // second sits higher and further back, so the smoke trails.
        p.Blob(new Vector3(0f, shape.height * 0.8f, -shape.length * 0.3f), new Vector3(1.2f, 1f, 1.4f));
        p.Blob(new Vector3(0.3f, shape.height * 1.3f, -shape.length * 0.6f), new Vector3(0.9f, 0.8f, 1.1f));
        p.Color = Flame;
        p.Blob(new Vector3(0f, shape.height * 0.5f, -shape.length * 0.2f), new Vector3(0.7f, 0.6f, 0.8f));
        return p.ToMesh("helicopter smoke");
    }

    /// <summary>Where the tail rotor turns, from the body's centre.</summary>
    public static Vector3 TailRotorPosition(HelicopterTuning.Shape shape) =>
        new(shape.width * 0.2f, shape.height * 0.25f, -((shape.length * 0.5f) + shape.tailLength));

    /// <summary>Where the main rotor turns, from the body's centre.</summary>
    public static Vector3 MainRotorPosition(HelicopterTuning.Shape shape) => new(0f, (shape.height * 0.5f) + 0.35f, 0f);

    private static void Tail(ModelParts p, HelicopterTuning.Shape shape, Color hull, Color stripe)
    {
        var back = shape.length * 0.5f;
        p.Color = hull;
        // With length 6 and tail 4 the boom is centred at z -5 and runs from the hull's end at -3
        // to -7, which is where TailRotorPosition puts the rotor.
        p.Box(new Vector3(0f, shape.height * 0.2f, -(back + (shape.tailLength * 0.5f))), new Vector3(0.32f, 0.32f, shape.tailLength));
        p.Color = stripe;
        p.Box(new Vector3(0f, shape.height * 0.45f, -(back + shape.tailLength - 0.2f)), new Vector3(0.12f, shape.height * 0.7f, 0.6f));
        p.Color = Metal;
        // The mast bridges the gap between the hull's top and the hub, which MainRotorPosition
        // sets 0.35 above it; change the two together.
        p.Cylinder(new Vector3(0f, shape.height * 0.5f, 0f), 0.14f, 0.4f, 6);
    }

    private static void Skids(ModelParts p, HelicopterTuning.Shape shape)
    {
        p.Color = Metal;
        // Rails hang 0.35 below the hull's underside. At height 2 that is y -1.35, and the 0.4
        // struts reach up to -0.95, just inside a flat belly at -1.
        var y = -(shape.height * 0.5f) - 0.35f;
        var x = shape.width * 0.5f;
        foreach (var side in new[] { -1f, 1f })
        {
            p.Box(new Vector3(side * x, y, 0f), new Vector3(0.1f, 0.1f, shape.length * 0.9f));
            p.Box(new Vector3(side * x * 0.8f, y + 0.2f, shape.length * 0.2f), new Vector3(0.08f, 0.4f, 0.08f));
            p.Box(new Vector3(side * x * 0.8f, y + 0.2f, -shape.length * 0.2f), new Vector3(0.08f, 0.4f, 0.08f));
        }
    }
}
