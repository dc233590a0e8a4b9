using Korvane.GameData;
using Korvane.Progression;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>While the tutorial has the player claim the first fuel mine, the mine starts a week back so that it is full at once.</summary>
    private const long TutorialMineHeadStart = 7 * Milliseconds.PerDay;

    /// <summary>Buys a building of kind <paramref name="itemId"/>; mines and defences go into <paramref name="slot"/>, main buildings have fixed places.</summary>
    public void BuyBuilding(string itemId, int slot)
    {
        if (BuilderIsBusy())
        {
            throw new DataException(DataException.Code.BuilderBusy);
        }

        if (itemId is null || !Rules.Catalog.buildings.TryGetValue(itemId, out var kind))
        {
            throw new DataException(DataException.Code.InvalidBuilding);
        }

        if (GetBuildingCount(itemId) >= GetBuildingMaxCount(itemId))
        {
            throw new DataException(DataException.Code.MaxCountReached);
        }

        var placed = kind.type != BUILDING_TYPE.main;
        if (placed && !IsFreeCleanedSlot(slot))
        {
            throw new DataException(DataException.Code.InvalidSlot);
        }

        if (!CheckBaseLevelRequirement(0, kind))
        {
            throw new DataException(DataException.Code.InsufficientLevel);
        }

        var row = kind.upgrades[0];
        RequireCashAndFuel(row);

        var now = Rules.Now;
        SC -= row.sc_upgrade_cost;
        FL -= row.fl_upgrade_cost;
        var building = new BuildingData
        {
            id = itemId,
            instanceId = Rules.NewInstanceId(),
            level = -1,
            upgradeTime = now + (row.upgrade_time * Milliseconds.PerSecond),
            type = kind.type,
            lastClaimTime = kind.type == BUILDING_TYPE.mine ? now : 0,
        };
        buildings.Add(building);
        if (placed)
        {
            baseData.slots[slot].id = building.instanceId;
        }

        Rules.Sink.Publish(PlayerDataEvent.BUILDING | PlayerDataEvent.FL | PlayerDataEvent.SC);
    }

    /// <summary>Starts the next level of a building. A mine's upgrade restarts its production: what it held is lost.</summary>
    public void StartBuildingUpgrade(string instanceId)
    {
        var building = ConfirmedBuilding(instanceId);
        if (BuilderIsBusy())
        {
            throw new DataException(DataException.Code.BuilderBusy);
        }

        // With a second builder the upgrade of a building already upgrading could be started again: paid twice,
        // restarted, and still worth one level.
        if (building.IsUpgrading)
        {
            throw new DataException(DataException.Code.UpgradeNotReady);
        }

        var kind = Rules.Catalog.GetBuildingData(building.id);
        var next = building.level + 1;
        if (next >= kind.MaxUpgrade)
        {
            throw new DataException(DataException.Code.MaxLevelReached);
        }

        if (!CheckBaseLevelRequirement(next, kind))
        {
            throw new DataException(DataException.Code.InsufficientLevel);
        }

        var row = kind.upgrades[next];
        RequireCashAndFuel(row);
        var (tier, blueprints) = row.bp_upgrade_cost;
        if (blueprints >= 1 && blueprintsData.GetCommonCount(tier) < blueprints)
        {
            throw new DataException(DataException.Code.InsufficientHelicopterBP);
        }

        if (blueprints >= 1)
        {
            blueprintsData.common[(int)tier] -= blueprints;
        }

        var now = Rules.Now;
        SC -= row.sc_upgrade_cost;
        FL -= row.fl_upgrade_cost;
        building.upgradeTime = now + (row.upgrade_time * Milliseconds.PerSecond);
        if (building.lastClaimTime != 0)
        {
            building.lastClaimTime = now;
        }

        Rules.Sink.Publish(PlayerDataEvent.BLUEPRINTS | PlayerDataEvent.BUILDING | PlayerDataEvent.FL | PlayerDataEvent.SC);
    }

    /// <summary>Finishes a construction or upgrade; <paramref name="force"/> pays gold to finish it before its time.</summary>
    public void DeliverBuildingUpgrade(string instanceId, bool force)
    {
        var building = ConfirmedBuilding(instanceId);
        var now = Rules.Now;

        // Forcing an idle building would otherwise hand out a level and its experience for nothing.
        if (!building.IsUpgrading || (!force && now < building.upgradeTime))
        {
            throw new DataException(DataException.Code.UpgradeNotReady);
        }

        var price = force ? Rules.TitleData.currencyConversion.ConvertTimeToHC(building.upgradeTime - now) : 0;
        if (HC < price)
        {
            throw new DataException(DataException.Code.InsufficientHC);
        }

        var kind = Rules.Catalog.GetBuildingData(building.id);
        var pendingBefore = questRewards.Count;
        HC -= price;
        building.upgradeTime = 0;
        building.level++;
        if (building.lastClaimTime != 0)
        {
            building.lastClaimTime = ftueStep == FTUE_STEP.ClaimFuelMine ? now - TutorialMineHeadStart : now;
        }

        var levelBefore = Level;
        xp += kind.GetUpgrade(building.level).xp_reward;
        var levelAfter = Level;
        if (levelAfter > levelBefore)
        {
            AddQuestReward(QUEST_TYPE.LEVEL, MISSION_TARGET_TYPE.ANY, levelAfter);
            Rules.Sink.Publish(PlayerDataEvent.LEVEL);
        }

        AddQuestReward(QUEST_TYPE.UPGRADE, building.id, building.level + 1);
        if (building.type == BUILDING_TYPE.defensive)
        {
            AddQuestReward(QUEST_TYPE.UPGRADE, BUILDING_TYPE.defensive, building.level + 1);
        }

        PublishQuestsWhenMet(pendingBefore);
        Rules.Sink.Publish(PlayerDataEvent.STATS | PlayerDataEvent.BUILDING | PlayerDataEvent.HC);

        // The vault's level sets both capacities.
        if (kind is Catalog.VaultData)
        {
            Rules.Sink.Publish(PlayerDataEvent.FL | PlayerDataEvent.SC);
        }

        lastUpgrade = now / Milliseconds.PerSecond;
        if (levelAfter > levelBefore)
        {
            Rules.Attribution.TrackLevelUp(levelAfter);
        }
    }

    /// <summary>Moves a mine's stock into its currency, up to the vault's capacity; what does not fit stays in the mine.</summary>
    public void CollectMineCurrency(string instanceId)
    {
        var building = ConfirmedBuilding(instanceId);
        if (building.upgradeTime > 0)
        {
            throw new DataException(DataException.Code.UpgradeNotReady);
        }

        var kind = Rules.Catalog.GetBuildingData(building.id);
        var cash = kind is Catalog.CashMineData;
        var fuel = kind is Catalog.FuelMineData;
        var maxSC = MaxSC;
        var maxFL = MaxFL;
        if ((cash && SC >= maxSC) || (fuel && FL >= maxFL))
        {
            throw new DataException(DataException.Code.VaultFull);
        }

        var amount = building.GetCollectableAmount(this);
        if (amount <= 0)
        {
            throw new DataException(DataException.Code.InsufficientAmount);
        }

        long taken = 0;
        if (cash)
        {
            taken = Math.Min(amount, maxSC - SC);
            SC += taken;
        }
        else if (fuel)
        {
            taken = Math.Min(amount, maxFL - FL);
            FL += taken;
        }

        var rate = MathF.Ceiling(GetVipBenefits().farming * kind.GetUpgrade<Catalog.MineData.MineUpgrade>(building.level).production_rate);
        var left = amount - taken;
        building.lastClaimTime = Rules.Now - MineProduction.TimeToProduce(left, rate);
        Rules.Sink.Publish(PlayerDataEvent.BUILDING | PlayerDataEvent.FL | PlayerDataEvent.SC);
    }

    /// <summary>
    /// Moves a building into a slot: the building that stood there takes its old place (the two swap) or goes to
    /// storage. An empty <paramref name="instanceId"/> sends the slot's building to storage. The facade then
    /// uploads the base.
    /// </summary>
    public void PlaceBuilding(string instanceId, int slot)
    {
        var slots = baseData.slots;
        CheckPlacement(instanceId, slot);
        if (!string.IsNullOrEmpty(instanceId))
        {
            var from = Array.FindIndex(slots, s => s.id == instanceId);
            if (from >= 0)
            {
                slots[from].id = slots[slot].id;
            }
        }

        slots[slot].id = instanceId ?? "";
        Rules.Sink.Publish(PlayerDataEvent.BASE);
    }

    /// <summary>
    /// The move the game uploads: the backend repairs what attacks left before it takes an uploaded layout, so the
    /// repair comes first here too. A move the rules refuse is refused before the repair, since a refused move is
    /// never uploaded and the backend then repairs nothing either.
    /// </summary>
    public void RepairAndPlaceBuilding(string instanceId, int slot)
    {
        CheckPlacement(instanceId, slot);
        RepairBuildings(out _, out _);
        PlaceBuilding(instanceId, slot);
    }

    private void CheckPlacement(string instanceId, int slot)
    {
        var slots = baseData.slots;
        if (slot < 0 || slot >= slots.Length || !slots[slot].cleaned)
        {
            throw new DataException(DataException.Code.InvalidSlot);
        }

        var moving = string.IsNullOrEmpty(instanceId) ? null : buildings.Find(b => b.instanceId == instanceId);
        if (moving is { type: BUILDING_TYPE.main })
        {
            throw new DataException(DataException.Code.InvalidBuilding);
        }

        // The base is uploaded whole, and the backend cannot place a building it does not know yet.
        if (Array.Exists(slots, s => IsLocalId(s.id)))
        {
            throw new DataException(DataException.Code.IsDummyBuilding);
        }

        if (string.IsNullOrEmpty(instanceId))
        {
            return;
        }

        if (IsLocalId(instanceId))
        {
            throw new DataException(DataException.Code.IsDummyBuilding);
        }

        // Only an owned building can stand in the base.
        if (moving is null)
        {
            throw new DataException(DataException.Code.InvalidBuilding);
        }
    }

    /// <summary>The owned building an action names; one the backend has not confirmed yet cannot be acted on.</summary>
    private BuildingData ConfirmedBuilding(string instanceId)
    {
        if (IsLocalId(instanceId))
        {
            throw new DataException(DataException.Code.IsDummyBuilding);
        }

        var building = string.IsNullOrEmpty(instanceId) ? null : buildings.Find(b => b.instanceId == instanceId);
        return building ?? throw new DataException(DataException.Code.InvalidBuilding);
    }

    private bool IsFreeCleanedSlot(int slot) =>
        slot >= 0 && slot < baseData.slots.Length && baseData.slots[slot].cleaned && string.IsNullOrEmpty(baseData.slots[slot].id);

    /// <summary>Cash is asked before fuel, and each shortage names the full price.</summary>
    private void RequireCashAndFuel(Catalog.BuildingData.BuildingUpgrade row)
    {
        if (SC < row.sc_upgrade_cost)
        {
            throw new DataException(DataException.Code.InsufficientSC, row.sc_upgrade_cost);
        }

        if (FL < row.fl_upgrade_cost)
        {
            throw new DataException(DataException.Code.InsufficientFL, row.fl_upgrade_cost);
        }
    }
}
