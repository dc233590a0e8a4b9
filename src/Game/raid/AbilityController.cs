using Korvane.Backend;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Raid;

/// <summary>
/// The active abilities of one flight: the rage meter that pays for them, the list of those started, and the
/// answers to what they add up to (resistance, shields, boosts, dodge, reflection, the live drone). Made by the
/// helicopter at the start of each flight; the rage meter itself lives across the flights of a raid.
/// </summary>
public sealed partial class AbilityController
{
    /// <summary>The rage meter, shared by every helicopter of a raid; reset at the first flight only.</summary>
    public static float currentRage;

    /// <summary>The active abilities offered this flight, in table order, the consumable one last.</summary>
    public readonly List<TitleData.Abilities.Active> abActive;

    public readonly float rageRefillRate;
    public readonly float maxRage;

    /// <summary>The abilities started, in start order; cooling-down ones stay until they end.</summary>
    public readonly List<RunningAbility> runningAbilities;

    /// <summary>The equipped ability charge offered this flight; <see cref="HeliAbility.None"/> when none is.</summary>
    public readonly HeliAbility consumable;

    /// <summary>The consumable has been started this flight (even when its charge was refused).</summary>
    public bool consumableUsed;

    /// <summary>Game time before which rage does not refill (a drain locks it).</summary>
    public double regenLockTimeout;

    private readonly AreaStrikes strikes = new();
    private RunServicesLink services;

    public AbilityController(PlayerDataBase.HelicopterData helicopter, PlayerController player, HeliAbility consumablePassive)
    {
        ArgumentNullException.ThrowIfNull(helicopter);
        Helicopter = helicopter;
        Player = player;
        ConsumablePassive = consumablePassive;
        var table = TitleData.Current.abilities;
        abActive = table.GetActive(helicopter);
        var equipped = helicopter.equippedItems.Ability;
        if (equipped != HeliAbility.None && !helicopter.HasAbility(equipped) && Array.Find(table.active, a => a.type == equipped) is { } row
            && services.Get().Record?.consumables.HasAbility(equipped) == true)
        {
            abActive.Add(row);
            consumable = equipped;
        }

        // A tutorial attack must not fail: its abilities hit three times as hard, on copies of the rows.
        if (FTUEManager.CurrentStep is { isAttack: true })
        {
            for (var i = 0; i < abActive.Count; i++)
            {
                var copy = abActive[i].Clone();
                copy.damage *= PlayerController.TutorialDamageFactor;
                abActive[i] = copy;
            }
        }

        maxRage = table.max_rage;
        rageRefillRate = table.rage_refill_rate;
        runningAbilities = new List<RunningAbility>(abActive.Count);
        var passive = table.GetPassive(helicopter);
        if (consumablePassive != HeliAbility.None && Array.Find(table.passive, p => p.type == consumablePassive) is { } charge)
        {
            passive.Add(charge);
        }

        if (services.Get().Get<IRaidScreens>() is { } screens)
        {
            screens.SetAbilitiesActive([.. abActive]);
            screens.SetAbilitiesPassive([.. passive]);
            onRefill += screens.UpdateRage;
        }
    }

    /// <summary>Raised with the rage and its cap after every change.</summary>
    public event Action<float, float>? onRefill;

    public PlayerDataBase.HelicopterData Helicopter { get; }

    public PlayerController Player { get; }

    /// <summary>The passive consumed for this flight; <see cref="HeliAbility.None"/> when none.</summary>
    public HeliAbility ConsumablePassive { get; }

    /// <summary>
    /// The display's ability button pressed. The consumable costs no rage and starts once a flight; any other needs
    /// its rage and must not be running or cooling down. A blue ability does not start while a blue-blocker tower
    /// covers the helicopter, as it would end at once.
    /// </summary>
    public void StartAbility(HeliAbility ability)
    {
        var row = Row(ability);
        if (Player.IsDead || row is null || (row.color == HeliAbilityColor.Blue && Managers.Game?.BlueTowerInRange == true))
        {
            return;
        }

        if (ability == consumable)
        {
            if (consumableUsed)
            {
                return;
            }

            // Spent even when the charge is refused: the button must not offer it again.
            consumableUsed = true;
            if (!Consume(ability))
            {
                return;
            }
        }
        else
        {
            if (IsCoolingDown(ability) || currentRage < row.rage_cost)
            {
                return;
            }

            currentRage -= row.rage_cost;
        }

        runningAbilities.Add(new RunningAbility(row, Player, strikes));
        onRefill?.Invoke(currentRage, maxRage);
        Managers.Game?.gameProgressData.usedAbilities.Add(ability);
    }

    /// <summary>The share of damage the running abilities take away.</summary>
    public float GetResistance() => Sum(static r => r.resistance);

