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

    public ParticleEmitter? Emitter => ps;

    public override void OnCreate()
    {
        ps = GetComponent<ParticleEmitter>();
        if (ps is not null)
        {
            ps.Collided += OnParticleContact;
        }
    }

    /// <summary>The layers the bullets strike; the rest they fly through.</summary>
    public void CollideWith(int layerMask)
    {
        if (ps is not null)
        {
            ps.CollisionMask = layerMask;
        }
    }

    /// <summary>Emits one bullet at <paramref name="pos"/> + <paramref name="dir"/> × <paramref name="offset"/>, flying along the direction.</summary>
    public void Emit(Vector3 pos, Vector3 dir, float offset)
    {
        if (ps is null)
        {
            return;
        }

        eParams.Position = pos + (dir * offset);
        eParams.Velocity = dir * bulletSpeed;
        ps.Emit(in eParams);
    }

    public void OnParticleContact(ParticleCollision collision) => onCollision?.Invoke(collision);
}
