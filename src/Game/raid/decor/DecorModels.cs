using System.Numerics;
using Korvane.Base;
using Skyraid.Platform.Rendering;

namespace Korvane.Raid.Decor;

/// <summary>The breakable decor's models, whole and broken, each made once.</summary>
public static class DecorModels
{
    private static readonly Color Wood = Color.FromBytes(176, 124, 70);
    private static readonly Color DarkWood = Color.FromBytes(128, 88, 50);
    private static readonly Color Drum = Color.FromBytes(190, 64, 48);
    private static readonly Color DrumBand = Color.FromBytes(70, 74, 82);

    private static readonly Lazy<Mesh> crates = new(MakeCrates);
    private static readonly Lazy<Mesh> brokenCrates = new(MakeBrokenCrates);
    private static readonly Lazy<Mesh> drums = new(MakeDrums);
    private static readonly Lazy<Mesh> brokenDrums = new(MakeBrokenDrums);

    /// <summary>A stack of three supply crates.</summary>
    public static Mesh Crates() => crates.Value;

    /// <summary>The crates smashed: planks and one crate left lying.</summary>
    public static Mesh BrokenCrates() => brokenCrates.Value;

    /// <summary>Three fuel drums standing together.</summary>
    public static Mesh Drums() => drums.Value;

    /// <summary>The drums blown over and torn.</summary>
    public static Mesh BrokenDrums() => brokenDrums.Value;

    private static Mesh MakeCrates()
    {
        var p = new ModelParts { Color = Wood };
        p.Box(new Vector3(-0.55f, 0.45f, 0f), new Vector3(0.9f, 0.9f, 0.9f), 8f);
        p.Box(new Vector3(0.5f, 0.4f, 0.15f), new Vector3(0.8f, 0.8f, 0.8f), -12f);
        p.Color = DarkWood;
        p.Box(new Vector3(-0.1f, 1.25f, 0.05f), new Vector3(0.75f, 0.7f, 0.75f), 25f);
        return p.ToMesh("decor crates");
    }

    private static Mesh MakeBrokenCrates()
    {
        var p = new ModelParts { Color = Wood };
        p.Box(new Vector3(0.5f, 0.3f, 0.15f), new Vector3(0.8f, 0.6f, 0.8f), -12f);
        p.Color = DarkWood;
        p.LeaningBox(new Vector3(-0.6f, 0.08f, 0.3f), new Vector3(1.1f, 0.08f, 0.22f), 6f, 35f);
        p.LeaningBox(new Vector3(-0.4f, 0.08f, -0.4f), new Vector3(0.9f, 0.08f, 0.2f), -4f, -50f);
        p.LeaningBox(new Vector3(0.1f, 0.1f, -0.7f), new Vector3(0.8f, 0.08f, 0.2f), 10f, 80f);
        return p.ToMesh("decor crates broken");
    }

    private static Mesh MakeDrums()
    {
        var p = new ModelParts { Color = Drum };
        foreach (var at in DrumSpots)
        {
            p.Color = Drum;
            p.Cylinder(at + new Vector3(0f, 0.5f, 0f), 0.35f, 1f, 10);
            p.Color = DrumBand;
            p.Cylinder(at + new Vector3(0f, 0.7f, 0f), 0.37f, 0.08f, 10);
        }

        return p.ToMesh("decor drums");
    }

    private static Mesh MakeBrokenDrums()
    {
        var p = new ModelParts { Color = Drum };
        p.LyingCylinder(new Vector3(-0.3f, 0.35f, 0.1f), 0.35f, 1f, 30f, 10);
        p.LyingCylinder(new Vector3(0.5f, 0.35f, -0.3f), 0.35f, 1f, -70f, 10);
        p.Color = DrumBand;
        p.Cylinder(new Vector3(0.2f, 0.2f, 0.5f), 0.37f, 0.4f, 10);
        return p.ToMesh("decor drums broken");
    }

    private static readonly Vector3[] DrumSpots = [new(-0.4f, 0f, 0f), new(0.4f, 0f, 0.1f), new(0f, 0f, 0.65f)];
}
