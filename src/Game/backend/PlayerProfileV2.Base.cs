using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    public static void BuyBuilding(string itemId, int slot) => Run(ServerFunctions.BuyBuilding, itemId, slot);

    public static void StartBuildingUpgrade(string instanceId) => Run(ServerFunctions.StartBuildingUpgrade, instanceId);

    public static void DeliverBuildingUpgrade(string instanceId, bool force) => Run(ServerFunctions.DeliverBuildingUpgrade, instanceId, force);

    public static void CollectMineCurrency(string instanceId) => Run(ServerFunctions.CollectMineCurrency, instanceId);

    public static void StartClearSlot(int slot) => Run(ServerFunctions.StartClearSlot, slot);

    public static void DeliverClearSlot(int slot, bool force) => Run(ServerFunctions.DeliverClearSlot, slot, force);

    public static void StartClearFog() => Run(ServerFunctions.StartClearFog);

    public static void DeliverClearFog(bool force) => Run(ServerFunctions.DeliverClearFog, force);

    /// <summary>
    /// Moves a building into a slot, swaps two, or with an empty id stores it. The backend gets the client copy's
    /// whole base, written when the call goes out. The backend repairs what attacks left before it takes an
    /// uploaded layout, so the game does the same first, wherever the move is made from; a refused move repairs
    /// nothing, as it never goes up.
    /// </summary>
    public static void PlaceBuilding(string instanceId, int slot)
    {
        Apply(c => c.RepairAndPlaceBuilding(instanceId, slot));
        server.Queue(ServerFunctions.UpdateBaseData, client.baseData);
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
            server.Queue(ServerFunctions.UpdateBaseData, client.baseData);
        }

        return changed;
    }

    public static void CheckForFakeAttack()
    {
        Run(ServerFunctions.CheckForFakeAttack);
        PlayerDataChange.Publish(PlayerDataEvent.BASE);
    }
}
