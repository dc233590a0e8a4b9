/*
 * Animates a sea mesh by working out each height afresh from a copy of the vertices taken in
 * OnStart, so errors do not build up over the frames; the mesh must be set before then.
 */
using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Desktop.Demo;

/// <summary>Rolls the vertices of the sea's grid in two crossing slow swells, in place, every frame.</summary>
public sealed class SeaSwell : Component
{
    private Vector3[] rest = [];
    private Mesh? sea;

    public float Height { get; set; } = 0.35f;

    public override void OnStart()
    {
        sea = GetComponent<MeshRenderer>()?.Mesh;
        rest = sea is null ? [] : [.. sea.Vertices];
    }

    public override void Tick()
    {
        if (sea is null)
        {
            return;
        }

        var time = (float)GameTime.Time;
        var vertices = sea.Vertices;
        for (var i = 0; i < rest.Length; i++)
        {
            var p = rest[i];
            // The weights 0.6 and 0.4 add up to 1, so the surface stays within Height above or
            // below zero.
            var swell = (MathF.Sin((p.X * 0.18f) + (time * 0.9f)) * 0.6f) + (MathF.Sin((p.Z * 0.23f) - (time * 0.7f)) * 0.4f);
            vertices[i] = p with { Y = swell * Height };
        }

        sea.RecalculateNormals();
        sea.MarkChanged();
    }
}
