/*
 * Pairs the name of each base action with a rule that changes the player's stored record and a
 * builder that shapes the reply. Both halves receive the same ActionRun, so the reply reads the
 * very record the rule worked on. Three private builders cover the replies: one building with its
 * side effects, the base alone, or the base with its whole building list.
 */
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Backend.Functions.Duties;

namespace Skyraid.Backend.Functions;

/// <summary>The server functions of the base and its buildings, each the game's rule with the reply it merges.</summary>
public static class BaseActions
{
    /// <summary>
    /// A purchase has no instanceId among its parameters, so its reply takes run.NewBuilding, while
    /// the other building actions look theirs up again by the id sent.
    /// </summary>
    public static IEnumerable<IServerFunction> All() =>
    [
        new QueuedAction("buyBuilding", static r => r.Player.BuyBuilding(r.Parameters.Text("itemId"), r.Parameters.Int("slot")), static r => Building(r, r.NewBuilding)),
        new QueuedAction("startBuildingUpgrade", static r => r.Player.StartBuildingUpgrade(r.Parameters.Text("instanceId")), static r => Building(r, r.Building(r.Parameters.Text("instanceId")))),
        new QueuedAction(
            "deliverBuildingUpgrade",
            static r => r.Player.DeliverBuildingUpgrade(r.Parameters.Text("instanceId"), r.Parameters.Bool("force")),
            static r => Building(r, r.Building(r.Parameters.Text("instanceId")))),
        new QueuedAction("collectMineCurrency", static r => r.Player.CollectMineCurrency(r.Parameters.Text("instanceId")), static r => Building(r, r.Building(r.Parameters.Text("instanceId")))),
        new QueuedAction("startClearSlot", static r => r.Player.StartClearSlot(r.Parameters.Int("slot")), Base),
        new QueuedAction("deliverClearSlot", static r => r.Player.DeliverClearSlot(r.Parameters.Int("slot"), r.Parameters.Bool("force")), Base),
        new QueuedAction("startClearFog", static r => r.Player.StartClearFog(), Base),
        new QueuedAction("deliverClearFog", static r => r.Player.DeliverClearFog(r.Parameters.Bool("force")), Base),
        new QueuedAction("checkForFakeAttack", static r => r.Player.CheckForFakeAttack(), UpdatedBase),
        new QueuedAction("updateBaseData", static r => BaseLayout.Apply(r.Player, r.Parameters.Object("baseData")), UpdatedBase),
        new QueuedAction("checkForRealAttack", static r => RealRaids.Apply(r.Call), UpdatedBase),
    ];

    /// <summary>
    /// The cap on xp keeps the cast from wrapping: 3,000,000,000 is sent as 2,147,483,647, not as a
    /// negative number. A null building is passed on as null.
    /// </summary>
    private static BuildingResponse Building(ActionRun run, PlayerDataBase.BuildingData? building) => new()
    {
        virtualCurrency = run.Currencies,
        building = building,
        baseData = run.Player.baseData,
        xp = (int)Math.Min(run.Player.xp, int.MaxValue),
        questRewards = run.Player.questRewards,
        blueprintsData = run.Player.blueprintsData,
        lastUpgrade = run.Player.lastUpgrade,
    };

    /// <summary>
    /// Serves the slot and fog actions, whose replies name no single building.
    /// </summary>
    private static BaseResponse Base(ActionRun run) => new()
    {
        virtualCurrency = run.Currencies,
        baseData = run.Player.baseData,
        questRewards = run.Player.questRewards,
    };

    /// <summary>
    /// Sends the full building list because one action can alter several: BaseLayout.Apply, for
    /// one, runs the repairs before it moves anything.
    /// </summary>
    private static UpdateBaseResponse UpdatedBase(ActionRun run) => new()
    {
        baseData = run.Player.baseData,
        buildings = run.Player.buildings,
        virtualCurrency = run.Currencies,
        fakeAttackData = run.Player.fakeAttackData,
    };
}
