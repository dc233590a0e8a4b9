/*
 * Checks that changing a mesh raises its Version, and that ShapeVersion differs afterwards just
 * when the change was one of shape. Each row of Changes pairs a label with the expected answer;
 * the theory builds a fresh grid, notes both numbers, has Apply carry out the labelled change and
 * compares. A separate fact covers how the bounding box is found after a move.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Skyraid.Tests.Platform.Rendering;

/// <summary>
/// The host rewrites a mesh's vertex buffers when only its vertices moved and uploads it anew when its shape
/// changed, so every change must say which it is.
/// </summary>
public sealed class MeshVersionTests
{
    /// <summary>
    /// The labels are matched as text in Apply. One without a case there runs the default branch,
    /// which changes the shape.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "vertices moved in place", false },
        { "same number of vertices set", false },
        { "normals set", false },
        { "colours set", false },
        { "normals recalculated", false },
        { "triangles set", true },
        { "more vertices set", true },
        { "changed in place", true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_is_a_new_version_and_only_a_change_of_shape_a_new_shape(string change, bool newShape)
    {
        var mesh = MeshBuilder.Grid(4f, 4f, 2, 2, Color.White);
        var (version, shape) = (mesh.Version, mesh.ShapeVersion);

        Apply(mesh, change);

        Assert.True(mesh.Version > version, change + " made no new version");
        Assert.Equal(newShape, mesh.ShapeVersion != shape);
    }

    [Fact]
    public void A_move_walks_the_vertices_for_the_box_unless_it_is_given_one()
    {
        var mesh = MeshBuilder.Grid(4f, 4f, 2, 2, Color.White);
        // Writing an element bypasses the Vertices setter, so the mesh learns of it through
        // MarkVerticesMoved.
        mesh.Vertices[0].Y = 3f;
        mesh.MarkVerticesMoved();
        Assert.Equal(3f, mesh.Bounds.Max.Y, 4);

        var given = Bounds.FromMinMax(new Vector3(-9f), new Vector3(9f));
        // The vertices reach only 3 in Y, so a box reaching 9 can only be the one handed in.
        mesh.MarkVerticesMoved(given);
        Assert.Equal(given, mesh.Bounds);
    }

    private static void Apply(Mesh mesh, string change)
    {
        switch (change)
        {
            case "vertices moved in place":
                mesh.Vertices[0].Y = 1f;
                mesh.MarkVerticesMoved();
                break;
            case "same number of vertices set":
                // The spread makes a new array of equal length, so the setter runs with an
                // unchanged count.
                mesh.Vertices = [.. mesh.Vertices];
                break;
            case "normals set":
                mesh.Normals = new Vector3[mesh.VertexCount];
                break;
            case "colours set":
                mesh.Colors = new Color[mesh.VertexCount];
                break;
            case "normals recalculated":
                mesh.RecalculateNormals();
                break;
            case "triangles set":
                mesh.Triangles = mesh.Triangles[..3];
                break;
            case "more vertices set":
                mesh.Vertices = [.. mesh.Vertices, Vector3.One];
                break;
            default:
                (mesh.Triangles[0], mesh.Triangles[1]) = (mesh.Triangles[1], mesh.Triangles[0]);
                // The swap turns the winding of the first triangle without touching a setter, so
                // the mesh must be told.
                mesh.MarkChanged();
                break;
        }
    }
}