    /// <summary>What is left of <paramref name="damage"/> once the running shields, in start order, have absorbed their part.</summary>
    public float SubstractShield(float damage)
    {
        for (var i = 0; i < runningAbilities.Count && damage > 0f; i++)
        {
            var shield = runningAbilities[i];
            if (shield.health > 0f)
            {
                shield.health -= damage;
                damage = shield.health < 0f ? -shield.health : 0f;
            }
        }

        return damage;
    }

    /// <summary>1 plus the running abilities' speed boosts, cooling-down ones included.</summary>
    public float GetSpeedBoost() => 1f + Sum(static r => r.speedBoost);

    /// <summary>1 plus the running abilities' attack boosts.</summary>
    public float GetAttackBoost() => 1f + Sum(static r => r.attackBoost);

    /// <summary>The chance, 0 to 1, that an incoming shot misses.</summary>
    public float GetDodgeBoost() => Sum(static r => r.dodgeChance);

    /// <summary>An ability of that kind runs and is not cooling down.</summary>
    public bool IsRunning(HeliAbility ability) => Acting(ability) is not null;

    /// <summary>The ability is running or cooling down, or it is the consumable and was used.</summary>
    public bool IsCoolingDown(HeliAbility ability)
    {
        if (ability == consumable && consumableUsed)
        {
            return true;
        }

        foreach (var running in runningAbilities)
        {
            if (running.ability.type == ability)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A targeted ability is waiting for or consuming the tap, so the weapon holds its fire. Every waiting one takes the same tap.</summary>
    public bool WeaponOverride()
    {
        var overridden = false;
        foreach (var running in runningAbilities)
        {
            overridden |= running.Shoot();
        }

        return overridden;
    }

    /// <summary>Runs the abilities, drops those that ended, and refills the rage unless a cloak or a drain holds it.</summary>
    public void Tick()
    {
        for (var i = 0; i < runningAbilities.Count;)
        {
            if (runningAbilities[i].Tick())
            {
                i++;
            }
            else
            {
                runningAbilities.RemoveAt(i);
            }
        }

        if (!IsRunning(HeliAbility.Cloak) && GameTime.Time > regenLockTimeout)
        {
            currentRage += GameTime.DeltaTime * rageRefillRate;
        }

        currentRage = MathF.Min(currentRage, maxRage);
        onRefill?.Invoke(currentRage, maxRage);
    }

    /// <summary>The effects follow the helicopter once it has moved this frame.</summary>
    public void LateTick()
    {
        foreach (var running in runningAbilities)
        {
            running.LateTick();
        }
    }

    /// <summary>Ends every running ability.</summary>
    public void Disable()
    {
        foreach (var running in runningAbilities)
        {
            running.Disable();
        }

        runningAbilities.Clear();
    }

    /// <summary>The live drone's transform, which turrets aim at instead of the helicopter; none without one.</summary>
    public Transform? GetDrone()
    {
        foreach (var running in runningAbilities)
        {
            if (running.drone is { IsDead: false } drone)
            {
                return drone.Transform;
            }
        }

        return null;
    }

    /// <summary>The blast of a finished kamikaze dive.</summary>
    public void DoKamikaze()
    {
        foreach (var running in runningAbilities)
        {
            if (running.ability.type == HeliAbility.SelfDestruct)
            {
                running.ExecuteAction();
            }
        }
    }

    /// <summary>An enemy shot drains rage, never below nothing, and locks its refill for <paramref name="lockDuration"/> seconds.</summary>
    public void OnDrainAttack(int rageAmount, float lockDuration)
    {
        currentRage = MathF.Max(0f, currentRage - rageAmount);
        regenLockTimeout = GameTime.Time + lockDuration;
        onRefill?.Invoke(currentRage, maxRage);
    }

    /// <summary>The running reflection's row; none when nothing reflects.</summary>
    public TitleData.Abilities.Active? GetReflectData() => Acting(HeliAbility.Invert)?.ability;

    // The first started entry of that kind that is not cooling down.
    private RunningAbility? Acting(HeliAbility ability)
    {
        foreach (var running in runningAbilities)
        {
            if (running.ability.type == ability && !running.coolingDown)
            {
                return running;
            }
        }

        return null;
    }

    // Cooling-down entries count too: a cloak's speed boost lasts through its cooldown.
    private float Sum(Func<RunningAbility, float> part)
    {
        var sum = 0f;
        foreach (var running in runningAbilities)
        {
            sum += part(running);
        }

        return sum;
    }

    // Apart from the press, whose every call would otherwise make the closure.
    private bool Consume(HeliAbility ability) => services.Get().Actions.Issue(() => PlayerProfileV2.ConsumeBoost(RewardType.AB, (int)ability));

    private TitleData.Abilities.Active? Row(HeliAbility ability)
    {
        foreach (var row in abActive)
        {
            if (row.type == ability)
            {
                return row;
            }
        }

        return null;
    }
}
