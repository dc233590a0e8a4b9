using System.Numerics;
using Korvane.GameData;
using Korvane.Raid;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Raid.Weapons;

/// <summary>A stand-in for the helicopter as enemy fire sees it: a ball on the helicopter's layer that writes down each hit.</summary>
internal sealed class TargetDummy : Component, IHiteable
{
    public readonly List<(double Time, float Damage, TurretAttackType Type)> hits = new(1024);

    public bool dodges;

    /// <summary>From this game time on, the dummy resists burns.</summary>
    public double resistsFrom = double.MaxValue;

    public bool IsDead { get; set; }

    public float Taken => hits.Sum(h => h.Damage);

    public static TargetDummy At(Vector3 position, float radius = 1f)
    {
        var body = new GameObject("Dummy") { Layer = RaidLayers.Player };
        body.Transform.Position = position;
        body.AddComponent<SphereCollider>().Radius = radius;
        body.AddComponent<Rigidbody>().IsKinematic = true;
        return body.AddComponent<TargetDummy>();
    }

    public void Hit(float damage, TurretAttackType attackType) => hits.Add((GameTime.Time, damage, attackType));

    public Transform GetHitTransform() => Transform;

    public bool ResistAttack(TurretAttackType type) => type == TurretAttackType.Ballista && GameTime.Time >= resistsFrom;

    public bool CheckDodge() => dodges;
}
