using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.Progression.Rewards;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Scene;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Progression;

/// <summary>
/// A player past the tutorial, at the level that opens the equipment and with no attack boosts, taps the attack
/// boost in the hangar, buys a pack from the popup it opens, and sees the reward overlay show the pack and close
/// by itself, against the real backend process; afterwards the three copies of the record are the same.
/// </summary>
[Collection("Engine")]
public sealed class RewardFromTheWindowTests
{
    [Fact]
    public void A_bought_boost_pack_is_shown_on_the_reward_overlay_which_closes_and_the_three_copies_agree()
    {
        using var live = LiveBase.ForNewPlayer(static record =>
        {
            record["xp"] = 1000;
            record["HC"] = 1000;
        });
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var run = RunServices.Find();

        var hangar = live.OpenHangar();
        ui.Tap(WidgetQuery.Showing("EQUIP"));
        ui.RunFrames(5);
        var attack = hangar.equipPanel!.items.Single(static i => i.boost == BoostType.HeliAttack);
        ui.Tap(attack.activeText!.Transform.Parent!.GameObject);
        ui.WaitUntil(() => run.Popups!.IsShowing(PopupType.GetBoosts), "the boost packs' popup");
        var gold = PlayerProfileV2.client.HC;

        ui.Tap("Buy 0");
        ui.WaitUntil(static () => UIGenericRewardAnimation.IsShowing, "the reward overlay");
        var overlay = GameObject.FindFirstObjectByType<UIGenericRewardAnimation>()!;
        var shown = overlay.items.Single();
        Assert.Equal(PlayerProfileV2.client.consumables.GetBoostCount(BoostType.HeliAttack).ToString(System.Globalization.CultureInfo.InvariantCulture), shown.amountText!.Text);
        Assert.Contains("Attack", shown.nameText!.Text, StringComparison.Ordinal);
        Assert.False(run.Popups!.IsShowing(PopupType.GetBoosts));
        Assert.True(PlayerProfileV2.client.HC < gold);

        ui.WaitUntil(static () => !UIGenericRewardAnimation.IsShowing, "the reward overlay to close");
        live.Settle("the pack bought");
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }
}
