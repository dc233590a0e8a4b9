namespace Korvane.Raid.Weapons;

/// <summary>The helicopter's volley gun: each shot sends a projectile at each of the nearest targets around the aim.</summary>
public sealed class BurstWeapon : PlayerWeapon
{
}
