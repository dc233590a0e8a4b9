using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Raid;
using static Korvane.Functions.Reply;

namespace Korvane.Functions;

/// <summary>
/// Every server function of the action queue, declared once: the game's facade applies each to its client copy
/// and queues it, the server copy sends it and merges its reply by these declarations, and the backend judges it
/// with the same rule and answers the same parts.
/// </summary>
public static class ServerFunctions
{
    private static readonly FunctionParameter<string> HelicopterId = Param.Text("helicopterId");
    private static readonly FunctionParameter<string[]> ItemIds = Param.TextArray("itemIds");
    private static readonly FunctionParameter<bool> ForceProgress = Param.Bool("forceProgress");
    private static readonly FunctionParameter<string> CurrentId = Param.Text("currentId");
    private static readonly FunctionParameter<string> TargetId = Param.Text("targetId");
    private static readonly FunctionParameter<bool> Equip = Param.Bool("equip");
    private static readonly FunctionParameter<string> Currency = Param.Text("currency");
    private static readonly FunctionParameter<int> Amount = Param.Int("amount");
    private static readonly FunctionParameter<int> ResetSlot = Param.Int("resetSlot");
    private static readonly FunctionParameter<string> RewardId = Param.Text("rewardId");
    private static readonly FunctionParameter<List<int>> Boosts = Param.IntList("boosts");
    private static readonly FunctionParameter<string> TimerInstanceId = Param.OptionalText("instanceId");
    private static readonly FunctionParameter<int> BoostId = Param.Int("boostId");
    private static readonly FunctionParameter<string> ForceType = Param.Text("forceType");
    private static readonly FunctionParameter<string> Mode = Param.Text("mode");

    /// <summary>The store's id of a completed purchase, which the backend credits once.</summary>
    public static readonly FunctionParameter<string> TransactionId = Param.Text("transactionId");

    /// <summary>The store's signature over the purchase: only the backend that recorded it can tell it is genuine.</summary>
    public static readonly FunctionParameter<string> Receipt = Param.Text("receipt");

    public static readonly FunctionParameter<string> EnemyId = Param.Text("enemyId");

    public static readonly FunctionParameter<bool> First = Param.Bool("first");

    /// <summary>The base record "updateBaseData" uploads.</summary>
    public static readonly FunctionParameter<PlayerDataBase.BaseData> BaseRecord = Param.BaseRecord("baseData");

    /// <summary>The raid's report "matchOver" uploads.</summary>
    public static readonly FunctionParameter<GameProgressData> RaidRecord = Param.RaidRecord("data");

    public static readonly ServerFunction BuyBuilding = new(
        "buyBuilding", typeof(BuildingResponse), [Param.ItemId, Param.Slot], [Currencies, NewBuilding, BaseData],
        static (p, a) => Done(() => p.BuyBuilding(a.Of(Param.ItemId), a.Of(Param.Slot))))
    {
        AddsItem = true,
    };

    public static readonly ServerFunction StartBuildingUpgrade = new(
        "startBuildingUpgrade", typeof(BuildingResponse), [Param.InstanceId], [Currencies, BuildingNamedBy(Param.InstanceId), Blueprints],
        static (p, a) => Done(() => p.StartBuildingUpgrade(a.Of(Param.InstanceId))));

    public static readonly ServerFunction DeliverBuildingUpgrade = new(
        "deliverBuildingUpgrade", typeof(BuildingResponse), [Param.InstanceId, Param.Force],
        [Currencies, BuildingNamedBy(Param.InstanceId), Xp, QuestRewards, LastUpgrade],
        static (p, a) => Done(() => p.DeliverBuildingUpgrade(a.Of(Param.InstanceId), a.Of(Param.Force))));

    public static readonly ServerFunction CollectMineCurrency = new(
        "collectMineCurrency", typeof(BuildingResponse), [Param.InstanceId], [Currencies, BuildingNamedBy(Param.InstanceId)],
        static (p, a) => Done(() => p.CollectMineCurrency(a.Of(Param.InstanceId))));

    public static readonly ServerFunction StartClearSlot = new(
        "startClearSlot", typeof(BaseResponse), [Param.Slot], [Currencies, BaseData],
        static (p, a) => Done(() => p.StartClearSlot(a.Of(Param.Slot))));

    /// <summary>A delivered clearing may complete quests, so its reply also carries the quest rewards.</summary>
    public static readonly ServerFunction DeliverClearSlot = new(
        "deliverClearSlot", typeof(BaseResponse), [Param.Slot, Param.Force], [Currencies, BaseData, QuestRewards],
        static (p, a) => Done(() => p.DeliverClearSlot(a.Of(Param.Slot), a.Of(Param.Force))));

