using System.Globalization;
using Korvane.GameData;

namespace Korvane.PlayerData;

public partial class PlayerDataClient
{
    /// <summary>
    /// Raises a helicopter one level for its fuel price and its experience. <paramref name="newAbility"/> is the
    /// ability the new level unlocks, when no owned helicopter had it already.
    /// </summary>
    public void UpgradeHelicopter(string instanceId, out HeliAbility? newAbility)
    {
        var helicopter = ConfirmedHelicopter(instanceId);
        var kind = HelicopterKind(helicopter.id);
        var next = helicopter.level + 1;
        if (next >= kind.MaxUpgrade)
        {
            throw new DataException(DataException.Code.MaxLevelReached);
        }

        if (!CheckBaseLevelRequirement(next, kind))
        {
            throw new DataException(DataException.Code.InsufficientLevel);
        }

        var row = kind.GetUpgrade(next);
        if (FL < row.fl_upgrade_cost)
        {
            throw new DataException(DataException.Code.InsufficientFL, row.fl_upgrade_cost);
        }

        // The tutorial's upgrade step has the player upgrade before the helicopter has flown enough.
        var tutorialUpgrade = Rules.Tutorial is { Active: true, CurrentStep.isUpgrade: true };
        if (helicopter.xp < row.xp_upgrade_cost && !tutorialUpgrade)
        {
            throw new DataException(DataException.Code.InsufficientXP);
        }

        var alreadyUnlocked = FleetAbilities();
        FL -= row.fl_upgrade_cost;
        helicopter.xp -= row.xp_upgrade_cost;
        helicopter.level = next;

        // Ability levels count from 1, record levels from 0.
        var unlocked = Array.Find(kind.abilities, a => a.level == next + 1);
        newAbility = unlocked is null || alreadyUnlocked.Contains(unlocked.type) ? null : unlocked.type;

        TrainQuestSteps(kind, next + 1);
        Rules.Sink.Publish(PlayerDataEvent.HELICOPTER | PlayerDataEvent.FL);
    }

    /// <summary>Starts assembling a helicopter; the whole blueprint stack goes into it, surplus included.</summary>
    public void BuildHelicopter(string itemId)
    {
        var plant = blueprintsData;
        if (plant.IsBuildingHelicopter)
        {
            throw new DataException(DataException.Code.HelicopterBuildingInProgress);
        }

        var stack = plant.helicopter.Find(b => b.id == itemId)
            ?? throw new DataException(DataException.Code.InsufficientHelicopterBP);
        var kind = HelicopterKind(itemId);
        if (stack.count < kind.bp_requirement)
        {
            throw new DataException(DataException.Code.InsufficientHelicopterBP);
        }

        if (!CheckBaseLevelRequirement(0, kind))
        {
            throw new DataException(DataException.Code.InsufficientLevel);
        }

        plant.building = itemId;
        plant.helicopter.Remove(stack);
        plant.buildingTime = Rules.Now + (kind.incubation_time * Milliseconds.PerSecond);
        Rules.Sink.Publish(PlayerDataEvent.BLUEPRINTS);
    }

    /// <summary>Takes the assembled helicopter out of the plant; <paramref name="force"/> pays gold to take it before its time.</summary>
    public void DeliverHelicopter(bool force)
    {
        var plant = blueprintsData;
        if (!plant.IsBuildingHelicopter)
        {
            throw new DataException(DataException.Code.NoHelicopterBuildingInProgress);
        }

        var kind = HelicopterKind(plant.building);
        var remaining = plant.buildingTime - Rules.Now;
        var price = force ? Rules.TitleData.currencyConversion.ConvertTimeToHC(remaining) : 0;
        if (HC < price)
        {
            throw new DataException(DataException.Code.InsufficientHC);
        }

        if (!force && remaining > 0)
        {
            throw new DataException(DataException.Code.HelicopterNotReady);
        }

        var instanceId = Rules.NewInstanceId();
        HC -= price;
        AddNewHelicopter(kind.id, instanceId);

        // The end time stays; only the plant's kind tells whether it is busy.
        plant.building = "";
        TrainQuestSteps(kind, 1);
        Rules.Sink.Publish(PlayerDataEvent.NEW_HELICOPTER | PlayerDataEvent.BLUEPRINTS | PlayerDataEvent.HELICOPTER | PlayerDataEvent.HC);
    }

