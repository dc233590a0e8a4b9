/*
 * Keeps the calendar's tiles in step with the player's record while the screen is active.
 * Activation subscribes to daily reward changes and draws at once; deactivation ends the
 * subscription. Each draw rebuilds the tiles, then opens the popup if a day is collectable.
 */
using Korvane.Base;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Korvane.Progression.Daily;

/// <summary>
/// The daily check-in calendar: one tile per day of the current cycle. With a reward due it opens that day's
/// popup at once; closing the popup collects, and the calendar redraws from the change.
/// </summary>
public sealed class UIScreenDailyRewards : UIScreen
{
    public const string InfoTitle = "DAILY CHECK-IN BONUS";
    public const string InfoText = "Come back every day to claim your daily rewards! Missing a day will reset your progress!";

    public Template? dailyRewardPrefab;
    public Transform? rewardParent;

    private IDisposable? subscription;

    public override void OnActivate()
    {
        base.OnActivate();
        // The immediate call runs UpdateRewards before this field is assigned, so that method must
        // not rely on it.
        subscription = Services.Subscribe(this, PlayerDataEvent.DAILY_REWARDS, UpdateRewards, invokeImmediate: true);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        subscription?.Dispose();
        subscription = null;
    }

    public void UpdateRewards()
    {
        var record = Services.OwnRecord;
        var table = TitleData.dailyRewards;
        var cycle = record.dailyRewards.cycleCount;
        if (rewardParent is not null && dailyRewardPrefab is not null)
        {
            // Clears the previous tiles first, or each further change would add a second set.
            rewardParent.DespawnAll();
            // Days count from zero; the popup adds one for display, so day 0 reads "DAY 1".
            for (var day = 0; day < table.DaysIn(cycle); day++)
            {
                SimplePool.Spawn<UIDailyRewardObject>(dailyRewardPrefab, rewardParent).Setup(table.RewardAt(day, cycle)!, day);
            }
        }

        var due = DailyCalendar.CollectableDay(record);
        // Day 0 is collectable and a negative day is not; a day without a table entry opens no
        // popup.
        if (due >= 0 && table.RewardAt(due, cycle) is { } reward)
        {
            Services.Popups?.ShowPopup<UIPopupDailyReward>(PopupType.DailyReward).Setup(reward, due);
        }
    }

    public override void OnCloseScreen()
    {
        base.OnCloseScreen();
        Services.Base?.CancelSelection();
    }

    public void OnClickMoreInfo()
    {
        UISounds.Click();
        Services.Popups?.ShowPopup<UIPopupGeneric>(PopupType.Generic).Setup(InfoTitle, InfoText);
    }
}
