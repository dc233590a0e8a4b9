using System.Numerics;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression.Daily;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Progression;

/// <summary>
/// A player past the tutorial, at the level that opens the daily reward chest, collects the first day's reward
/// from the window, tapped where a mouse would tap, against the real backend process: the chest opens the
/// calendar with the day's popup at once, and its collect button grants the reward and moves the calendar on.
/// Afterwards the client copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class DailyRewardFromTheWindowTests
{
    [Fact]
    public void A_player_collects_the_days_reward_from_the_chest_and_the_three_copies_agree()
    {
        using var live = LiveBase.ForNewPlayer(static record => record["xp"] = 1000);
        live.PastTheTutorial();
        var ui = live.Game.Driver;
        var run = RunServices.Find();
        var chest = run.Base!.staticBaseObjects.OfType<DailyRewardBaseObject>().Single();
        Assert.False(chest.Locked, "the chest is still locked");
        var first = Korvane.GameData.TitleData.dailyRewards.RewardAt(0, 0)!;
        var cash = PlayerProfileV2.client.SC;

        // The assembly plant stands between the camera and the chest's middle: the tap goes to its far side.
        var at = CameraManager.Current!.WorldToScreenPoint(chest.Transform.Position + new Vector3(0.8f, 0.6f, 0.8f));
        ui.TapAt(new Vector2(at.X, at.Y));
        ui.WaitUntil(() => run.Popups!.IsShowing(PopupType.DailyReward), "the day's popup");
        Assert.True(run.Screens!.GetScreen<UIScreen>(ScreenType.DailyRewards)!.GameObject.ActiveSelf);
        Assert.True(ui.IsShown(WidgetQuery.Showing("DAY 1 CHECK-IN BONUS")));
        ui.Tap(WidgetQuery.Showing(UIPopupDailyReward.CollectText));
        live.Settle("the collection");

        var calendar = PlayerProfileV2.client.dailyRewards;
        Assert.Equal((1, 0), (calendar.dayCount, calendar.cycleCount));
        Assert.False(calendar.HasPendingReward());
        Assert.Equal(("SC", cash + first.reward_amount), (first.reward_type, PlayerProfileV2.client.SC));
        Assert.False(run.Popups!.IsShowing(PopupType.DailyReward));
        var tiles = run.Screens.GetScreen<UIScreenDailyRewards>(ScreenType.DailyRewards)!.rewardParent!.Children
            .Select(static c => c.GameObject.GetComponent<UIDailyRewardObject>()!).ToList();
        Assert.Equal(Korvane.GameData.TitleData.dailyRewards.cycle_length, tiles.Count);
        Assert.True(tiles[0].collectedObject!.ActiveSelf);
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }
}
