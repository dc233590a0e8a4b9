using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Korvane.Raid;

/// <summary>
/// The abilities of one flight. Until abilities run it answers as a helicopter with none running: no
/// resistance, boost, shield, dodge or drone, and it never takes over the weapon.
/// </summary>
public sealed class AbilityController
{
    /// <summary>The rage meter, shared by every helicopter of a raid; reset at the first flight only.</summary>
    public static float currentRage;

    public AbilityController(PlayerDataBase.HelicopterData helicopter, PlayerController player, HeliAbility consumablePassive)
    {
        Helicopter = helicopter;
        Player = player;
        ConsumablePassive = consumablePassive;
    }

    public PlayerDataBase.HelicopterData Helicopter { get; }

    public PlayerController Player { get; }

    /// <summary>The passive consumed for this flight; <see cref="HeliAbility.None"/> when none.</summary>
    public HeliAbility ConsumablePassive { get; }

    /// <summary>The display's ability button pressed: until abilities run, nothing starts.</summary>
    public void StartAbility(HeliAbility ability)
    {
    }

    /// <summary>The share of damage the running abilities take away.</summary>
    public float GetResistance() => 0f;

    /// <summary>What is left of <paramref name="damage"/> once the running shields have absorbed their part.</summary>
    public float SubstractShield(float damage) => damage;

    /// <summary>1 plus the running abilities' speed boosts.</summary>
    public float GetSpeedBoost() => 1f;

    /// <summary>1 plus the running abilities' attack boosts.</summary>
    public float GetAttackBoost() => 1f;

    /// <summary>The chance, 0 to 1, that an incoming shot misses.</summary>
    public float GetDodgeBoost() => 0f;

    /// <summary>An ability of that kind runs and is not cooling down.</summary>
    public bool IsRunning(HeliAbility ability) => false;

    /// <summary>The ability is running or cooling down, or it is the consumable and was used.</summary>
    public bool IsCoolingDown(HeliAbility ability) => false;

    /// <summary>A targeted ability is waiting for or consuming the tap, so the weapon holds its fire.</summary>
    public bool WeaponOverride() => false;

    public void Tick()
    {
    }

    public void LateTick()
    {
    }

    /// <summary>Ends every running ability.</summary>
    public void Disable()
    {
    }

    /// <summary>The live drone's transform, which turrets aim at instead of the helicopter; none without one.</summary>
    public Transform? GetDrone() => null;

    /// <summary>The blast of a finished kamikaze dive.</summary>
    public void DoKamikaze()
    {
    }

    /// <summary>An enemy shot drains rage and locks its refill for <paramref name="lockDuration"/> seconds.</summary>
    public void OnDrainAttack(int rageAmount, float lockDuration) =>
        currentRage = MathF.Max(0f, currentRage - rageAmount);

    /// <summary>The running reflection's row; none when nothing reflects.</summary>
    public TitleData.Abilities.Active? GetReflectData() => null;
}
