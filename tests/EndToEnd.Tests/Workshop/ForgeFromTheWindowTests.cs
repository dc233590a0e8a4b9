using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression.Rewards;
using Korvane.Workshop.Forge;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Workshop;

/// <summary>
/// A player past the tutorial whose base has a forge opens it from the forge building's "FORGE BOOST", forges a
/// time boost from its card, and finishes the running job with gold from its place in the queue, against the real
/// backend process. The boost comes out through the reward overlay, and afterwards the client copy, the server copy
/// and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class ForgeFromTheWindowTests
{
    [Fact]
    public void A_player_forges_a_time_boost_finishes_it_with_gold_and_the_three_copies_agree()
    {
        using var live = LiveBase.ForNewPlayer(static record => record["buildings"]!.AsArray().Add(new JsonObject
        {
            ["id"] = "forge",
            ["type"] = "main",
            ["instanceId"] = "forge",
            ["upgradeTime"] = 0,
            ["lastClaimTime"] = 0,
            ["level"] = 0,
        }));
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var run = RunServices.Find();

        var forge = run.Base!.AllBaseObjects.OfType<ForgeBaseObject>().Single();
        LiveBase.TapOn(ui, forge);
        ui.WaitFor(WidgetQuery.Showing("FORGE BOOST"));
        ui.Tap(WidgetQuery.Showing("FORGE BOOST"));
        ui.WaitUntil(() => run.Screens!.GetScreen<UIScreenForge>(ScreenType.Forge)!.GameObject.ActiveSelf, "the forge screen");
        var screen = run.Screens!.GetScreen<UIScreenForge>(ScreenType.Forge)!;
        ui.RunFrames(5);

        // The five-minute time boost's card: forged, and running at once in the first place.
        var card = screen.forgeParent!.Children.Select(static c => c.GameObject.GetComponent<UIForgeObject>()!)
            .Single(static c => c.GameObject.ActiveSelf && c.item is { item_type: "TB", item_id: 0 });
        ui.Tap(card.forgeButton!.GameObject);
        live.Settle("the time boost forged");
        Assert.Single(PlayerProfileV2.client.forgeData.current);
        Assert.Equal(ForgeSlotFace.Forging, screen.forgeSlots[0].Face);
        Assert.True(screen.accelerateGO!.ActiveSelf);

        // Its place opens the running job, finished now for the gold it shows.
        ui.Tap(screen.forgeSlots[0].GameObject);
        ui.WaitFor(WidgetQuery.Showing("FINISH NOW"));
        var popup = run.Popups!.GetPopup<UIPopupCurrentlyForging>(PopupType.CurrentlyForging)!;
        var price = int.Parse(popup.costHC!.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(price, 1, 10);
        var gold = PlayerProfileV2.client.HC;
        ui.Tap(WidgetQuery.Showing("FINISH NOW"));
        ui.WaitUntil(static () => UIGenericRewardAnimation.IsShowing, "the forged boost's reveal");
        live.Settle("the job finished with gold");

        Assert.False(run.Popups.IsShowing(PopupType.CurrentlyForging));
        Assert.Empty(PlayerProfileV2.client.forgeData.current);
        Assert.Equal(gold - price, PlayerProfileV2.client.HC);
        Assert.Equal(1, PlayerProfileV2.client.consumables.GetTimeBoostCount(0));
        Assert.Equal(ForgeSlotFace.Empty, screen.forgeSlots[0].Face);
        Assert.False(screen.accelerateGO.ActiveSelf);

        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }
}
