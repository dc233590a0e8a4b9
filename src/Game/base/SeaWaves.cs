using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// Rolls the vertices of the sea's grid in two slow crossing swells, in place, every frame. The swell is a sum of a
/// wave along x and one along z, so each vertex's height and slope follow from the sines and cosines of its own rest
/// position, worked out once, and of the time, worked out once a frame: a frame costs no trigonometry per vertex,
/// and the normals come from the swell's slope rather than from the triangles.
/// </summary>
public sealed class SeaWaves : Component
{
    private const float AlongX = 0.16f;
    private const float AlongZ = 0.21f;
    private const float SpeedX = 0.8f;
    private const float SpeedZ = -0.6f;
    private const float WeightX = 0.6f;
    private const float WeightZ = 0.4f;

    public float height = 0.3f;

    /// <summary>Per vertex: the sine and cosine of its phase along x, then along z.</summary>
    private Vector4[] phases = [];
    private Vector3 restMin;
    private Vector3 restMax;
    private Mesh? sea;

    public override void OnStart()
    {
        sea = GetComponent<MeshRenderer>()?.Mesh;
        if (sea is null)
        {
            return;
        }

        var vertices = sea.Vertices;
        phases = new Vector4[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            var (sinX, cosX) = MathF.SinCos(vertices[i].X * AlongX);
            var (sinZ, cosZ) = MathF.SinCos(vertices[i].Z * AlongZ);
            phases[i] = new Vector4(sinX, cosX, sinZ, cosZ);
        }

        sea.RecalculateBounds();
        (restMin, restMax) = (sea.Bounds.Min, sea.Bounds.Max);
        if (sea.Normals.Length != vertices.Length)
        {
            sea.Normals = new Vector3[vertices.Length];
        }
    }

    public override void Tick()
    {
        if (sea is null)
        {
            return;
        }

        var time = (float)GameTime.Time;
        var (sinTX, cosTX) = MathF.SinCos(time * SpeedX);
        var (sinTZ, cosTZ) = MathF.SinCos(time * SpeedZ);
        var slopeX = height * WeightX * AlongX;
        var slopeZ = height * WeightZ * AlongZ;
        var vertices = sea.Vertices;
        var normals = sea.Normals;
        for (var i = 0; i < phases.Length; i++)
        {
            var p = phases[i];

            // sin(a + b) and cos(a + b) from the parts: the vertex's phase and the time's.
            var waveX = (p.X * cosTX) + (p.Y * sinTX);
            var waveZ = (p.Z * cosTZ) + (p.W * sinTZ);
            var crestX = (p.Y * cosTX) - (p.X * sinTX);
            var crestZ = (p.W * cosTZ) - (p.Z * sinTZ);
            vertices[i].Y = ((waveX * WeightX) + (waveZ * WeightZ)) * height;
            normals[i] = Vector3.Normalize(new Vector3(-crestX * slopeX, 1f, -crestZ * slopeZ));
        }

        // The swell never rises or sinks more than its height, so the box needs no walk over the vertices.
        sea.MarkVerticesMoved(Bounds.FromMinMax(restMin with { Y = -height }, restMax with { Y = height }));
    }
}
