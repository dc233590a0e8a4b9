using System.Globalization;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.Progression.Rewards;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Daily;

/// <summary>One day of the calendar: its number, its reward with the player's multiplier, and the mark of a day already collected.</summary>
public sealed class UIDailyRewardObject : Component
{
    public const string AmountFormat = "{0:N0} <color=#FFFF00>x{1:N0}</color>";
    public const string DayFormat = "Day {0}";

    public Label? dayText;
    public Label? rewardAmountText;
    public UIRewardPicture? rewardIcon;

    /// <summary>The "collected" mark.</summary>
    public GameObject? collectedObject;

    public Button? button;

    public TitleData.DailyRewards.Reward? reward;

    /// <summary>The day within the cycle, from 0.</summary>
    public int day;

    private RunServicesLink services;

    public override void OnCreate() => button?.OnClick.AddListener(OnClick);

    public void Setup(TitleData.DailyRewards.Reward dayReward, int dayIndex)
    {
        ArgumentNullException.ThrowIfNull(dayReward);
        reward = dayReward;
        day = dayIndex;
        var record = services.Get().OwnRecord;
        rewardIcon?.Show(dayReward.reward_type, dayReward.reward_id, null);
        rewardAmountText?.Text = string.Format(CultureInfo.InvariantCulture, AmountFormat, dayReward.reward_amount, record.GetVipBenefits().daily_rewards);
        dayText?.Text = string.Format(CultureInfo.InvariantCulture, DayFormat, dayIndex + 1);
        collectedObject?.SetActive(dayIndex < record.dailyRewards.dayCount);
    }

    /// <summary>Shows this day in the day popup.</summary>
    public void OnClick()
    {
        if (reward is not null)
        {
            services.Get().Popups?.ShowPopup<UIPopupDailyReward>(PopupType.DailyReward).Setup(reward, day);
        }
    }
}
