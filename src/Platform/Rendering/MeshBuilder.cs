using System.Numerics;

namespace Skyraid.Platform.Rendering;

/// <summary>
/// Builds low-poly meshes face by face: every face gets its own corners with the face's normal, so the shapes show
/// flat facets. Shapes are added at a centre in the mesh's space and in the builder's current <see cref="Color"/>,
/// so one mesh can hold several parts (a building of boxes, a roof prism on top). The static methods make a mesh
/// of one shape.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];

    /// <summary>The colour of the faces added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    public int VertexCount => vertices.Count;

    public static Mesh Box(Vector3 size, Color color) => new MeshBuilder { Color = color }.AddBox(Vector3.Zero, size).ToMesh("Box");

    public static Mesh Cylinder(float radius, float height, int sides, Color color) =>
        new MeshBuilder { Color = color }.AddCylinder(Vector3.Zero, radius, height, sides).ToMesh("Cylinder");

    public static Mesh Cone(float radius, float height, int sides, Color color) =>
        new MeshBuilder { Color = color }.AddCone(Vector3.Zero, radius, height, sides).ToMesh("Cone");

    public static Mesh Sphere(float radius, int subdivisions, Color color) =>
        new MeshBuilder { Color = color }.AddSphere(Vector3.Zero, radius, subdivisions).ToMesh("Sphere");

    public static Mesh Prism(Vector3 size, Color color) => new MeshBuilder { Color = color }.AddPrism(Vector3.Zero, size).ToMesh("Prism");

    public static Mesh Plane(float width, float depth, Color color) => Grid(width, depth, 1, 1, color);

    public static Mesh Grid(float width, float depth, int cellsX, int cellsZ, Color color) =>
        new MeshBuilder { Color = color }.AddGrid(Vector3.Zero, width, depth, cellsX, cellsZ).ToMesh("Grid");

    /// <summary>A hill of an island (<see cref="IslandShape.Hill"/>); the same seed gives the same island.</summary>
    public static Mesh Island(float radius, float height, int sides, int seed, IslandColors colors) =>
        new MeshBuilder().AddIsland(Vector3.Zero, radius, IslandShape.Hill(height, colors), sides, new Random(seed)).ToMesh("Island");

    /// <summary>A triangle facing the side from which a, b, c run clockwise.</summary>
    public MeshBuilder AddTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        var cross = Vector3.Cross(b - a, c - a);
        var normal = cross.LengthSquared() > 0f ? Vector3.Normalize(cross) : Vector3.UnitY;
        var first = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        for (var i = 0; i < 3; i++)
        {
            normals.Add(normal);
            colors.Add(Color);
            triangles.Add(first + i);
        }

        return this;
    }

    /// <summary>A four-cornered face, corners in order around it, clockwise as seen from the side it faces.</summary>
    public MeshBuilder AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => AddTriangle(a, b, c).AddTriangle(a, c, d);

    public MeshBuilder AddBox(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        Span<Vector3> corner = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            corner[i] = center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        }

        // Corner i has +x when bit 0 is set, +y for bit 1, +z for bit 2.
        AddQuadFacingAway(center, corner[2], corner[6], corner[7], corner[3]);
        AddQuadFacingAway(center, corner[0], corner[1], corner[5], corner[4]);
        AddQuadFacingAway(center, corner[1], corner[3], corner[7], corner[5]);
        AddQuadFacingAway(center, corner[0], corner[4], corner[6], corner[2]);
        AddQuadFacingAway(center, corner[4], corner[5], corner[7], corner[6]);
        AddQuadFacingAway(center, corner[0], corner[2], corner[3], corner[1]);
        return this;
    }

    /// <summary>An upright cylinder of <paramref name="sides"/> facets (at least 3), centred on <paramref name="center"/>.</summary>
    public MeshBuilder AddCylinder(Vector3 center, float radius, float height, int sides)
    {
        sides = Math.Max(3, sides);
        var bottom = center - new Vector3(0f, height * 0.5f, 0f);
        var top = center + new Vector3(0f, height * 0.5f, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a = Rim(i, sides, radius);
            var b = Rim(i + 1, sides, radius);
            AddQuadFacingAway(center, bottom + a, top + a, top + b, bottom + b);
            AddTriangleFacingAway(center, top, top + a, top + b);
            AddTriangleFacingAway(center, bottom, bottom + b, bottom + a);
        }

        return this;
    }

    /// <summary>An upright cone, its base ring below <paramref name="center"/> and its tip above, as far each way.</summary>
    public MeshBuilder AddCone(Vector3 center, float radius, float height, int sides)
    {
        sides = Math.Max(3, sides);
        var bottom = center - new Vector3(0f, height * 0.5f, 0f);
        var tip = center + new Vector3(0f, height * 0.5f, 0f);
        for (var i = 0; i < sides; i++)
        {
            var a = bottom + Rim(i, sides, radius);
            var b = bottom + Rim(i + 1, sides, radius);
            AddTriangleFacingAway(center, a, tip, b);
            AddTriangleFacingAway(center, bottom, b, a);
        }

        return this;
    }

    /// <summary>A faceted ball: an icosahedron whose faces are split in four <paramref name="subdivisions"/> times (at most 4).</summary>
    public MeshBuilder AddSphere(Vector3 center, float radius, int subdivisions)
    {
        var faces = Icosphere.Faces(Math.Clamp(subdivisions, 0, 4));
        foreach (var (a, b, c) in faces)
        {
            AddTriangleFacingAway(center, center + (a * radius), center + (b * radius), center + (c * radius));
        }

        return this;
    }

    /// <summary>
    /// A roof shape: a triangle across x (its ridge on top, along z) of the box <paramref name="size"/> around
    /// <paramref name="center"/>.
    /// </summary>
    public MeshBuilder AddPrism(Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        var front = -h.Z;
        var back = h.Z;
        var left = new Vector3(-h.X, -h.Y, 0f);
        var right = new Vector3(h.X, -h.Y, 0f);
        var ridge = new Vector3(0f, h.Y, 0f);
        Vector3 At(Vector3 p, float z) => center + p + new Vector3(0f, 0f, z);
        AddTriangleFacingAway(center, At(left, front), At(ridge, front), At(right, front));
        AddTriangleFacingAway(center, At(left, back), At(right, back), At(ridge, back));
        AddQuadFacingAway(center, At(left, front), At(left, back), At(ridge, back), At(ridge, front));
        AddQuadFacingAway(center, At(right, front), At(ridge, front), At(ridge, back), At(right, back));
        AddQuadFacingAway(center, At(left, front), At(right, front), At(right, back), At(left, back));
        return this;
    }

    /// <summary>
    /// A flat grid facing up, centred on <paramref name="center"/>, whose vertices are shared between cells so they
    /// can be moved (waves) with smooth shading.
    /// </summary>
    public MeshBuilder AddGrid(Vector3 center, float width, float depth, int cellsX, int cellsZ)
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var first = vertices.Count;
        for (var z = 0; z <= cellsZ; z++)
        {
            for (var x = 0; x <= cellsX; x++)
            {
                vertices.Add(center + new Vector3((((float)x / cellsX) - 0.5f) * width, 0f, (((float)z / cellsZ) - 0.5f) * depth));
                normals.Add(Vector3.UnitY);
                colors.Add(Color);
            }
        }

        var row = cellsX + 1;
        for (var z = 0; z < cellsZ; z++)
        {
            for (var x = 0; x < cellsX; x++)
            {
                var a = first + (z * row) + x;
                var b = a + row;
                triangles.AddRange([a, b, b + 1, a, b + 1, a + 1]);
            }
        }

        return this;
    }

    /// <summary>
    /// A low-poly island around <paramref name="center"/>: the <paramref name="shape"/>'s rings from its foot up, each
    /// band in the colour of its upper ring, closed by a cone to the summit (flat when the summit is as high as the
    /// top ring). Every side of the rings lies at its own jittered distance, drawn from <paramref name="random"/>.
    /// </summary>
    public MeshBuilder AddIsland(Vector3 center, float radius, IslandShape shape, int sides, Random random)
    {
        ArgumentNullException.ThrowIfNull(shape);
        ArgumentNullException.ThrowIfNull(random);
        sides = Math.Max(5, sides);
        var rings = shape.Rings;
        var points = new Vector3[rings.Count, sides];
        for (var i = 0; i < sides; i++)
        {
            var jitter = shape.JitterMin + (shape.JitterSpan * random.NextSingle());
            for (var r = 0; r < rings.Count; r++)
            {
                var wobble = r == 0 || shape.Wobble <= 0f ? 1f : 1f - (shape.Wobble * 0.5f) + (shape.Wobble * random.NextSingle());
                points[r, i] = center + new Vector3(0f, rings[r].Height, 0f) + Rim(i, sides, radius * rings[r].Radius * jitter * wobble);
            }
        }

        for (var r = 0; r + 1 < rings.Count; r++)
        {
            Color = rings[r + 1].Color;
            for (var i = 0; i < sides; i++)
            {
                var next = (i + 1) % sides;
                AddSlope(center, points[r, i], points[r + 1, i], points[r + 1, next]);
                AddSlope(center, points[r, i], points[r + 1, next], points[r, next]);
            }
        }

        Color = rings[^1].Color;
        var summit = center + new Vector3(0f, shape.Summit, 0f);
        var top = rings.Count - 1;
        for (var i = 0; i < sides; i++)
        {
            AddTriangleFacingAway(center, summit, points[top, i], points[top, (i + 1) % sides]);
        }

        return this;
    }

    /// <summary>Copies a mesh's faces in, moved by <paramref name="place"/>; its own colours are kept.</summary>
    public MeshBuilder AddMesh(Mesh part, Matrix4x4 place)
    {
        ArgumentNullException.ThrowIfNull(part);
        var first = vertices.Count;
        foreach (var v in part.Vertices)
        {
            vertices.Add(Vector3.Transform(v, place));
        }

        foreach (var n in part.Normals)
        {
            var turned = Vector3.TransformNormal(n, place);
            normals.Add(turned.LengthSquared() > 0f ? Vector3.Normalize(turned) : Vector3.UnitY);
        }

        colors.AddRange(part.Colors);
        foreach (var index in part.Triangles)
        {
            triangles.Add(first + index);
        }

        return this;
    }

    /// <summary>Adds the quad turned so that it faces away from <paramref name="inside"/>.</summary>
    public MeshBuilder AddQuadFacingAway(Vector3 inside, Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var middle = (a + b + c + d) * 0.25f;
        return Vector3.Dot(normal, middle - inside) < 0f ? AddQuad(a, d, c, b) : AddQuad(a, b, c, d);
    }

    /// <summary>Adds the triangle turned so that it faces away from <paramref name="inside"/>.</summary>
    public MeshBuilder AddTriangleFacingAway(Vector3 inside, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var middle = (a + b + c) / 3f;
        return Vector3.Dot(normal, middle - inside) < 0f ? AddTriangle(a, c, b) : AddTriangle(a, b, c);
    }

    public Mesh ToMesh(string name = "Mesh")
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            Colors = [.. colors],
            Triangles = [.. triangles],
        };
        mesh.Validate();
        return mesh;
    }

    /// <summary>A face of a slope around an upright axis through <paramref name="center"/>, turned to face away from the axis.</summary>
    private void AddSlope(Vector3 center, Vector3 a, Vector3 b, Vector3 c)
    {
        var axis = new Vector3(center.X, (a.Y + b.Y + c.Y) / 3f, center.Z);
        AddTriangleFacingAway(axis, a, b, c);
    }

    private static Vector3 Rim(int index, int sides, float radius)
    {
        var angle = index * MathF.Tau / sides;
        return new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
    }
}
