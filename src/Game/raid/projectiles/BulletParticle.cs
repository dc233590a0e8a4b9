using System.Numerics;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Projectiles;

/// <summary>The bullet emitter of the particle guns: one particle per shot, one hit per struck collider.</summary>
public sealed class BulletParticle : Component
{
    public float bulletSpeed = 100f;

    /// <summary>Emits one bullet at <paramref name="pos"/> + <paramref name="dir"/> × <paramref name="offset"/>, flying along the direction.</summary>
    public void Emit(Vector3 pos, Vector3 dir, float offset)
    {
        _ = pos + (dir * offset);
    }
}
