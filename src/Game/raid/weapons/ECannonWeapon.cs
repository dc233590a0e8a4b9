namespace Korvane.Raid.Weapons;

/// <summary>A turret's cannon: pooled shells that home on the helicopter or its drone.</summary>
public sealed class ECannonWeapon : EnemyWeapon
{
    public TurretAnimBase[] turretAnim = [];
}
