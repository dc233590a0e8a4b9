using Korvane.Base;
using Korvane.GameData;

namespace Korvane.Raid.Weapons;

/// <summary>A drone's gun: it turns its muzzles to the drone's target and fires bullets as particles.</summary>
public sealed class DroneWeapon : WeaponBase
{
    public HeliAbilityColor abilityColor = HeliAbilityColor.None;

    /// <summary>Aims every muzzle at the target, when there is one, then runs the fire step.</summary>
    public void WeaponUpdate(UpgradableBaseObject? nearestEnemy)
    {
        if (nearestEnemy is not null)
        {
            foreach (var muzzle in shotPosition)
            {
                muzzle.LookAt(nearestEnemy.Transform.Position);
            }
        }

        WeaponUpdate();
    }
}
