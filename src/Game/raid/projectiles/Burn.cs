using Korvane.Core.Pools;
using Korvane.GameData;
using Skyraid.Platform.Particles;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Projectiles;

/// <summary>
/// A thermite shot's burn on the helicopter or a drone: flames at the hit point and a tick of a share of the
/// damage per second at each interval, until its time is up or the target is gone, dead or resists it; then the
/// flames linger a moment and are put away.
/// </summary>
public sealed class Burn
{
    private IHiteable? target;
    private GameObject? flames;
    private float damagePerSecond;
    private TurretAttackType attackType;
    private float tick;
    private float cleanupDelay;
    private double end;
    private double nextTick;
    private double cleanupAt;
    private Stage stage;

    private enum Stage
    {
        Idle,
        Ticking,
        CleaningUp,
    }

    public bool Running => stage != Stage.Idle;

    public void Start(IHiteable struck, float damage, TurretAttackType type, float duration, float interval, float cleanup, Template? flamesEffect, double now)
    {
        target = struck;
        damagePerSecond = damage;
        attackType = type;
        tick = interval;
        cleanupDelay = cleanup;
        end = now + duration;
        nextTick = now;
        stage = Stage.Ticking;
        if (flamesEffect is not null)
        {
            flames = SimplePool.Spawn(flamesEffect, struck.GetHitTransform());
            if (flames.GetComponentInChildren<ParticleEmitter>() is { } fire)
            {
                fire.Duration = duration;
                fire.Play();
            }
        }

        Step(now);
    }

    /// <summary>Runs the ticks due by <paramref name="now"/>; true once the burn is over and its flames are put away.</summary>
    public bool Step(double now)
    {
        if (stage == Stage.Ticking && now >= nextTick)
        {
            if (now < end && TakesHold())
            {
                target!.Hit(tick * damagePerSecond, attackType);
                nextTick += tick;
                return false;
            }

            stage = Stage.CleaningUp;
            cleanupAt = now + cleanupDelay;
        }

        if (stage != Stage.CleaningUp || now < cleanupAt)
        {
            return false;
        }

        Stop();
        return true;
    }

    /// <summary>Ends the burn at once, flames included (the shot went back to its pool).</summary>
    public void Stop()
    {
        stage = Stage.Idle;
        target = null;
        // Flames on a target that was destroyed went with it.
        if (flames is { IsAlive: true })
        {
            SimplePool.Despawn(flames);
        }

        flames = null;
    }

    private bool TakesHold() =>
        target is not null && target is not Component { IsDestroyed: true } && !target.IsDead && !target.ResistAttack(TurretAttackType.Ballista);
}
