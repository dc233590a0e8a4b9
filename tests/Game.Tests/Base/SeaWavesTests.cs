/*
 * Runs the sea's swell on a real grid mesh and checks the result in three ways: vertex heights
 * against the formula in Swell, normals against those recomputed from the moved triangles, and the
 * bounds against the vertices. The mesh is changed in place by SeaWaves as frames run, so the time
 * has to be read after the last frame.
 */
using System.Numerics;
using Korvane.Base;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Base;

/// <summary>The sea's swell: its heights, the normals its slope gives, and the box it stays in.</summary>
[Collection("Engine")]
public sealed class SeaWavesTests
{
    [Fact]
    public void The_swell_lifts_each_vertex_and_tilts_its_normal_as_the_surface_it_makes()
    {
        var host = HeadlessHost.WithFixedStep();
        var sea = new GameObject("Sea");
        var mesh = MeshBuilder.Grid(120f, 100f, 120, 100, Color.White);
        sea.AddComponent<MeshRenderer>().Mesh = mesh;
        var waves = sea.AddComponent<SeaWaves>();
        host.RunFrames(95);

        var time = (float)GameTime.Time;
        // Swell uses only X and Z, which the waves leave alone, so it can be worked out from a
        // vertex that has already been lifted.
        Assert.All(mesh.Vertices, v => Assert.Equal(Swell(v, time) * waves.height, v.Y, 1e-4f));

        // The surface's own normals, from its triangles, agree with those of the slope away from the grid's rim.
        var surface = new Mesh { Vertices = [.. mesh.Vertices], Triangles = mesh.Triangles };
        surface.RecalculateNormals();
        // Vertices at the rim have triangles on one side only, which skews their averaged normals.
        // The grid reaches 60 by 50 from its centre, so this drops a band five wide.
        var inner = Enumerable.Range(0, mesh.VertexCount).Where(i => Math.Abs(mesh.Vertices[i].X) < 55f && Math.Abs(mesh.Vertices[i].Z) < 45f).ToList();
        Assert.NotEmpty(inner);
        Assert.All(inner, i => Assert.True(Vector3.Dot(mesh.Normals[i], surface.Normals[i]) > 0.99999f, $"vertex {i}: {mesh.Normals[i]} against {surface.Normals[i]}"));
        // Guards against a flat sea, whose upright normals would agree with each other trivially.
        Assert.Contains(inner, i => mesh.Normals[i].Y < 0.9999f);

        var box = mesh.Bounds;
        Assert.All(mesh.Vertices, v => Assert.True(box.Contains(v), $"{v} outside the sea's box"));
    }

    /// <summary>
    /// The weights 0.6 and 0.4 add up to 1, so the result stays between -1 and 1 and the
    /// component's height is the largest lift.
    /// </summary>
    private static float Swell(Vector3 v, float time) =>
        (MathF.Sin((v.X * 0.16f) + (time * 0.8f)) * 0.6f) + (MathF.Sin((v.Z * 0.21f) - (time * 0.6f)) * 0.4f);
}