    /// <summary>Ends a helicopter's repair at once with a repair kit.</summary>
    public void RepairHelicopter(string instanceId)
    {
        var helicopter = ConfirmedHelicopter(instanceId);
        if (consumables.repairKit <= 0)
        {
            throw new DataException(DataException.Code.NoRepairKits);
        }

        helicopter.recoveryTime = 0;
        consumables.repairKit--;
        Rules.Sink.Publish(PlayerDataEvent.HELICOPTER);
    }

    /// <summary>Puts a helicopter from outside the squad in the squad place of <paramref name="currentId"/>.</summary>
    public void SwapHelicopter(string currentId, string targetId)
    {
        if (IsLocalId(currentId) || IsLocalId(targetId))
        {
            throw new DataException(DataException.Code.IsDummyHelicopter);
        }

        var squad = heliSlots.slots;
        var place = string.IsNullOrEmpty(currentId) ? -1 : squad.IndexOf(currentId);
        if (place < 0)
        {
            throw new DataException(DataException.Code.HelicopterNotInList);
        }

        if (squad.Contains(targetId))
        {
            throw new DataException(DataException.Code.HelicopterAlreadyInList);
        }

        var leaving = FindHelicopter(currentId);
        if (leaving is null || FindHelicopter(targetId) is null)
        {
            throw new DataException(DataException.Code.InvalidIds);
        }

        if (leaving.RemainingRecoveryTime > 0)
        {
            throw new DataException(DataException.Code.HelicopterIsRepairing);
        }

        squad[place] = targetId;
        Rules.Sink.Publish(PlayerDataEvent.HELICOPTER);
    }

    /// <summary>Buys one more squad place; the helicopter outside the squad with the lowest kind number takes it.</summary>
    public void BuyHelicopterSlot()
    {
        var squad = heliSlots;
        var offer = Array.Find(Rules.TitleData.heliSlots.extras, e => e.count == squad.max + 1)
            ?? throw new DataException(DataException.Code.MaxCountReached);
        if (HC < offer.price)
        {
            throw new DataException(DataException.Code.InsufficientHC);
        }

        squad.max++;
        HC -= offer.price;

        // MinBy keeps the first of equal numbers, so the earlier owned one wins. A squad that somehow holds more
        // than its places takes nobody in.
        var joining = NonEquippedHelicopters.MinBy(h => KindNumber(h.id));
        if (joining is not null && squad.slots.Count < squad.max)
        {
            squad.slots.Add(joining.instanceId);
        }

        Rules.Sink.Publish(PlayerDataEvent.HELICOPTER | PlayerDataEvent.HC);
    }

    /// <summary>Buys a helicopter for gold; it joins the squad when there is room.</summary>
    public void BuyHelicopter(string itemId)
    {
        var kind = HelicopterKind(itemId);

        // A kind without a gold price is researched, not sold; a negative price would pay the player.
        if (kind.hc_cost <= 0)
        {
            throw new DataException(DataException.Code.CantBePurchased);
        }

        if (HasHelicopter(itemId))
        {
            throw new DataException(DataException.Code.HelicopterAlreadyOwn);
        }

        if (HC < kind.hc_cost)
        {
            throw new DataException(DataException.Code.InsufficientHC);
        }

        if (!CheckBaseLevelRequirement(0, kind))
        {
            throw new DataException(DataException.Code.InsufficientLevel);
        }

        var instanceId = Rules.NewInstanceId();
        HC -= kind.hc_cost;
        AddNewHelicopter(kind.id, instanceId);
        TrainQuestSteps(kind, 1);
        Rules.Sink.Publish(PlayerDataEvent.NEW_HELICOPTER | PlayerDataEvent.HELICOPTER | PlayerDataEvent.HC);
    }

