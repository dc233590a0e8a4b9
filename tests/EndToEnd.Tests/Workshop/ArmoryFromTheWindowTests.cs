using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.Progression.Rewards;
using Korvane.Workshop.Armory;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Workshop;

/// <summary>
/// A player past the tutorial opens crates in the armory through the game's own screens only, tapped where a
/// mouse would tap them, against the real backend process on the shipped data, whose new player has every crate's
/// free opening due, given gold enough for the paid openings: the bronze crate's free opening, one silver crate
/// and ten bronze ones for gold. Afterwards the client copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class ArmoryFromTheWindowTests
{
    [Fact]
    public void A_player_opens_a_free_crate_one_for_gold_and_ten_for_gold_and_the_three_copies_agree()
    {
        using var live = LiveBase.ForNewPlayer(static record => record["HC"] = 1000);
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var run = RunServices.Find();

        // The base screen's button counts the three free openings due.
        var button = ui.Find("ARMORY").GetComponent<UIButtonArmory>()!;
        Assert.Equal("3", button.claimableNum!.Text);
        ui.Tap("ARMORY");
        ui.WaitFor(WidgetQuery.Showing("BRONZE CRATE"));
        var armory = run.Screens!.GetScreen<UIScreenArmory>(ScreenType.Armory)!;
        var bronze = armory.crates[0];
        var silver = armory.crates[1];

        ui.Tap(bronze.freeButton!);
        Opened(live, "the bronze crate's free opening");
        Assert.Equal(1, PlayerProfileV2.client.cratesData.crates[0].dayCount);
        Assert.True(bronze.singleButton!.ActiveSelf, "the card still offers a free opening");
        Assert.True(bronze.timerText!.GameObject.ActiveSelf, "the card does not count down to the next free opening");

        // The silver card offers its free opening in place of one for gold: that one comes after it.
        ui.Tap(silver.freeButton!);
        Opened(live, "the silver crate's free opening");
        var gold = PlayerProfileV2.client.HC;
        ui.Tap(silver.singleButton!);
        Opened(live, "a silver crate for gold");
        ui.Tap(bronze.GameObject.Transform.Find("Open x10")!.GameObject);
        Opened(live, "ten bronze crates for gold");

        Assert.Equal(gold - 80 - 250, PlayerProfileV2.client.HC);
        Assert.Equal([11, 2, 0], PlayerProfileV2.client.cratesData.crates.Select(static c => c.opened));
        Assert.Equal("11/30", bronze.chestProgressText!.Text);

        LiveBase.BackToTheBase(ui);
        Assert.Equal("1", button.claimableNum.Text);
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }

    /// <summary>The opening sent and judged, and its items revealed on the overlay, which then goes.</summary>
    private static void Opened(LiveBase live, string what)
    {
        live.Settle(what);
        live.Game.Driver.WaitUntil(static () => !UIGenericRewardAnimation.IsShowing, "the reward overlay of " + what + " to close");
    }
}
