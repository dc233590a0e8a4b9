using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Korvane.Base;

/// <summary>
/// Puts a low-poly model together from primitives, each placed by a position, a turn about the upright axis or a
/// lean, and painted in the current colour: buildings, debris, effects and scenery of the base.
/// </summary>
public sealed class ModelParts
{
    private readonly MeshBuilder builder = new();

    public Color Color { get; set; } = Color.White;

    public ModelParts Box(Vector3 center, Vector3 size, float yawDegrees = 0f) =>
        Add(MeshBuilder.Box(size, Color), Place(center, yawDegrees));

    public ModelParts Cylinder(Vector3 center, float radius, float height, int sides = 10) =>
        Add(MeshBuilder.Cylinder(radius, height, sides, Color), Place(center, 0f));

    /// <summary>A cylinder lying along the x axis (a barrel, a pipe) before its turn about the upright axis.</summary>
    public ModelParts LyingCylinder(Vector3 center, float radius, float length, float yawDegrees = 0f, int sides = 8) =>
        Add(MeshBuilder.Cylinder(radius, length, sides, Color), Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Place(center, yawDegrees));

    /// <summary>A disc facing the -z side (a door, a dial), turned about the upright axis.</summary>
    public ModelParts Disc(Vector3 center, float radius, float thickness, float yawDegrees = 0f, int sides = 12) =>
        Add(MeshBuilder.Cylinder(radius, thickness, sides, Color), Matrix4x4.CreateRotationX(MathF.PI / 2f) * Place(center, yawDegrees));

    public ModelParts Cone(Vector3 center, float radius, float height, int sides = 10) =>
        Add(MeshBuilder.Cone(radius, height, sides, Color), Place(center, 0f));

    public ModelParts Sphere(Vector3 center, float radius, int subdivisions = 1) =>
        Add(MeshBuilder.Sphere(radius, subdivisions, Color), Place(center, 0f));

    /// <summary>A ball squashed to <paramref name="size"/> (a dome, a boulder).</summary>
    public ModelParts Blob(Vector3 center, Vector3 size, int subdivisions = 1, float yawDegrees = 0f) =>
        Add(MeshBuilder.Sphere(0.5f, subdivisions, Color), Matrix4x4.CreateScale(size) * Place(center, yawDegrees));

    /// <summary>A roof with its ridge along z, turned about the upright axis.</summary>
    public ModelParts Prism(Vector3 center, Vector3 size, float yawDegrees = 0f) =>
        Add(MeshBuilder.Prism(size, Color), Place(center, yawDegrees));

    /// <summary>A box leaning by <paramref name="leanDegrees"/> about the z axis, then turned about the upright one (a crane jib, a fallen trunk).</summary>
    public ModelParts LeaningBox(Vector3 center, Vector3 size, float leanDegrees, float yawDegrees = 0f) =>
        Add(MeshBuilder.Box(size, Color), Matrix4x4.CreateRotationZ(leanDegrees * MathF.PI / 180f) * Place(center, yawDegrees));

    /// <summary>Copies a mesh's faces in, moved by <paramref name="place"/>; its own colours are kept.</summary>
    public ModelParts Add(Mesh part, Matrix4x4 place)
    {
        builder.AddMesh(part, place);
        return this;
    }

    public Mesh ToMesh(string name) => builder.ToMesh(name);

    private static Matrix4x4 Place(Vector3 center, float yawDegrees) =>
        Matrix4x4.CreateRotationY(yawDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center);
}
