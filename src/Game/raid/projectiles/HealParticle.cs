using System.Numerics;
using Korvane.Base;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Projectiles;

/// <summary>The healing orb a healer building throws to a damaged one; it heals on arrival.</summary>
public sealed class HealParticle : Component
{
    public float duration = 1f;
    public float parabolaHeight = 3f;
    public UpgradableBaseObject? baseObject;
    public float healPercent;
    public float time;
    public Vector3 startPosition;

    public void Setup(UpgradableBaseObject obj, float percent)
    {
        baseObject = obj;
        healPercent = percent;
        time = 0f;
        startPosition = Transform.Position;
    }
}
