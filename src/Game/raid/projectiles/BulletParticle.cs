using System.Numerics;
using Skyraid.Platform.Particles;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Projectiles;

/// <summary>
/// The bullet emitter of the particle guns (the helicopter's machine gun, the turrets' gatlings, the drones'
/// guns): one particle per shot, and one hit per struck collider in a step, however many bullets struck it.
/// </summary>
public sealed class BulletParticle : Component
{
    public float bulletSpeed = 100f;

    private ParticleEmitter? ps;
    private ParticleEmitParams eParams;

    /// <summary>Raised once per struck collider in a step, with where the first bullet met it.</summary>
    public event Action<ParticleCollision>? onCollision;

    /// <summary>The particle system on the same object, found on first use: the weapon that owns the emitter may wake first.</summary>
    public ParticleEmitter? Emitter
    {
        get
        {
            if (ps is null && GameObject.GetComponent<ParticleEmitter>() is { } found)
            {
                ps = found;
                ps.Collided += OnParticleContact;
            }

            return ps;
        }
    }

    public override void OnCreate() => _ = Emitter;

    /// <summary>The layers the bullets strike; the rest they fly through.</summary>
    public void CollideWith(int layerMask)
    {
        if (Emitter is { } emitter)
        {
            emitter.CollisionMask = layerMask;
        }
    }

    /// <summary>Emits one bullet at <paramref name="pos"/> + <paramref name="dir"/> × <paramref name="offset"/>, flying along the direction.</summary>
    public void Emit(Vector3 pos, Vector3 dir, float offset)
    {
        if (Emitter is not { } emitter)
        {
            return;
        }

        eParams.Position = pos + (dir * offset);
        eParams.Velocity = dir * bulletSpeed;
        emitter.Emit(in eParams);
    }

    public void OnParticleContact(ParticleCollision collision) => onCollision?.Invoke(collision);
}
