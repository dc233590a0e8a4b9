using Korvane.Backend.Analytics;
using Korvane.PlayerData;
using Korvane.Progression;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    // Every action goes the same way: the client copy applies it under the game's rules, which refuse with a
    // DataException before anything changes (the caller shows it with PlayerDataErrors.HandleError, and nothing
    // is queued); then the server copy queues the same action for the backend. Results come from the client rule.
    public static void BuyBuilding(string itemId, int slot)
    {
        Apply(c => c.BuyBuilding(itemId, slot));
        server.BuyBuilding(itemId, slot);
        AdvanceTutorialWhen(step => step.isBuild && step.relatedId == itemId);
    }

    public static void StartBuildingUpgrade(string instanceId)
    {
        Apply(c => c.StartBuildingUpgrade(instanceId));
        server.StartBuildingUpgrade(instanceId);
    }

    public static void DeliverBuildingUpgrade(string instanceId, bool force)
    {
        Apply(c => c.DeliverBuildingUpgrade(instanceId, force));
        server.DeliverBuildingUpgrade(instanceId, force);
        AdvanceTutorialWhen(step => step.isClaim && step.relatedId == client.buildings.Find(b => b.instanceId == instanceId)?.id);
    }

    public static void CollectMineCurrency(string instanceId)
    {
        Apply(c => c.CollectMineCurrency(instanceId));
        server.CollectMineCurrency(instanceId);
        AdvanceTutorialWhen(static step => step.step == FTUE_STEP.FarmFuel);
    }

    public static void StartClearSlot(int slot)
    {
        Apply(c => c.StartClearSlot(slot));
        server.StartClearSlot(slot);
        AdvanceTutorialWhen(static step => step.isClean);
    }

    public static void DeliverClearSlot(int slot, bool force)
    {
        Apply(c => c.DeliverClearSlot(slot, force));
        server.DeliverClearSlot(slot, force);
    }

    public static void StartClearFog()
    {
        Apply(static c => c.StartClearFog());
        server.StartClearFog();
    }

    public static void DeliverClearFog(bool force)
    {
        Apply(c => c.DeliverClearFog(force));
        server.DeliverClearFog(force);
    }

    /// <summary>
    /// Moves a building into a slot, swaps two, or with an empty id stores it. The backend gets the client copy's
    /// whole base, written when the call goes out.
    /// </summary>
    public static void PlaceBuilding(string instanceId, int slot)
    {
        Apply(c => c.PlaceBuilding(instanceId, slot));
        server.UpdateBaseData(client.baseData);
    }

    /// <summary>
    /// Turns the damage of attacks into repair timers when the player's base is loaded; only when that changed
    /// something does the backend get the base.
    /// </summary>
    public static bool RepairBuildings(out Dictionary<string, long> repairTimes, out bool mainBaseDestroyed)
    {
        var changed = false;
        Dictionary<string, long> times = [];
        var destroyed = false;
        Apply(c => changed = c.RepairBuildings(out times, out destroyed));
        repairTimes = times;
        mainBaseDestroyed = destroyed;
        if (changed)
        {
            server.UpdateBaseData(client.baseData);
        }

        return changed;
    }

    public static void CheckForFakeAttack()
    {
        Apply(static c => c.CheckForFakeAttack());
        server.CheckForFakeAttack();
        PlayerDataChange.Publish(PlayerDataEvent.BASE);
    }

    /// <summary>Applies one action to the client copy under the game's rules at the server clock's now.</summary>
    private static void Apply(Action<PlayerDataClient> action) => client.Apply(GameRules.For(client, Opponents(), RuleAttribution.Instance), action);
}
