using System.Numerics;
using Skyraid.Platform.Particles;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Weapons;

/// <summary>One burst of particles of an effect: how many, how fast, how big, what colours, whether they fall, and whether they are soft puffs (smoke, dust, fire) or hard bits (sparks, chips).</summary>
public readonly record struct EffectLook(int Count, float Speed, float Lifetime, float StartSize, float EndSize, Color Start, Color End, float Gravity, EmitterShape Shape = EmitterShape.Sphere, float Radius = 0.2f, bool Soft = true, float Drag = 1.5f)
{
    /// <summary>Adds the burst as a child emitter that plays each time the effect appears.</summary>
    public ParticleEmitter AddTo(GameObject root, string name, Vector3 offset = default)
    {
        var child = new GameObject(name, root.Transform);
        child.Transform.LocalPosition = offset;
        var emitter = child.AddComponent<ParticleEmitter>();
        emitter.Burst = Count;
        emitter.MaxParticles = Math.Max(Count, 1);
        emitter.StartSpeed = Speed;
        emitter.StartLifetime = Lifetime;
        emitter.StartSize = StartSize;
        emitter.EndSize = EndSize;
        emitter.StartColor = Start;
        emitter.EndColor = End;
        emitter.GravityModifier = Gravity;
        emitter.Soft = Soft;
        emitter.Drag = Drag;
        emitter.Shape = Shape;
        emitter.ShapeRadius = Radius;
        emitter.Looping = false;
        emitter.Duration = Lifetime;
        emitter.PlayOnActivate = true;
        return emitter;
    }
}
