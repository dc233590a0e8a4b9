using Korvane.Base;
using Korvane.GameData;

namespace Korvane.Raid.Weapons;

/// <summary>A turret's weapon: it knows the defence that carries it and the attack kind its set-up gave it.</summary>
public abstract class EnemyWeapon : WeaponBase
{
    public TurretAttackType attackType;
    public DefenceBaseObject? shooter;

    public override void OnCreate()
    {
        base.OnCreate();
        shooter = GetComponentInParent<DefenceBaseObject>(includeInactive: true);
    }
}
