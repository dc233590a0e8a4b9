using System.Numerics;
using Skyraid.Platform.Particles;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>
/// The smoke that rises from a building destroyed in a raid: it starts with the wreck, and the own base's repair
/// stops it, so a wreck waiting for its repair stands cold.
/// </summary>
public static class WreckSmoke
{
    private static readonly Color Puff = new(0.26f, 0.25f, 0.24f, 0.95f);
    private static readonly Color Fade = new(0.5f, 0.5f, 0.5f, 0f);

    /// <summary>Puts the smoke on a wreck: puffs from a disc over the rubble, drifting up and widening as they fade.</summary>
    public static ParticleEmitter Add(GameObject wreck, WreckSmokeTuning tuning)
    {
        var smoke = new GameObject("Smoke", wreck.Transform);
        smoke.Transform.LocalPosition = new Vector3(0f, tuning.height, 0f);

        // The cone flies along the emitter's forward axis; turned a quarter about x, forward is up.
        smoke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
        var emitter = smoke.AddComponent<ParticleEmitter>();
        emitter.Soft = true;
        emitter.Shape = EmitterShape.Cone;
        emitter.ShapeRadius = tuning.shapeRadius;
        emitter.ShapeAngle = 15f;
        emitter.EmissionRate = tuning.emissionRate;
        emitter.StartLifetime = tuning.lifetime;
        emitter.StartSpeed = tuning.speed;
        emitter.StartSize = tuning.startSize;
        emitter.EndSize = tuning.endSize;
        emitter.GravityModifier = -tuning.rise;
        emitter.StartColor = Puff;
        emitter.EndColor = Fade;
        emitter.MaxParticles = tuning.maxParticles;
        emitter.Looping = true;
        emitter.PlayOnActivate = true;
        return emitter;
    }

    /// <summary>Every smoke under the wreck stops at once, its puffs gone, the hidden ones too.</summary>
    public static void Stop(GameObject wreck)
    {
        foreach (var emitter in wreck.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.Stop();
            emitter.Clear();
        }
    }
}
