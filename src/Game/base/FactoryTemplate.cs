using System.Numerics;
using Skyraid.Platform.Animation;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>
/// The assembly plant's own parts beside its model: the landing pad in front of its door with the light of a
/// helicopter waiting to be claimed, the cradle and crane of an assembly in progress, the ring lit while a claim
/// plays, the pivot the claimed helicopter rides on, and the claim's animator over them.
/// </summary>
public static class FactoryTemplate
{
    /// <summary>The pad's centre below the plant, in front of its door.</summary>
    public static readonly Vector3 PadCentre = new(0f, 0f, -3.3f);

    private static readonly Color PadColor = Color.FromBytes(64, 70, 80);
    private static readonly Color Marking = Color.FromBytes(240, 240, 232);
    private static readonly Color ReadyLight = Color.FromBytes(90, 230, 120);
    private static readonly Color Cradle = Color.FromBytes(230, 190, 40);
    private static readonly Color Glow = Color.FromBytes(120, 220, 255);

    private static readonly Lazy<Mesh> pad = new(MakePad);
    private static readonly Lazy<Mesh> ready = new(MakeReady);
    private static readonly Lazy<Mesh> cradle = new(MakeCradle);
    private static readonly Lazy<Mesh> ring = new(MakeRing);

    /// <summary>Adds the plant to <paramref name="root"/> with its parts, each hidden until its state shows it.</summary>
    public static FactoryBaseObject Add(GameObject root)
    {
        Part(root, "Pad", pad.Value, PadCentre);
        var readyToClaim = Part(root, "Ready", ready.Value, PadCentre);
        var inProgress = Part(root, "Assembling", cradle.Value, PadCentre);
        var crane = Part(inProgress, "Crane", EffectModels.CraneJib(), new Vector3(1.3f, 0f, 0.6f));
        crane.AddComponent<CraneSwing>();
        var finish = new GameObject("Finish", root.Transform) { Layer = root.Layer };
        finish.Transform.LocalPosition = PadCentre;
        Part(finish, "Ring", ring.Value, Vector3.Zero);
        var pivot = new GameObject("Pivot", root.Transform) { Layer = root.Layer };
        pivot.Transform.LocalPosition = PadCentre;
        foreach (var part in new[] { readyToClaim, inProgress, finish })
        {
            part.SetActive(false);
        }

        root.AddComponent<AnimatorCallback>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = BaseAnimations.Current.Get(BaseAnimations.AssemblyPlant);
        var plant = root.AddComponent<FactoryBaseObject>();
        plant.claimAnimation = animator;
        plant.readyToClaimGO = readyToClaim;
        plant.buildInProgressGO = inProgress;
        plant.finishBuildGO = finish;
        plant.helicopterPivot = pivot.Transform;
        return plant;
    }

    private static GameObject Part(GameObject parent, string name, Mesh mesh, Vector3 at)
    {
        var part = new GameObject(name, parent.Transform) { Layer = parent.Layer };
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshRenderer>().Mesh = mesh;
        return part;
    }

    private static Mesh MakePad()
    {
        var p = new ModelParts { Color = PadColor };
        p.Disc(new Vector3(0f, 0.06f, 0f), 1.4f, 0.12f, 0f, 20);
        p.Color = Marking;
        p.Box(new Vector3(-0.4f, 0.13f, 0f), new Vector3(0.14f, 0.02f, 1f));
        p.Box(new Vector3(0.4f, 0.13f, 0f), new Vector3(0.14f, 0.02f, 1f));
        p.Box(new Vector3(0f, 0.13f, 0f), new Vector3(0.8f, 0.02f, 0.14f));
        return p.ToMesh("assembly pad");
    }

    /// <summary>Green lamps round the pad: a helicopter stands ready.</summary>
    private static Mesh MakeReady()
    {
        var p = new ModelParts { Color = ReadyLight };
        for (var i = 0; i < 6; i++)
        {
            var angle = i * MathF.PI / 3f;
            p.Sphere(new Vector3(MathF.Cos(angle) * 1.25f, 0.26f, MathF.Sin(angle) * 1.25f), 0.14f, 1);
        }

        p.Cylinder(new Vector3(0f, 0.16f, 0f), 1.1f, 0.04f, 20);
        return p.ToMesh("assembly ready lights");
    }

    /// <summary>A yellow cradle of struts with a half-built frame on it.</summary>
    private static Mesh MakeCradle()
    {
        var p = new ModelParts { Color = Cradle };
        foreach (var x in new[] { -1f, 1f })
        {
            foreach (var z in new[] { -0.8f, 0.8f })
            {
                p.Box(new Vector3(x, 0.8f, z), new Vector3(0.12f, 1.6f, 0.12f));
            }

            p.Box(new Vector3(x, 1.6f, 0f), new Vector3(0.12f, 0.12f, 1.7f));
        }

        p.Color = Color.FromBytes(150, 158, 170);
        p.LyingCylinder(new Vector3(0f, 0.7f, 0f), 0.35f, 1.4f, 0f, 8);
        p.Box(new Vector3(0f, 0.75f, 1.1f), new Vector3(0.16f, 0.16f, 0.9f));
        return p.ToMesh("assembly cradle");
    }

    private static Mesh MakeRing()
    {
        var p = new ModelParts { Color = Glow };
        p.Cylinder(new Vector3(0f, 0.18f, 0f), 1.4f, 0.08f, 24);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            p.Box(new Vector3(MathF.Cos(angle) * 1.35f, 0.45f, MathF.Sin(angle) * 1.35f), new Vector3(0.1f, 0.9f, 0.1f));
        }

        return p.ToMesh("assembly claim ring");
    }
}
