using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.Progression.Missions;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Progression;

/// <summary>
/// A player past the tutorial, whose first mission runs and whose second slot cools down for two hours, taps the
/// missions station and has the second slot's next mission at once for the gold the card asks, against the real
/// backend process. Afterwards the client copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class MissionsFromTheWindowTests
{
    private const long TwoHours = 2 * 3_600_000;

    [Fact]
    public void A_player_refills_a_cooling_mission_slot_with_gold_and_the_three_copies_agree()
    {
        var cooldownEnd = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + TwoHours;
        using var live = LiveBase.ForNewPlayer(record => record["missionsData"] = new JsonObject
        {
            ["current"] = new JsonArray(
                new JsonObject { ["cooldownTime"] = 0, ["type"] = "defeat", ["target_type"] = "any", ["current_amount"] = 0, ["target_amount"] = 3 },
                new JsonObject { ["cooldownTime"] = cooldownEnd, ["type"] = "defeat", ["target_type"] = "any", ["current_amount"] = 0, ["target_amount"] = 3 }),
            ["count"] = 2,
            ["level"] = 0,
            ["ftueMission"] = 2,
            ["randomSeed"] = 12345,
        });
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var run = RunServices.Find();

        LiveBase.TapOn(ui, run.Base!.staticBaseObjects.OfType<MissionBaseObject>().Single());
        ui.WaitFor(WidgetQuery.Showing(MissionsScreenTemplate.GetNowText));
        var board = run.Screens!.GetScreen<UIScreenMissions>(ScreenType.Missions)!;
        var cooling = board.items[1];
        Assert.Equal(UIMissionUIObject.Face.Cooling, cooling.Shown);
        Assert.Equal("DEFEAT 3 ENEMIES", board.items[0].missionDescriptionText!.Text);
        ui.RunFrames(20);
        var price = int.Parse(cooling.costHC!.Text, System.Globalization.CultureInfo.InvariantCulture);
        var gold = PlayerProfileV2.client.HC;
        Assert.InRange(price, 1, gold);

        ui.Tap(WidgetQuery.Showing(MissionsScreenTemplate.GetNowText));
        live.Settle("the slot refilled with gold");

        Assert.Equal(gold - price, PlayerProfileV2.client.HC);
        Assert.Equal(0, PlayerProfileV2.client.missionsData.current[1].cooldownTime);
        Assert.Equal(UIMissionUIObject.Face.Available, cooling.Shown);
        Assert.True(run.Screens.GetScreen<UIScreen>(ScreenType.Missions)!.GameObject.ActiveSelf, "the board closed");
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }
}