    public static readonly ServerFunction StartClearFog = new(
        "startClearFog", typeof(BaseResponse), [], [Currencies, BaseData],
        static (p, _) => Done(p.StartClearFog));

    public static readonly ServerFunction DeliverClearFog = new(
        "deliverClearFog", typeof(BaseResponse), [Param.Force], [Currencies, BaseData, QuestRewards],
        static (p, a) => Done(() => p.DeliverClearFog(a.Of(Param.Force))));

    public static readonly ServerFunction CheckForFakeAttack = new(
        "checkForFakeAttack", typeof(UpdateBaseResponse), [], [BaseData, FakeAttacks],
        static (p, _) => Done(p.CheckForFakeAttack));

    /// <summary>
    /// The client copy's base goes up after a move or a repair, which the game's rules made; the backend judges the
    /// uploaded layout and answers its own view of the base.
    /// </summary>
    public static readonly ServerFunction UpdateBaseData = new(
        "updateBaseData", typeof(UpdateBaseResponse), [BaseRecord], [BaseData, Buildings, Currencies], rule: null);

    /// <summary>The raids real players made on this base, which only the backend knows.</summary>
    public static readonly ServerFunction CheckForRealAttack = new(
        "checkForRealAttack", typeof(UpdateBaseResponse), [], [BaseData, FakeAttacks], rule: null);

    public static readonly ServerFunction UpgradeHelicopter = new(
        "upgradeHelicopter", typeof(HelicopterResponse), [Param.InstanceId], [Currencies, HelicopterNamedBy(Param.InstanceId), QuestRewards],
        static (p, a) =>
        {
            p.UpgradeHelicopter(a.Of(Param.InstanceId), out var newAbility);
            return newAbility;
        });

    public static readonly ServerFunction BuildHelicopter = new(
        "buildHelicopter", typeof(HelicopterResponse), [Param.ItemId], [Blueprints],
        static (p, a) => Done(() => p.BuildHelicopter(a.Of(Param.ItemId))));

    /// <summary>The assembled helicopter arrives under the backend's id; the client copy takes it at the drain.</summary>
    public static readonly ServerFunction DeliverHelicopter = new(
        "deliverHelicopter", typeof(HelicopterResponse), [Param.Force], [Blueprints, HeliSlots, NewHelicopter, Currencies, QuestRewards],
        static (p, a) => Done(() => p.DeliverHelicopter(a.Of(Param.Force))))
    {
        AddsItem = true,
    };

    public static readonly ServerFunction BreedHelicopter = new(
        "breedHelicopter", typeof(HelicopterResponse), [ItemIds, ForceProgress], [Blueprints, Currencies],
        static (p, a) =>
        {
            p.BreedHelicopter(a.Of(ItemIds), a.Of(ForceProgress), out var results);
            return results;
        });

    public static readonly ServerFunction FtueBreed = new(
        "ftueBreed", typeof(FtueBreedResponse), [], [Blueprints, Currencies, TutorialStep],
        static (p, _) => Done(p.FtueBreed));

    public static readonly ServerFunction BuyHelicopter = new(
        "buyHelicopter", typeof(HelicopterResponse), [Param.ItemId], [HeliSlots, NewHelicopter, Currencies, QuestRewards],
        static (p, a) => Done(() => p.BuyHelicopter(a.Of(Param.ItemId))));

    public static readonly ServerFunction RepairHelicopter = new(
        "repairHelicopter", typeof(HelicopterResponse), [Param.InstanceId], [Consumables, HelicopterNamedBy(Param.InstanceId)],
        static (p, a) => Done(() => p.RepairHelicopter(a.Of(Param.InstanceId))));

    /// <summary>A swap costs nothing, so its reply carries no currencies.</summary>
    public static readonly ServerFunction SwapHelicopter = new(
        "swapHelicopter", typeof(HelicopterSlotResponse), [CurrentId, TargetId], [HeliSlots],
        static (p, a) => Done(() => p.SwapHelicopter(a.Of(CurrentId), a.Of(TargetId))));

    public static readonly ServerFunction BuyHelicopterSlot = new(
        "buyHelicopterSlot", typeof(HelicopterSlotResponse), [], [HeliSlots, Currencies],
        static (p, _) => Done(p.BuyHelicopterSlot));

