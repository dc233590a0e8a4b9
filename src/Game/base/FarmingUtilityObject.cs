using System.Collections;
using System.Numerics;
using Korvane.Base.Hud;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Raid;
using Korvane.Raid.Projectiles;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Korvane.Base;

/// <summary>
/// A mine of the base ("sc_mine" or "fl_mine"). On the own base it shows its product once it holds enough to be
/// worth a tap, and the collected currency flies from it to its counter; in a raid it heals the damaged buildings
/// around it at random intervals while it stands, is not stunned and is in view.
/// </summary>
public class FarmingUtilityObject : UpgradableBaseObject
{
    /// <summary>The cash mine's catalog id; every other mine yields fuel.</summary>
    public const string CashMineId = "sc_mine";

    /// <summary>A mine is worth a tap to collect from this amount on.</summary>
    public const int showProductThreshold = 100;

    /// <summary>How often the own base's mine looks whether it is worth collecting, in seconds of real time.</summary>
    public const float FarmingCheckPeriod = 1f;

    private static readonly WaitForRealSeconds FarmingCheck = new(FarmingCheckPeriod);

    /// <summary>The product shown while the mine is worth collecting.</summary>
    public GameObject? collectableModel;

    /// <summary>How far the mine heals in a raid; 1 until a raid set-up reads the catalog.</summary>
    public float healRange = 1f;

    /// <summary>The shortest (x) and longest (y) wait between two heals in a raid, in seconds.</summary>
    public Vector2 healFrecuency;

    /// <summary>The share of a building's full health one heal gives back.</summary>
    public float healAmount;

    /// <summary>The live buildings of a raid within the mine's heal range, itself included, found when the raid starts.</summary>
    public readonly List<UpgradableBaseObject> nearBuilings = [];

    /// <summary>Game time of the next heal.</summary>
    public double nextHealTime;

    private Routine? farming;

    /// <summary>The product shows: a tap collects the mine.</summary>
    public bool Collectable { get; private set; }

    /// <summary>The currency the mine yields, as a reward code.</summary>
    public string Currency => buildingData.id == CashMineId ? RewardType.SC : RewardType.FL;

    public override void Setup(PlayerDataBase.BuildingData building, long repairTime, bool attacking)
    {
        base.Setup(building, repairTime, attacking);
        Collectable = false;
        collectableModel?.Toggle(false);
        StopRoutine(farming);
        farming = null;

        // A list from an earlier raid names buildings that may have gone back to their pools; a raid start fills it.
        nearBuilings.Clear();
        if (!attacking && !Status.IsRepairing && building.State == PlayerDataBase.BuildingData.BuildingState.Idle)
        {
            farming = StartRoutine(UpdateFarming());
        }

        if (attacking)
        {
            var mine = Catalog.GetBuildingData<Catalog.MineData>(building.id);
            healRange = mine.attack_range * RaidRangeScale;
            healFrecuency = new Vector2(mine.min_heal_time, mine.max_heal_time);
            healAmount = mine.attack_power * 0.01f;
        }
    }

    /// <summary>The collected currency flies from the product to its counter on the top bar; played after a collection by a tap on the mine.</summary>
    public void DoCurrencyAnimation()
    {
        var from = collectableModel?.Transform ?? Transform;
        CurrencyPickups.FlyToTopBar(Services, Currency, from.Position, from.Rotation);
    }

    public override void UnPause()
    {
        base.UnPause();
        nextHealTime = GameTime.Time + NextWait();
    }

    /// <summary>Finds the buildings the mine heals during the raid; called once when the raid starts.</summary>
    public void UpdateNearBuildings()
    {
        nearBuilings.Clear();
        if (Services.Base is { } playerBase)
        {
            nearBuilings.AddRange(playerBase.GetBaseObjectsInRange(Transform.Position, healRange));
        }
    }

    /// <summary>The raid's heals: an orb from the mine to each damaged live building near it, then a random wait.</summary>
    public override void Tick()
    {
        if (_paused || Target.destroyed || Target.Stunned || Services.Get<GameManager>() is not { Attacking: true } || !Target.InFrustum)
        {
            return;
        }

        if (GameTime.Time < nextHealTime || nearBuilings.Count == 0)
        {
            return;
        }

        var orb = Services.Pools?.HealParticle;
        foreach (var building in nearBuilings)
        {
            if (orb is null || building == this || building.Target.destroyed || building.Target.FullHealth)
            {
                continue;
            }

            SimplePool.Spawn<HealParticle>(orb, Transform.Position, Quaternion.Identity).Setup(building, healAmount);
        }

        nextHealTime = GameTime.Time + NextWait();
    }

    /// <summary>Once a second of real time: the product shows once the mine holds enough, and the check ends.</summary>
    public IEnumerator UpdateFarming()
    {
        while (true)
        {
            if (buildingData.GetCollectableAmount() >= showProductThreshold && !Collectable)
            {
                collectableModel?.Toggle(true);
                Collectable = true;
                yield break;
            }

            yield return FarmingCheck;
        }
    }

    // The heals play out in the game alone (the backend judges the raid by its report), so the shared generator
    // serves, as for the defences' fire, and not the record's seeded one.
    private float NextWait() => float.Lerp(healFrecuency.X, healFrecuency.Y, Random.Shared.NextSingle());
}
