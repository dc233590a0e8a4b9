using System.Numerics;
using Korvane.Base;
using Skyraid.Platform.Rendering;

namespace Korvane.Raid.Drones;

/// <summary>
/// The drone's low-poly parts, nose along +z, built from primitives: a squat body on four arms with a rotor guard
/// at each tip, the blades that spin inside a guard, and the scorched wreck shown once it is shot down.
/// </summary>
public static class DroneModels
{
    /// <summary>Half the distance between two neighbouring rotors.</summary>
    public const float ArmReach = 0.8f;

    /// <summary>How high the rotors sit over the body's centre.</summary>
    public const float RotorHeight = 0.22f;

    public const float RotorRadius = 0.42f;

    private static readonly Color Shell = Color.FromBytes(214, 218, 222);
    private static readonly Color Frame = Color.FromBytes(54, 58, 66);
    private static readonly Color Lens = Color.FromBytes(40, 160, 230);
    private static readonly Color Blade = Color.FromBytes(30, 32, 36);
    private static readonly Color Char = Color.FromBytes(44, 40, 38);
    private static readonly Color Ember = Color.FromBytes(255, 120, 30);

    /// <summary>Where each rotor turns, in the drone's frame.</summary>
    public static Vector3[] RotorPositions() =>
    [
        new(ArmReach, RotorHeight, ArmReach),
        new(-ArmReach, RotorHeight, ArmReach),
        new(ArmReach, RotorHeight, -ArmReach),
        new(-ArmReach, RotorHeight, -ArmReach),
    ];

    /// <summary>The body, its two crossed arms, the rotor guards and the camera lens at the nose.</summary>
    public static Mesh Body()
    {
        var p = new ModelParts { Color = Shell };
        p.Blob(Vector3.Zero, new Vector3(0.9f, 0.38f, 1.1f));
        p.Color = Frame;
        var armLength = ArmReach * 2f * MathF.Sqrt(2f);
        p.Box(new Vector3(0f, 0.08f, 0f), new Vector3(armLength, 0.08f, 0.12f), 45f);
        p.Box(new Vector3(0f, 0.08f, 0f), new Vector3(armLength, 0.08f, 0.12f), -45f);
        foreach (var rotor in RotorPositions())
        {
            p.Cylinder(rotor with { Y = RotorHeight - 0.1f }, 0.08f, 0.2f, 8);
            p.Cylinder(rotor with { Y = RotorHeight - 0.02f }, RotorRadius + 0.04f, 0.05f, 14);
        }

        p.Box(new Vector3(0f, -0.22f, 0f), new Vector3(0.5f, 0.08f, 0.6f));
        p.Color = Lens;
        p.Sphere(new Vector3(0f, 0f, 0.5f), 0.12f);
        return p.ToMesh("drone body");
    }

    /// <summary>Two crossed blades about +y, turned by a rotor.</summary>
    public static Mesh Blades()
    {
        var p = new ModelParts { Color = Blade };
        p.Box(Vector3.Zero, new Vector3(RotorRadius * 2f, 0.02f, 0.09f));
        p.Box(Vector3.Zero, new Vector3(RotorRadius * 2f, 0.02f, 0.09f), 90f);
        return p.ToMesh("drone blades");
    }

    /// <summary>The charred body with a bent arm and a glowing crack.</summary>
    public static Mesh Wreck()
    {
        var p = new ModelParts { Color = Char };
        p.Blob(Vector3.Zero, new Vector3(0.85f, 0.34f, 1.0f));
        p.LeaningBox(new Vector3(0.45f, -0.05f, 0.45f), new Vector3(1.1f, 0.08f, 0.12f), -25f, 45f);
        p.Box(new Vector3(-0.45f, 0.08f, -0.45f), new Vector3(1.1f, 0.08f, 0.12f), 45f);
        p.Color = Ember;
        p.Box(new Vector3(0f, 0.17f, 0f), new Vector3(0.5f, 0.04f, 0.08f), 20f);
        return p.ToMesh("drone wreck");
    }
}
