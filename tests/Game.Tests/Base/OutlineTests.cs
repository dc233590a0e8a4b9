/*
 * Checks which edges of a mesh OutlineMesh treats as hard, and that the outline built from them
 * has the expected size. It works on bare meshes and starts no scene.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Skyraid.Tests.Game.Base;

public sealed class OutlineTests
{
    public static TheoryData<string, int> Shapes => new()
    {
        // A box's 12 edges; a cylinder's two rims and its 8 side seams (45 degrees apart); a prism's 9 edges.
        { "box", 12 },
        { "cylinder", 24 },
        { "prism", 9 },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_low_poly_shape_is_traced_along_its_hard_edges_once_each(string shape, int edges)
    {
        var mesh = shape switch
        {
            "box" => MeshBuilder.Box(new Vector3(2f, 1f, 3f), Color.White),
            "cylinder" => MeshBuilder.Cylinder(1f, 2f, 8, Color.White),
            _ => MeshBuilder.Prism(new Vector3(2f, 1f, 3f), Color.White),
        };

        Assert.Equal(edges, OutlineMesh.HardEdges(mesh).Count);
        var traced = OutlineMesh.Build(mesh, 0.1f);
        // Each edge adds 8 vertices of its own, shared with no other edge: 12 edges of a box give
        // 96.
        Assert.Equal(edges * 8, traced.VertexCount);
        Assert.Empty(traced.Normals);
    }

    [Fact]
    public void A_finely_faceted_ball_has_no_hard_edges()
    {
        // Neighbouring facets of the ball meet at too shallow an angle to count, so no outline
        // would be drawn inside it.
        Assert.Empty(OutlineMesh.HardEdges(MeshBuilder.Sphere(1f, 3, Color.White)));
    }
}
