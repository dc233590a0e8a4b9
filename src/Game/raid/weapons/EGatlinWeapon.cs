namespace Korvane.Raid.Weapons;

/// <summary>A turret's gatling: bullets as particles that shields turn away or send back.</summary>
public sealed class EGatlinWeapon : EnemyWeapon
{
}
