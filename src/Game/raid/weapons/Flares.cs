namespace Korvane.Raid.Weapons;

/// <summary>A decoy launcher carried for its looks; it never fires.</summary>
public sealed class Flares : PlayerWeapon
{
}
