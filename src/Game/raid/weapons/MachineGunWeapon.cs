namespace Korvane.Raid.Weapons;

/// <summary>The helicopter's machine gun: bullets as particles while the trigger is held or auto-fire runs.</summary>
public sealed class MachineGunWeapon : PlayerWeapon
{
}
