using System.Numerics;
using Korvane.Base;
using Korvane.Core.Pools;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid.Projectiles;

/// <summary>The healing orb a healer building throws to a damaged one along an arc; it heals on arrival.</summary>
public sealed class HealParticle : Component
{
    public float duration = 1f;
    public float parabolaHeight = 3f;
    public UpgradableBaseObject? baseObject;

    /// <summary>A share of the building's full health (0.01 is one per cent).</summary>
    public float healPercent;

    public float time;
    public Vector3 startPosition;

    /// <summary>Sends the orb from where it was spawned to <paramref name="obj"/>.</summary>
    public void Setup(UpgradableBaseObject obj, float percent)
    {
        baseObject = obj;
        healPercent = percent;
        time = 0f;
        startPosition = Transform.Position;
    }

    public override void Tick()
    {
        time += GameTime.DeltaTime;
        var building = baseObject is { IsAlive: true } alive ? alive : null;
        if (building is not null)
        {
            Transform.Position = MathParabola.Parabola(startPosition, building.Transform.Position, parabolaHeight, time / duration);
        }

        if (time < duration)
        {
            return;
        }

        // A building gone or put away on the way gets nothing (a wreck takes no healing); the orb is spent either way.
        if (building is not null && building.IsActiveAndEnabled)
        {
            building.Target.Heal(healPercent);
        }

        baseObject = null;
        SimplePool.Despawn(GameObject);
    }
}