    /// <summary>
    /// Switches an ability ("AB") or a stat boost ("SB") on or off for a helicopter. Nothing leaves the inventory
    /// here; a raid uses the stock when the helicopter takes off.
    /// </summary>
    public void EquipHelicopterItem(string instanceId, string type, int id, bool equip)
    {
        // The backend knows no helicopter by its local id, so the call would only fail there.
        if (IsLocalId(instanceId))
        {
            throw new DataException(DataException.Code.IsDummyHelicopter);
        }

        var items = (FindHelicopter(instanceId) ?? throw new DataException(DataException.Code.InvalidIds)).equippedItems;
        switch (type)
        {
            case RewardType.AB:
                if (!Enum.IsDefined((HeliAbility)id))
                {
                    throw new DataException(DataException.Code.InvalidIds);
                }

                items.ability = (HeliAbility)id;
                items.abilityEquipped = equip;
                break;
            case RewardType.SB:
                if (!Enum.IsDefined((BoostType)id))
                {
                    throw new DataException(DataException.Code.InvalidIds);
                }

                while (items.boosts.Count <= id)
                {
                    items.boosts.Add(false);
                }

                items.boosts[id] = equip;
                break;
            default:
                throw new DataException(DataException.Code.InvalidType);
        }

        Rules.Sink.Publish(PlayerDataEvent.HELICOPTER);
    }

    /// <summary>
    /// Every ability the player can use: whatever the catalog lists for any owned helicopter, at any level, and
    /// every ability with charges in the inventory. Read by the raid's loot, the boost panel and the decor drops.
    /// </summary>
    public HashSet<HeliAbility> GetUnlockedAbilities()
    {
        var catalog = RulesContext.Current.Catalog;
        var unlocked = new HashSet<HeliAbility>();
        foreach (var helicopter in helicopters)
        {
            if (catalog.helicopters.TryGetValue(helicopter.id, out var kind))
            {
                unlocked.UnionWith(kind.abilities.Select(static a => a.type));
            }
        }

        var charges = consumables.abilities;
        for (var i = 0; i < charges.Count; i++)
        {
            if (charges[i] > 0)
            {
                unlocked.Add((HeliAbility)i);
            }
        }

        return unlocked;
    }

    /// <summary>The owned helicopter an action names; one the backend has not confirmed yet cannot be acted on.</summary>
    private HelicopterData ConfirmedHelicopter(string instanceId)
    {
        if (IsLocalId(instanceId))
        {
            throw new DataException(DataException.Code.IsDummyHelicopter);
        }

        return FindHelicopter(instanceId) ?? throw new DataException(DataException.Code.InvalidIds);
    }

    private HelicopterData? FindHelicopter(string? instanceId) =>
        string.IsNullOrEmpty(instanceId) ? null : helicopters.Find(h => h.instanceId == instanceId);

    /// <summary>The catalog kind of a helicopter id; an id the catalog does not know is refused, not looked up.</summary>
    private Catalog.HelicopterData HelicopterKind(string? id) =>
        id is not null && Rules.Catalog.helicopters.TryGetValue(id, out var kind) ? kind : throw new DataException(DataException.Code.InvalidIds);

    /// <summary>The abilities the owned helicopters have unlocked at their levels.</summary>
    private HashSet<HeliAbility> FleetAbilities()
    {
        var catalog = Rules.Catalog;
        var unlocked = new HashSet<HeliAbility>();
        foreach (var helicopter in helicopters)
        {
            if (catalog.helicopters.TryGetValue(helicopter.id, out var kind))
            {
                unlocked.UnionWith(kind.abilities.Where(a => a.level <= helicopter.level + 1).Select(static a => a.type));
            }
        }

        return unlocked;
    }

    /// <summary>A new helicopter of that kind at level 0, with nothing equipped; it joins the squad when a place is free.</summary>
    private void AddNewHelicopter(string kindId, string instanceId)
    {
        helicopters.Add(new HelicopterData { id = kindId, instanceId = instanceId });
        if (heliSlots.slots.Count < heliSlots.max)
        {
            heliSlots.slots.Add(instanceId);
        }
    }

    /// <summary>
    /// The quest steps of a helicopter reaching a level (from 1), by its kind and then by its blueprint tier, and
    /// QUESTS when one was met. Only quest steps add to the pending rewards, so they are counted here, after the
    /// helicopter changed.
    /// </summary>
    private void TrainQuestSteps(Catalog.HelicopterData kind, int level)
    {
        var pendingBefore = questRewards.Count;
        AddQuestReward(QUEST_TYPE.TRAIN, kind.id, level);
        AddQuestReward(QUEST_TYPE.TRAIN, kind.tier.ToString(), level);
        PublishQuestsWhenMet(pendingBefore);
    }

    // Catalog helicopter ids are a four-character prefix and a number; an id without one goes last.
    private static long KindNumber(string id) =>
        id.Length > 4 && long.TryParse(id.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : long.MaxValue;
}
