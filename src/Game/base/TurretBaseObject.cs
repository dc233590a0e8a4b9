using System.Numerics;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Raid.Projectiles;
using Korvane.Raid.Weapons;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// A gun turret of the base. In a raid it aims at the helicopter, or at its drone while one lives, when the target
/// is within its range and inside the cone in front of it, turning its head and tilting its barrel, and its weapon
/// fires once the barrel points at the target. On the own base it stands still.
/// </summary>
public class TurretBaseObject : DefenceBaseObject
{
    /// <summary>Half the cone in front of a turret that it covers, in degrees.</summary>
    public const float ConeHalfAngle = 30f;

    /// <summary>The barrel fires only when it points within this many degrees of its target.</summary>
    public const float FiringAngle = 5f;

    /// <summary>The head, which turns about the upright axis.</summary>
    public Transform? yPivot;

    /// <summary>The barrel's mount, which tilts it.</summary>
    public Transform? xPivot;

    /// <summary>The muzzle.</summary>
    public Transform? cannonPivot;

    /// <summary>Degrees a second the head turns and the barrel tilts.</summary>
    public float turretTrackingSpeed = 90f;

    public EnemyWeapon? weapon;

    public override void Setup(PlayerDataBase.BuildingData building, long repairTime, bool attacking)
    {
        base.Setup(building, repairTime, attacking);
        yPivot?.LocalRotation = Quaternion.Identity;
        xPivot?.LocalRotation = Quaternion.Identity;
        if (!attacking || weapon is null)
        {
            ShowRange(0f, false);
            return;
        }

        var data = Catalog.GetBuildingData<Catalog.TurretData>(building.id);
        var row = data.GetUpgrade<Catalog.TurretData.TurretUpgrade>(building.level);
        weapon.attackType = data.attack_type;
        if (data.attack_rate <= 0f)
        {
            // A turret without a rate of fire does not shoot, rather than shooting without pause for nothing.
            weapon.SetDamageAndRateOfFire(0, 0f, 0f, 0f, 1);
            ShowRange(0f, false);
            return;
        }

        // A Ballista's bolt burns: its damage is dealt each second of the burn, so it is the catalog's per second.
        var seconds = 1f / data.attack_rate;
        var damage = data.attack_type == TurretAttackType.Ballista ? row.dps : (int)(seconds * row.dps);
        weapon.SetDamageAndRateOfFire(damage, seconds, data.attack_range * RaidRangeScale, data.attack_duration, 1);
        weapon.RandomizeNextFireTime();
        ShowRange(weapon.range, true);
    }

    public override void UnPause()
    {
        base.UnPause();
        weapon?.RandomizeNextFireTime();
    }

    public override void Tick()
    {
        if (weapon is null || Opponent() is not { } helicopter)
        {
            return;
        }

        Engage(helicopter.EnemyAimPivot.Position, GameTime.DeltaTime);
    }

    /// <summary>
    /// One frame's fight against a target at <paramref name="target"/>: nothing when it is almost overhead, beyond
    /// the weapon's range or outside the cone in front; else the gun turns towards it, and the weapon's fire step
    /// runs once the barrel points at it.
    /// </summary>
    public void Engage(Vector3 target, float deltaTime)
    {
        if (weapon is null || yPivot is null || xPivot is null || cannonPivot is null)
        {
            return;
        }

        var v = (target - Transform.Position) with { Y = 0f };
        var d2 = v.LengthSquared();
        if (d2 < OverheadSquared || d2 > weapon.range * weapon.range || AngleBetween(v, Transform.Forward) > ConeHalfAngle)
        {
            return;
        }

        // The aim allows for the barrel's length: it runs from the mount to a point that far under the target along
        // the mount's up axis.
        var length = Vector3.Distance(xPivot.Position, cannonPivot.Position);
        var aim = target - (xPivot.Up * length) - xPivot.Position;
        if (aim.LengthSquared() < 1e-8f)
        {
            return;
        }

        var wanted = Transform.LookRotation(aim, Vector3.UnitY);
        var step = deltaTime * turretTrackingSpeed;
        TurnHeading(yPivot, Vector3.Transform(Vector3.UnitZ, wanted), step);
        xPivot.Rotation = Steering.RotateTowards(xPivot.Rotation, wanted, step);
        if (AngleBetween(xPivot.Forward, target - cannonPivot.Position) <= FiringAngle)
        {
            weapon.WeaponUpdate();
        }
    }
}
