/*
 * Checks the shapes MeshBuilder makes and how Mesh keeps its bounds, version and validity. Shapes
 * come either from static methods that return a finished mesh or from Add calls chained on a
 * builder and closed with ToMesh. Most checks of shape go through Faces, which works out each
 * triangle's normal from the order of its corners, to be compared with the stored normal or an
 * expected direction. Snap and AssertClose absorb float error.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Skyraid.Tests.Platform.Rendering;

public sealed class MeshBuilderTests
{
    public static TheoryData<string> ClosedShapes => ["box", "cylinder", "cone", "sphere", "prism", "composed"];

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_are_watertight_with_every_face_turned_outwards(string shape)
    {
        var mesh = Build(shape);
        // Comes first so that the index lookups below are known to be in range.
        mesh.Validate();

        // Every edge is shared by exactly two faces that run along it in opposite directions: no holes, no face
        // turned against its neighbours.
        var edges = new Dictionary<(Vector3, Vector3), int>();
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            for (var k = 0; k < 3; k++)
            {
                // Faces can have corners of their own at the same place, so edges are matched by
                // rounded position and not by vertex index.
                var from = Snap(mesh.Vertices[mesh.Triangles[(t * 3) + k]]);
                // The remainder closes the triangle: its edges run 0 to 1, 1 to 2 and 2 to 0.
                var to = Snap(mesh.Vertices[mesh.Triangles[(t * 3) + ((k + 1) % 3)]]);
                edges[(from, to)] = edges.GetValueOrDefault((from, to)) + 1;
            }
        }

        foreach (var ((from, to), count) in edges)
        {
            // Direction is part of the key, so a count of 2 means that two faces run along the
            // edge the same way and one of them is turned over.
            Assert.True(count == 1, $"{shape}: edge {from} -> {to} is run {count} times");
            Assert.True(edges.ContainsKey((to, from)), $"{shape}: edge {from} -> {to} has no face on its other side");
        }

        Assert.All(Faces(mesh), face =>
        {
            Assert.True(Vector3.Distance(face.Normal, face.StoredNormal) < 1e-4f, $"{shape}: stored normal differs from the face");
            // In a convex part, the line from its centre to a face points outwards, so an outward
            // normal has a positive dot product with it. Joined parts need a centre each.
            Assert.True(Vector3.Dot(face.Normal, face.Middle - PartCentre(shape, face.Middle)) > 0f, $"{shape}: face at {face.Middle} faces inwards");
        });
    }

    [Fact]
    public void A_box_spans_its_size_around_its_centre()
    {
        var mesh = new MeshBuilder().AddBox(new Vector3(1f, 2f, 3f), new Vector3(2f, 4f, 6f)).ToMesh();
        // The centre equals half the size, so the lowest corner falls on the origin.
        Assert.Equal(new Vector3(0f, 0f, 0f), mesh.Bounds.Min);
        Assert.Equal(new Vector3(2f, 4f, 6f), mesh.Bounds.Max);
        Assert.Equal(12, mesh.TriangleCount);
    }

    [Fact]
    public void Faces_take_the_colour_set_when_they_were_added()
    {
        var builder = new MeshBuilder { Color = Color.Red };
        builder.AddBox(Vector3.Zero, Vector3.One);
        builder.Color = Color.Blue;
        builder.AddPrism(Vector3.UnitY, Vector3.One);
        var mesh = builder.ToMesh();
        // A box has 12 triangles with three vertices of their own, 36 in all, so the prism's
        // colours begin at index 36.
        Assert.All(mesh.Colors.Take(36), c => Assert.Equal(Color.Red, c));
        Assert.All(mesh.Colors.Skip(36), c => Assert.Equal(Color.Blue, c));
    }

    [Fact]
    public void An_island_is_the_same_for_a_seed_and_climbs_from_its_shore_to_its_top()
    {
        var island = MeshBuilder.Island(10f, 4f, 12, seed: 7, IslandColors.Default);
        // The arrays are compared element by element, so the same seed must give exactly the same
        // floats.
        Assert.Equal(island.Vertices, MeshBuilder.Island(10f, 4f, 12, seed: 7, IslandColors.Default).Vertices);
        Assert.NotEqual(island.Vertices, MeshBuilder.Island(10f, 4f, 12, seed: 8, IslandColors.Default).Vertices);
        Assert.Equal(4f, island.Bounds.Max.Y, 4);
        Assert.True(island.Bounds.Min.Y < 0f, "the foot reaches under the water line");

        // No overhangs: seen from above, every face shows its front.
        Assert.All(Faces(island), face => Assert.True(face.Normal.Y > 0f, $"face at {face.Middle} faces down"));
        Assert.Contains(IslandColors.Default.Sand, island.Colors);
        Assert.Contains(IslandColors.Default.Grass, island.Colors);
    }

    [Fact]
    public void An_island_whose_summit_is_as_high_as_its_top_ring_has_a_flat_top_and_no_overhangs()
    {
        // The rings climb from y = -1 to 1, and the summit height of 1 equals that of the last
        // ring, so the cap between them has no slope.
        var shape = new IslandShape([new(1.1f, -1f, Color.Gray), new(1f, 0.2f, Color.Yellow), new(0.9f, 1f, Color.Green)], 1f, JitterMin: 0.9f, JitterSpan: 0.2f, Wobble: 0f);

        var island = new MeshBuilder().AddIsland(Vector3.Zero, 8f, shape, 9, new Random(3)).ToMesh();

        Assert.Equal(1f, island.Bounds.Max.Y, 4);
        Assert.Equal(-1f, island.Bounds.Min.Y, 4);
        Assert.All(Faces(island), face => Assert.True(face.Normal.Y > 0f, $"face at {face.Middle} faces down"));
        // The cap faces are the ones above 0.99: a face between the rings at 0.2 and 1 has its
        // middle at about 0.73 at most.
        Assert.All(Faces(island).Where(static f => f.Middle.Y > 0.99f), face => AssertClose(Vector3.UnitY, face.Normal));
        // The colour of the first ring appears on no face, while that of the last one does.
        Assert.DoesNotContain(Color.Gray, island.Colors);
        Assert.Contains(Color.Green, island.Colors);
    }

    [Fact]
    public void A_mesh_added_in_is_moved_and_turned_and_keeps_its_own_colours()
    {
        var part = MeshBuilder.Box(Vector3.One, Color.Red);
        // Turned about its own centre first and then moved; the other way round, the move itself
        // would be turned.
        var place = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);

        var mesh = new MeshBuilder { Color = Color.Blue }.AddBox(Vector3.Zero, Vector3.One).AddMesh(part, place).ToMesh();

        // Both boxes have the same shape, so the added mesh fills exactly the second half of the
        // vertices, where the colours are read next.
        Assert.Equal(2 * part.VertexCount, mesh.VertexCount);
        Assert.All(mesh.Colors.Skip(part.VertexCount), static c => Assert.Equal(Color.Red, c));
        Assert.Equal(new Vector3(-0.5f), mesh.Bounds.Min);
        // A quarter turn leaves a unit cube's extent unchanged, so moving it by 10 puts its far
        // side at 10.5.
        AssertClose(new Vector3(10.5f, 0.5f, 0.5f), mesh.Bounds.Max);
        Assert.All(Faces(mesh), face => Assert.True(Vector3.Distance(face.Normal, face.StoredNormal) < 1e-4f, $"the stored normal at {face.Middle} was not turned with its face"));
    }

    [Fact]
    public void A_grid_shares_its_vertices_and_faces_up()
    {
        var grid = MeshBuilder.Grid(10f, 6f, 5, 3, Color.Cyan);
        // 5 by 3 cells have 6 by 4 corners. With separate vertices for each triangle there would
        // be 90 instead of 24.
        Assert.Equal(6 * 4, grid.VertexCount);
        Assert.Equal(5 * 3 * 2, grid.TriangleCount);
        Assert.All(Faces(grid), face => AssertClose(Vector3.UnitY, face.Normal));
        Assert.Equal(new Vector3(-5f, 0f, -3f), grid.Bounds.Min);
    }

    [Fact]
    public void Moved_vertices_move_the_bounds_and_bump_the_version()
    {
        var grid = MeshBuilder.Grid(2f, 2f, 1, 1, Color.White);
        var version = grid.Version;
        grid.Vertices[0] = new Vector3(-1f, 3f, -1f);
        // Writing into the array bypasses the mesh, so this call is what brings the bounds and the
        // version up to date.
        grid.MarkChanged();
        Assert.Equal(3f, grid.Bounds.Max.Y);
        Assert.True(grid.Version > version);
        grid.RecalculateNormals();
        Assert.All(grid.Normals, n => Assert.Equal(1f, n.Length(), 4));
    }

    /// <summary>
    /// Each row pairs a piece of the expected message with a change that breaks a valid mesh of
    /// three vertices. Index 3 is one past the last vertex and -1 lies before the first.
    /// </summary>
    public static TheoryData<string, Action<Mesh>> BrokenMeshes => new()
    {
        { "not a multiple of 3", m => m.Triangles = [0, 1] },
        { "outside its 3 vertices", m => m.Triangles = [0, 1, 3] },
        { "outside its 3 vertices", m => m.Triangles = [0, -1, 2] },
        { "2 normals for 3 vertices", m => m.Normals = [Vector3.UnitY, Vector3.UnitY] },
        { "4 colours for 3 vertices", m => m.Colors = [Color.Red, Color.Red, Color.Red, Color.Red] },
    };

    [Theory]
    [MemberData(nameof(BrokenMeshes))]
    public void Broken_meshes_are_named_and_refused(string problem, Action<Mesh> breakIt)
    {
        var mesh = new Mesh("Wreck") { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], Triangles = [0, 2, 1] };
        // The mesh must pass before it is broken, so that the error below can come only from the
        // change.
        mesh.Validate();
        breakIt(mesh);
        var error = Assert.Throws<InvalidOperationException>(mesh.Validate);
        Assert.Contains("Wreck", error.Message);
        Assert.Contains(problem, error.Message);
    }

    /// <summary>
    /// The last arm serves "composed": a box ending at x = 0.5 and a sphere starting at x = 4. They
    /// do not touch, so each part must be closed by itself, and PartCentre can tell them apart at x
    /// = 2.5.
    /// </summary>
    private static Mesh Build(string shape) => shape switch
    {
        "box" => MeshBuilder.Box(new Vector3(2f, 1f, 3f), Color.White),
        "cylinder" => MeshBuilder.Cylinder(1.5f, 4f, 7, Color.White),
        "cone" => MeshBuilder.Cone(2f, 3f, 5, Color.White),
        "sphere" => MeshBuilder.Sphere(3f, 2, Color.White),
        "prism" => MeshBuilder.Prism(new Vector3(4f, 2f, 6f), Color.White),
        _ => new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).AddSphere(new Vector3(5f, 0f, 0f), 1f, 1).ToMesh(),
    };

    /// <summary>The centre of the convex part a face belongs to.</summary>
    private static Vector3 PartCentre(string shape, Vector3 faceMiddle) =>
        shape == "composed" && faceMiddle.X > 2.5f ? new Vector3(5f, 0f, 0f) : Vector3.Zero;

    private static IEnumerable<(Vector3 Normal, Vector3 StoredNormal, Vector3 Middle)> Faces(Mesh mesh)
    {
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            var (a, b, c) = (mesh.Triangles[t * 3], mesh.Triangles[(t * 3) + 1], mesh.Triangles[(t * 3) + 2]);
            var va = mesh.Vertices[a];
            // Swapping two corners flips this normal, which is how a wrongly turned face shows up.
            // A triangle without area gives NaN, and the comparisons made with it then fail.
            var normal = Vector3.Normalize(Vector3.Cross(mesh.Vertices[b] - va, mesh.Vertices[c] - va));
            // The stored normal is read at the first corner only, which stands for the face where
            // its three corners share one normal.
            yield return (normal, mesh.Normals[a], (va + mesh.Vertices[b] + mesh.Vertices[c]) / 3f);
        }
    }

    /// <summary>
    /// Three decimals are coarse enough to merge corners that differ by float error and much finer
    /// than the shapes' edges.
    /// </summary>
    private static Vector3 Snap(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
