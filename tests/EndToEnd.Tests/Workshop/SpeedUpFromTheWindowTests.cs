using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.Workshop.SpeedUp;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Workshop;

/// <summary>
/// A player past the tutorial finishes two running timers from the speed-up popup, opened by tapping each
/// building while it is built or upgraded, against the real backend process on a copy of the shipped data whose new
/// player owns time boosts and whose first mine and headquarters' level take long enough to cost gold: a new mine
/// finished with gold at the price shown, and the headquarters' upgrade finished with the set of time boosts
/// chosen for it. Afterwards the client copy, the server copy and the stored
/// record are the same.
/// </summary>
[Collection("Engine")]
public sealed class SpeedUpFromTheWindowTests
{
    private static readonly int[] OwnedTimeBoosts = [3, 2, 1];

    /// <summary>The first mine's construction: ten minutes, five gold bars at the shipped rate.</summary>
    private const int MineSeconds = 600;

    /// <summary>The headquarters' first upgrade: half an hour, which two quarter-hour boosts cover exactly.</summary>
    private const int HeadquartersSeconds = 1800;

    [Fact]
    public void A_player_finishes_a_construction_with_gold_and_an_upgrade_with_time_boosts_and_the_three_copies_agree()
    {
        using var live = new LiveBase(content =>
        {
            LiveBase.EditNewPlayer(content, static record => record["consumables"] = new JsonObject { ["timeBoost"] = new JsonArray([.. OwnedTimeBoosts.Select(static n => (JsonNode)n)]) });
            SetUpgradeTime(content, "sc_mine", Catalog.CashMineData.keys, 0, MineSeconds);
            SetUpgradeTime(content, "headquarter", Catalog.HeadQuarterData.keys, 1, HeadquartersSeconds);
        });
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var run = RunServices.Find();
        var playerBase = run.Base!;

        // A new mine, tapped while it is built: the speed-up popup, finished now for the gold it shows.
        LiveBase.BuildAMine(ui, playerBase);
        live.Settle("the mine's purchase");
        LiveBase.BackToTheBase(ui);
        var mine = playerBase.AllBaseObjects.OfType<UpgradableBaseObject>().Single(static o => o.buildingData.id == "sc_mine");
        LiveBase.TapOn(ui, mine);
        ui.WaitFor(WidgetQuery.Showing(UIPopupSpeedUp.UpgradeTitle));
        var popup = run.Popups!.GetPopup<UIPopupSpeedUp>(PopupType.Speedup)!;
        var price = int.Parse(popup.costText!.Text, System.Globalization.CultureInfo.InvariantCulture);
        var gold = PlayerProfileV2.client.HC;
        ui.Tap(WidgetQuery.Showing("FINISH NOW"));
        live.Settle("the mine finished with gold");
        Assert.False(run.Popups.IsShowing(PopupType.Speedup));
        Assert.Equal(gold - price, PlayerProfileV2.client.HC);
        Assert.False(PlayerProfileV2.client.buildings.Single(static b => b.id == "sc_mine").IsUpgrading);
        LiveBase.BackToTheBase(ui);

        // The headquarters' upgrade, tapped while it runs: the set chosen for it finishes it, and a tap claims it.
        LiveBase.UpgradeFromItsPanel(ui, playerBase.headQuaters!);
        live.Settle("the headquarters' upgrade");
        LiveBase.BackToTheBase(ui);
        LiveBase.TapOn(ui, playerBase.headQuaters!);
        ui.WaitFor(WidgetQuery.Showing(UIPopupSpeedUp.UpgradeTitle));
        ui.Tap(WidgetQuery.Showing("CHOOSE FOR ME"));
        var choice = run.Popups.GetPopup<UIPopupFinishWithSpeedUps>(PopupType.FinishWithSpeedUps)!;
        ui.WaitUntil(() => choice.selectedBoosts is not null, "the chosen set of time boosts");
        ui.RunFrames(5);
        ui.Tap(WidgetQuery.Showing("FINISH"));
        live.Settle("the upgrade finished with time boosts");
        Assert.False(run.Popups.IsShowing(PopupType.Speedup));
        Assert.Equal([3, 0, 1], PlayerProfileV2.client.consumables.timeBoost);
        Assert.True(PlayerProfileV2.client.buildings.Single(static b => b.id == "headquarter").UpgradeReady);
        LiveBase.TapOn(ui, playerBase.headQuaters!);
        live.Settle("the upgrade claimed");
        Assert.Equal(1, PlayerProfileV2.client.buildings.Single(static b => b.id == "headquarter").level);

        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }

    /// <summary>Sets the time of level <paramref name="level"/> of kind <paramref name="id"/>, whose rows hold <paramref name="keys"/>, in the copied catalog.</summary>
    private static void SetUpgradeTime(string content, string id, string[] keys, int level, int seconds) =>
        LiveBase.EditCatalogItem(content, id, item =>
            item["CustomData"]!["upgrades"]![(level * keys.Length) + Array.IndexOf(keys, "upgrade_time")] = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
