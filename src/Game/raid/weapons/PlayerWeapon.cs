using Korvane.Core;

namespace Korvane.Raid.Weapons;

/// <summary>The helicopter's primary weapon: its damage grows with the running attack boost, and it stops with the flight.</summary>
public abstract class PlayerWeapon : WeaponBase
{
    public override float GetCurrentDamage() => damage * (Managers.Game?.CurrentPlayer?.Abilities.GetAttackBoost() ?? 1f);

    /// <summary>The flight paused or a dive began.</summary>
    public virtual void Stop()
    {
    }
}
