using System.Numerics;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// A defence tower of the base. On the own base it spins idly; in a raid it turns towards the helicopter itself
/// (a drone does not draw it) and, while the helicopter is within its firing band, launches a special charge at
/// random intervals. The blocker towers also work by their aura: a red one shields the buildings around it from
/// red abilities while it stands, a blue one ends blue abilities of a helicopter within its range.
/// </summary>
public class TowerBaseObject : DefenceBaseObject
{
    /// <summary>The part that turns about the upright axis.</summary>
    public Transform? yPivot;

    /// <summary>Degrees a second it turns towards the helicopter; its idle spin is half of it.</summary>
    public float turretTrackingSpeed = 100f;

    /// <summary>The special charge, taken from its pool.</summary>
    public Template? projectile;

    public Transform? projectileSpawnPoint;

    /// <summary>How long a charge's lasting effect holds (a rage drain's lock).</summary>
    public float drainDuration;

    /// <summary>The shortest and the longest wait between two charges, in seconds.</summary>
    public Vector2 attackFrecuency;

    /// <summary>Seconds until the next charge; they run down only while the helicopter is within the firing band.</summary>
    public float nextAttackTime;

    public TurretAttackType AttackType { get; private set; }

    /// <summary>The raid range of the aura and of the blue blocker, from the catalog's attack range.</summary>
    public float Range { get; private set; }

    /// <summary>How far the tower's charges reach in a raid, from the catalog's special attack range.</summary>
    public float SpecialRange { get; private set; }

    public override void Setup(PlayerDataBase.BuildingData building, long repairTime, bool attacking)
    {
        base.Setup(building, repairTime, attacking);
        var data = Catalog.GetBuildingData<Catalog.TurretData>(building.id);
        AttackType = data.attack_type;
        Range = data.attack_range * RaidRangeScale;
        SpecialRange = data.s_attack_range * RaidRangeScale;
        drainDuration = data.attack_duration;
        attackFrecuency = new Vector2(data.min_heal_time, data.max_heal_time);
        nextAttackTime = NextWait();
        ShowRange(SpecialRange, attacking);
    }

    public override void Tick()
    {
        if (yPivot is null)
        {
            return;
        }

        if (Services.Get<Raid.GameManager>() is not { Attacking: true })
        {
            var spin = GameTime.DeltaTime * turretTrackingSpeed * 0.5f;
            yPivot.LocalRotation *= Steering.AngleAxis(spin, Vector3.UnitY);
            return;
        }

        if (Opponent() is not { } helicopter)
        {
            return;
        }

        var target = helicopter.RealEnemyAimPivot;
        var v = (target.Position - Transform.Position) with { Y = 0f };
        var d2 = v.LengthSquared();
        if (d2 < OverheadSquared || d2 > SpecialRange * SpecialRange)
        {
            return;
        }

        TurnHeading(yPivot, v, GameTime.DeltaTime * turretTrackingSpeed);
        nextAttackTime -= GameTime.DeltaTime;
        if (nextAttackTime >= 0f)
        {
            return;
        }

        nextAttackTime = NextWait();
        if (projectile is not null && projectileSpawnPoint is not null)
        {
            var charge = SimplePool.Spawn<Projectile>(projectile, projectileSpawnPoint.Position, projectileSpawnPoint.Rotation);
            charge.Fire(SpecialAttackDamage, SpecialAttackType, this, target, drainDuration, SpecialAttackUses);
        }
    }

    /// <summary>
    /// Adds a red blocker's aura to the live buildings in its range while it stands (itself included), and takes
    /// it away from them once it has fallen; buildings fallen before it keep what they had.
    /// </summary>
    public void UpdateResistance()
    {
        if (AttackType != TurretAttackType.RedBlocker || Services.Base is not { } playerBase)
        {
            return;
        }

        playerBase.ChangeRedAura(Transform.Position, Range, Target.destroyed ? -1 : 1);
    }

    protected internal override void Die()
    {
        base.Die();
        UpdateResistance();
    }

    // The fire at the helicopter plays out in the game alone (the backend judges the raid by its report), so the
    // shared generator serves, as for the rest of the raid's fire, and not the record's seeded one.
    private float NextWait() => float.Lerp(attackFrecuency.X, attackFrecuency.Y, Random.Shared.NextSingle());
}
