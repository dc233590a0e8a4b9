using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Projectiles;

/// <summary>A glow that pulses along a curve, one step per frame (flames, sparks).</summary>
public sealed class Flicker : Component
{
    /// <summary>The glow's strength along the steps; the curve decides whether it repeats.</summary>
    public Func<float, float> FlickerCurve = static _ => 1f;

    public Color EmissionColor = Color.White;
    public float count;

    // The renderer's own tint stands in for a material's emission: the engine draws tinted vertex colours.
    private MeshRenderer? material;

    public override void OnCreate() => material = GetComponent<MeshRenderer>();

    public override void Tick()
    {
        if (material is null)
        {
            return;
        }

        material.Color = (EmissionColor * FlickerCurve(count)) with { A = EmissionColor.A };
        count += 0.1f;
    }
}
