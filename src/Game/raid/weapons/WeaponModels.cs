using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Korvane.Raid.Weapons;

/// <summary>
/// The low-poly bodies of the weapons and their shots, built upright and laid along the forward axis, so each
/// points where it flies. Each kind has its own shape and colour.
/// </summary>
public static class WeaponModels
{
    private static readonly Matrix4x4 LayForward = Matrix4x4.CreateRotationX(MathF.PI / 2f);

    /// <summary>A gun barrel with a sleeve at its root.</summary>
    public static Mesh Barrel(string name, float radius, float length, Color color)
    {
        var upright = new MeshBuilder { Color = color }
            .AddCylinder(new Vector3(0f, length * 0.5f, 0f), radius, length, 8);
        upright.Color = color * 0.7f;
        upright.AddCylinder(new Vector3(0f, length * 0.1f, 0f), radius * 1.8f, length * 0.2f, 8);
        return Forward(name, upright);
    }

    /// <summary>A pod of launch tubes side by side.</summary>
    public static Mesh Launcher(string name, float radius, float length, int tubes, Color color)
    {
        var upright = new MeshBuilder { Color = color };
        for (var i = 0; i < tubes; i++)
        {
            var x = (i - ((tubes - 1) * 0.5f)) * radius * 2.2f;
            upright.AddCylinder(new Vector3(x, length * 0.5f, 0f), radius, length, 8);
        }

        upright.Color = color * 0.6f;
        upright.AddBox(new Vector3(0f, length * 0.3f, -radius), new Vector3((tubes * radius * 2.2f) + 0.04f, length * 0.6f, radius * 0.6f));
        return Forward(name, upright);
    }

    /// <summary>A rocket: body, nose cone and four fins.</summary>
    public static Mesh Rocket(string name, float radius, float length, Color body, Color nose)
    {
        var bodyLength = length * 0.75f;
        var upright = new MeshBuilder { Color = body }
            .AddCylinder(new Vector3(0f, bodyLength * 0.5f - (length * 0.5f), 0f), radius, bodyLength, 8);
        upright.Color = nose;
        upright.AddCone(new Vector3(0f, bodyLength + (length * 0.125f) - (length * 0.5f), 0f), radius, length * 0.25f, 8);
        upright.Color = body * 0.6f;
        var fin = new Vector3(radius * 3f, length * 0.2f, radius * 0.3f);
        upright.AddBox(new Vector3(0f, -length * 0.4f, 0f), fin);
        upright.AddBox(new Vector3(0f, -length * 0.4f, 0f), new Vector3(fin.Z, fin.Y, fin.X));
        return Forward(name, upright);
    }

    /// <summary>A round shot with a band, for shells and glowing charges.</summary>
    public static Mesh Orb(string name, float radius, Color color, Color band)
    {
        var upright = new MeshBuilder { Color = color }.AddSphere(Vector3.Zero, radius, 1);
        upright.Color = band;
        upright.AddCylinder(Vector3.Zero, radius * 1.05f, radius * 0.35f, 10);
        return Forward(name, upright);
    }

    /// <summary>A long spike of light, for the gaze that burns through one building.</summary>
    public static Mesh Spike(string name, float radius, float length, Color color)
    {
        var upright = new MeshBuilder { Color = color }.AddCone(Vector3.Zero, radius, length, 6);
        return Forward(name, upright);
    }

    private static Mesh Forward(string name, MeshBuilder upright) => new MeshBuilder().AddMesh(upright.ToMesh(name), LayForward).ToMesh(name);
}
