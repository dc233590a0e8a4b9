using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>Rolls the vertices of the sea's grid in two slow crossing swells, in place, every frame.</summary>
public sealed class SeaWaves : Component
{
    public float height = 0.3f;

    private System.Numerics.Vector3[] rest = [];
    private Mesh? sea;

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
            var swell = (MathF.Sin((p.X * 0.16f) + (time * 0.8f)) * 0.6f) + (MathF.Sin((p.Z * 0.21f) - (time * 0.6f)) * 0.4f);
            vertices[i] = p with { Y = swell * height };
        }

        sea.RecalculateNormals();
        sea.MarkChanged();
    }
}