    /// <summary>The backend reads the kind of item first: the parameters go up as "type", "instanceId", "id", "equip".</summary>
    public static readonly ServerFunction EquipHelicopterItem = new(
        "equipHelicopterItem", typeof(HelicopterResponse), [Param.Type, Param.InstanceId, Param.Id, Equip], [HelicopterNamedBy(Param.InstanceId)],
        static (p, a) => Done(() => p.EquipHelicopterItem(a.Of(Param.InstanceId), a.Of(Param.Type), a.Of(Param.Id), a.Of(Equip))));

    /// <summary>The rule's answer is the stat boosts the flight used up.</summary>
    public static readonly ServerFunction EnterMatch = new(
        "enterMatch", typeof(EnterMatchResponse), [EnemyId, HelicopterId, First], [HelicopterNamedBy(HelicopterId), Currencies, Match, Consumables],
        static (p, a) =>
        {
            p.EnterMatch(a.Of(EnemyId), a.Of(HelicopterId), a.Of(First), out var boosts);
            return boosts;
        });

    /// <summary>The rule's answer is the raid's result; the backend first checks the report against what the flight could have done.</summary>
    public static readonly ServerFunction MatchOver = new(
        "matchOver", typeof(MatchOverResponse), [RaidRecord], [FlownHelicopters, Currencies, Match, Missions, Consumables],
        static (p, a) =>
        {
            p.MatchOver(a.Of(RaidRecord), out var result);
            return result;
        });

    /// <summary>All four balances come from the reply, the premium currency spent included.</summary>
    public static readonly ServerFunction ConvertCurrency = new(
        "convertCurrency", typeof(SimpleCurrencyResponse), [Currency, Amount], [Currencies],
        static (p, a) => Done(() => p.ConvertCurrency(a.Of(Currency), a.Of(Amount))));

    public static readonly ServerFunction GetNewMissions = new(
        "getNewMissions", typeof(MissionsResponse), [ResetSlot], [Missions, Currencies],
        static (p, a) => Done(() => p.GetNewMissions(a.Of(ResetSlot))));

    public static readonly ServerFunction CollectMissionReward = new(
        "collectMissionReward", typeof(MissionsResponse), [], [Missions, Currencies],
        static (p, _) => Done(p.CollectMissionReward));

    /// <summary>Removing a mission costs nothing, so its reply carries no currencies.</summary>
    public static readonly ServerFunction RemoveMission = new(
        "removeMission", typeof(MissionsResponse), [Param.Slot], [Missions],
        static (p, a) => Done(() => p.RemoveMission(a.Of(Param.Slot))));

    /// <summary>The upgrade is paid with a common blueprint, which the research record holds.</summary>
    public static readonly ServerFunction UpgradeMissions = new(
        "upgradeMissions", typeof(MissionsResponse), [], [Missions, Blueprints],
        static (p, _) => Done(p.UpgradeMissions));

    public static readonly ServerFunction CollectQuestReward = new(
        "collectQuestReward", typeof(QuestResponse), [RewardId], [Currencies, QuestRewards, Consumables],
        static (p, a) => Done(() => p.CollectQuestReward(a.Of(RewardId))));

    /// <summary>A boost may speed up any of four timers, so the reply carries every record one of them lives in; the rule's answer is whether the timer finished.</summary>
    public static readonly ServerFunction UseTimeBoost = new(
        "useTimeBoost", typeof(TimeBoostResponse), [Boosts, Param.Type, TimerInstanceId],
        [BuildingNamedBy(TimerInstanceId), Blueprints, Consumables, BaseData, Forge],
        static (p, a) =>
        {
            p.UseTimeBoost(a.Of(Boosts), a.Of(Param.Type), a.Of(TimerInstanceId), out var completed);
            return completed;
        });

    public static readonly ServerFunction BuyConsumable = new(
        "buyConsumable", typeof(BuyConsumableResponse), [Param.Type, Param.Id, BoostId], [Currencies, Consumables],
        static (p, a) => Done(() => p.BuyConsumable(a.Of(Param.Type), a.Of(Param.Id), a.Of(BoostId))));

    public static readonly ServerFunction ConsumeBoost = new(
        "consumeBoost", typeof(BuyConsumableResponse), [Param.Type, Param.Id], [Consumables, Currencies],
        static (p, a) => Done(() => p.ConsumeBoost(a.Of(Param.Type), a.Of(Param.Id))));

    public static readonly ServerFunction CollectDailyReward = new(
        "collectDailyReward", typeof(DailyRewardResponse), [], [Currencies, Consumables, DailyRewards],
        static (p, _) => Done(p.CollectDailyReward));

