using System.Globalization;
using Korvane.Backend;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Progression.Rewards;
using Korvane.Store;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Daily;

/// <summary>
/// One day of the calendar with its reward and what VIP multiplies it by. Closing it collects the reward that is
/// due, whichever day it shows; players without VIP are offered it here.
/// </summary>
public sealed class UIPopupDailyReward : UIPopup
{
    public const string HeaderFormat = "DAY {0} CHECK-IN BONUS";
    public const string AmountFormat = "x{0:N0} <color=yellow>+ VIP x{1}</color>";
    public const string CollectText = "COLLECT";
    public const string OkText = "OK";

    public Label? headerText;
    public Label? rewardText;
    public Label? rewardAmountText;
    public Label? mainButtonText;
    public UIRewardPicture? rewardImage;
    public Button? mainButton;

    /// <summary>The VIP offer, shown only to players without VIP.</summary>
    public Button? vipButton;

    public GameObject? vipText;

    public override void OnCreate()
    {
        mainButton?.OnClick.AddListener(OnClickClose);
        vipButton?.OnClick.AddListener(OnClickGetElite);
    }

    public void Setup(TitleData.DailyRewards.Reward reward, int day)
    {
        ArgumentNullException.ThrowIfNull(reward);
        var record = Services.OwnRecord;
        rewardImage?.Show(reward.reward_type, reward.reward_id, rewardText);
        rewardText?.Text = rewardText.Text.ToUpperInvariant();
        rewardAmountText?.Text = string.Format(CultureInfo.InvariantCulture, AmountFormat, reward.reward_amount, TitleData.vipData.daily_rewards);
        headerText?.Text = string.Format(CultureInfo.InvariantCulture, HeaderFormat, day + 1);
        mainButtonText?.Text = DailyCalendar.CollectableDay(record) == day ? CollectText : OkText;
        var offer = !record.VipEnabled;
        vipButton?.GameObject.SetActive(offer);
        vipText?.SetActive(offer);
    }

    /// <summary>Closes, then collects the reward that is due; a refusal is shown and the calendar stays as it was.</summary>
    public override void OnClickClose()
    {
        base.OnClickClose();
        if (Services.OwnRecord.dailyRewards.HasPendingReward())
        {
            Services.Actions.Issue(static () => PlayerProfileV2.CollectDailyReward());
        }
    }

    /// <summary>Closes and opens the store over the calendar on its Elite tab.</summary>
    public void OnClickGetElite()
    {
        base.OnClickClose();
        Services.Screens?.AddScreen<UIScreenStore>(ScreenType.Store)?.SetCategory(UIScreenStore.Category.Elite);
    }
}
