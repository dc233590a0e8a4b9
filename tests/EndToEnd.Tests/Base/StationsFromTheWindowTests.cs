using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Base.Hud;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.Progression.Rewards;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.EndToEnd.Base;

/// <summary>
/// A player past the tutorial works the production buildings and stations from the window, tapped where a mouse
/// would tap them, against the real backend process on a copy of the shipped data whose new player owns a forge
/// with a finished job and a fuel pump that fills within seconds: the forge's tick claims the job, the missions
/// board opens the missions, and the full pump, showing its product, is collected with its fuel flying to the
/// fuel counter. Afterwards the client copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class StationsFromTheWindowTests
{
    /// <summary>The fuel pump's first level pumps this much an hour on the copy: a hundred a second.</summary>
    private const int FastRate = 360_000;

    [Fact]
    public void A_player_claims_the_forge_opens_the_missions_and_collects_a_mine_and_the_three_copies_agree()
    {
        using var live = new LiveBase(GiveNewPlayersAForgeJobAndAFastPump);
        live.Settle("the start-up");
        var ui = live.Game.Driver;
        var run = RunServices.Find();
        var playerBase = run.Base!;

        // The forge's finished job shows the tick, and a tap on the forge claims it.
        var forge = playerBase.AllBaseObjects.OfType<ForgeBaseObject>().Single();
        Assert.True(forge.infoCanvas!.tickImg!.GameObject.ActiveInHierarchy, "the forge shows no tick");
        LiveBase.TapOn(ui, forge);
        live.Settle("the forge's claim");
        ui.WaitUntil(() => !playerBase.IsLoadingBase, "the base after the claim");
        Assert.Empty(PlayerProfileV2.client.forgeData.current);
        Assert.False(forge.infoCanvas.tickImg.GameObject.ActiveInHierarchy, "the claimed forge still shows its tick");

        // The forged item is revealed on the reward overlay, which lies over the base until it closes.
        ui.WaitUntil(static () => !UIGenericRewardAnimation.IsShowing, "the reward overlay closed");

        // The missions board opens the missions and back closes them.
        LiveBase.TapOn(ui, playerBase.staticBaseObjects.OfType<MissionBaseObject>().Single());
        ui.WaitUntil(() => IsShown(run, ScreenType.Missions), "the missions");
        ui.Back();
        ui.WaitUntil(() => !IsShown(run, ScreenType.Missions), "the missions closed");

        // The pump shows its product once full; a tap collects it and its fuel flies to the counter.
        var pump = playerBase.AllBaseObjects.OfType<FarmingUtilityObject>().Single();
        ui.WaitUntil(() => pump.Collectable && pump.collectableModel!.ActiveSelf, "the pump's product");
        var fuel = PlayerProfileV2.client.FL;
        LiveBase.TapOn(ui, pump);
        Assert.Contains(GameObject.FindObjectsByType<CurrencyAnimation>(), static f => f.GameObject.ActiveSelf);
        live.Settle("the pump's collection");
        Assert.True(PlayerProfileV2.client.FL > fuel, "no fuel was collected");
        ui.WaitUntil(() => !GameObject.FindObjectsByType<CurrencyAnimation>().Any(static f => f.GameObject.ActiveSelf), "the fly-out's end");

        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }

    private static bool IsShown(RunServices run, ScreenType type) => run.Screens!.GetScreen<UIScreen>(type)!.GameObject.ActiveSelf;

    /// <summary>
    /// Past the tutorial and not yet due a simulated attack; a forge whose one job ended a moment ago; a fuel pump on
    /// the first slot; and the pump's first level pumping fast.
    /// </summary>
    private static void GiveNewPlayersAForgeJobAndAFastPump(string content)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        LiveBase.EditNewPlayer(content, record =>
        {
            record["ftueStep"] = 23;
            record["fakeAttackData"] = new JsonObject { ["lastAttackTime"] = now, ["randomSeed"] = 1 };
            var buildings = record["buildings"]!.AsArray();
            buildings.Add(Building("forge", "main", "f0"));
            buildings.Add(Building("fl_mine", "mine", "a1"));
            record["baseData"]!["slots"]![0]!["id"] = "a1";
            record["forgeData"] = new JsonObject
            {
                ["slots"] = 1,
                ["current"] = new JsonArray(new JsonObject { ["id"] = 0, ["type"] = "TB", ["time"] = now - 1000 }),
            };
        });

        LiveBase.SetFirstLevelRate(content, "fl_mine", FastRate);
    }

    private static JsonObject Building(string id, string type, string instanceId) => new()
    {
        ["id"] = id,
        ["type"] = type,
        ["instanceId"] = instanceId,
        ["upgradeTime"] = 0,
        ["lastClaimTime"] = 0,
        ["level"] = 0,
    };
}