    /// <summary>The backend names a forge item by its kind first: the parameters go up as "type", "id".</summary>
    public static readonly ServerFunction StartForgeItem = new(
        "startForgeItem", typeof(ForgeResponse), [Param.Type, Param.Id], [Forge],
        static (p, a) => Done(() => p.StartForgeItem(a.Of(Param.Id), a.Of(Param.Type))));

    public static readonly ServerFunction DeliverForgeItem = new(
        "deliverForgeItem", typeof(ForgeResponse), [ForceType, Param.Index], [Currencies, Forge, Consumables],
        static (p, a) => Done(() => p.DeliverForgeItem(a.Of(ForceType), a.Of(Param.Index))));

    public static readonly ServerFunction BuyForgeSlot = new(
        "buyForgeSlot", typeof(ForgeResponse), [], [Currencies, Forge],
        static (p, _) => Done(p.BuyForgeSlot));

    /// <summary>A cancelled job gives nothing back, so its reply carries no currencies.</summary>
    public static readonly ServerFunction CancelForgeItem = new(
        "cancelForgeItem", typeof(ForgeResponse), [Param.Index], [Forge],
        static (p, a) => Done(() => p.CancelForgeItem(a.Of(Param.Index))));

    public static readonly ServerFunction BuyForgePack = new(
        "buyForgePack", typeof(ForgeResponse), [Param.Id], [Currencies, Consumables, Forge],
        static (p, a) => Done(() => p.BuyForgePack(a.Of(Param.Id))));

    /// <summary>
    /// The armory's daily counts start a new day before any crate is opened, on both sides alike, so neither
    /// judges the opening on yesterday's count.
    /// </summary>
    public static readonly ServerFunction BuyArmoryCrate = new(
        "buyArmoryCrate", typeof(ArmoryResponse), [Param.Id, Mode], [Currencies, Consumables, Crates],
        static (p, a) => Done(() =>
        {
            p.cratesData.CheckAndResetCrate();
            p.BuyArmoryCrate(a.Of(Param.Id), a.Of(Mode));
        }));

    /// <summary>
    /// Credits a completed store purchase, which may grant VIP time, consumables, crates or an offer besides currency.
    /// The store's transaction and receipt go with it, so the backend credits only a purchase it recorded, and once.
    /// </summary>
    public static readonly ServerFunction ConsumePurchases = new(
        "consumePurchases", typeof(ConsumePurchasesResponse), [Param.ItemId, TransactionId, Receipt], [VipTime, Consumables, Crates, Offers, Currencies],
        static (p, a) => Done(() => p.ProcessPurchase(a.Of(Param.ItemId))));

    public static readonly ServerFunction CheckOffers = new(
        "checkOffers", typeof(CheckOffersResponse), [], [Offers],
        static (p, _) => Done(p.CheckOffers));

    /// <summary>
    /// The one reply merged without looking for an error: the backend answers a refused step with the record's own
    /// step, so the copy always holds the backend's.
    /// </summary>
    public static readonly ServerFunction NextFtueStep = new(
        "nextFtueStep", typeof(FtueResponse), [], [TutorialStep, RunningFakeAttacks],
        static (p, _) => Done(p.NextFtueStep));

    /// <summary>Every function of the action queue.</summary>
    public static readonly IReadOnlyList<ServerFunction> All =
    [
        BuyBuilding, StartBuildingUpgrade, DeliverBuildingUpgrade, CollectMineCurrency, StartClearSlot, DeliverClearSlot,
        StartClearFog, DeliverClearFog, CheckForFakeAttack, UpdateBaseData, CheckForRealAttack,
        UpgradeHelicopter, BuildHelicopter, DeliverHelicopter, BreedHelicopter, FtueBreed, BuyHelicopter, RepairHelicopter,
        SwapHelicopter, BuyHelicopterSlot, EquipHelicopterItem, EnterMatch, MatchOver,
        ConvertCurrency, GetNewMissions, CollectMissionReward, RemoveMission, UpgradeMissions, CollectQuestReward, UseTimeBoost,
        BuyConsumable, ConsumeBoost, CollectDailyReward, StartForgeItem, DeliverForgeItem, BuyForgeSlot, CancelForgeItem,
        BuyForgePack, BuyArmoryCrate, ConsumePurchases, CheckOffers, NextFtueStep,
    ];

    private static object? Done(Action rule)
    {
        rule();
        return null;
    }
}
