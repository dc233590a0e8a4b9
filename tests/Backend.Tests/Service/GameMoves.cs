using System.Text.Json.Nodes;
using Korvane.PlayerData;

namespace Skyraid.Tests.Backend.Service;

/// <summary>The actions a player repeats, each as the game's facade makes it: its rule on the client copy and the call it queues.</summary>
public static class GameMoves
{
    public static PlayerMove Collect(string mine) =>
        new("collectMineCurrency", new JsonObject { ["instanceId"] = mine }, p => p.CollectMineCurrency(mine));

    public static PlayerMove Buy(string kind, int slot) =>
        new("buyBuilding", new JsonObject { ["itemId"] = kind, ["slot"] = slot }, p => p.BuyBuilding(kind, slot));

    public static PlayerMove StartUpgrade(string building) =>
        new("startBuildingUpgrade", new JsonObject { ["instanceId"] = building }, p => p.StartBuildingUpgrade(building));

    public static PlayerMove Deliver(string building, bool force) =>
        new("deliverBuildingUpgrade", new JsonObject { ["instanceId"] = building, ["force"] = force }, p => p.DeliverBuildingUpgrade(building, force));

    public static PlayerMove StartClear(int slot) =>
        new("startClearSlot", new JsonObject { ["slot"] = slot }, p => p.StartClearSlot(slot));

    public static PlayerMove DeliverClear(int slot, bool force) =>
        new("deliverClearSlot", new JsonObject { ["slot"] = slot, ["force"] = force }, p => p.DeliverClearSlot(slot, force));

    public static PlayerMove StartClearFog() => new("startClearFog", new JsonObject(), static p => p.StartClearFog());

    public static PlayerMove DeliverClearFog(bool force) =>
        new("deliverClearFog", new JsonObject { ["force"] = force }, p => p.DeliverClearFog(force));

    public static PlayerMove Convert(string currency, int amount) =>
        new("convertCurrency", new JsonObject { ["currency"] = currency, ["amount"] = amount }, p => p.ConvertCurrency(currency, amount));

    public static PlayerMove FakeAttack() => new("checkForFakeAttack", new JsonObject(), static p => p.CheckForFakeAttack());

    public static PlayerMove NextStep() => new("nextFtueStep", new JsonObject(), static p => p.NextFtueStep());

    /// <summary>The repair the game makes when the base is shown after attacks; only a repair that changed something is uploaded.</summary>
    public static PlayerMove? Repair(JsonObject record, long stamp) =>
        Upload(record, stamp, "repair", static p => p.RepairBuildings(out _, out _));

    /// <summary>A move of a building, a swap or a store (an empty id): the game repairs first; one it refuses is never uploaded.</summary>
    public static PlayerMove? Place(JsonObject record, long stamp, string building, int slot) =>
        Upload(record, stamp, "place \"" + building + "\" in " + slot, p => p.RepairAndPlaceBuilding(building, slot));

    // The base goes up as the rule left it on the client copy, and only when the rule changed the record; a rule
    // the game refuses sends nothing.
    private static PlayerMove? Upload(JsonObject record, long stamp, string action, Action<PlayerDataClient> rule)
    {
        PlayerDataClient changed;
        try
        {
            changed = LocalRules.Apply(record, stamp, rule);
        }
        catch (DataException)
        {
            return new PlayerMove("updateBaseData", new JsonObject(), rule) { Action = action, QueuedWhenRefused = false };
        }

        if (changed.ToJson() == LocalRules.Record(record).ToJson())
        {
            return null;
        }

        var upload = JsonNode.Parse(changed.ToJson())!["baseData"]!.DeepClone();
        return new PlayerMove("updateBaseData", new JsonObject { ["baseData"] = upload }, rule) { Action = action };
    }
}
