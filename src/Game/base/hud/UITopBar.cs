using System.Globalization;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Store;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base.Hud;

/// <summary>
/// The base screen's top bar: the player's level with the way to the next one and the base's defence power, and
/// the four currencies, cash and fuel each with its vault's fill. The counters roll to every change of the record
/// and lead to buying more. Cash and fuel flown in from the mines land on <see cref="CashTransform"/> and
/// <see cref="FuelTransform"/>.
/// </summary>
public sealed class UITopBar : Component
{
    public UIAmountAnimatedChange? moneyInfo;
    public UIAmountAnimatedChange? fuelInfo;
    public UIAmountAnimatedChange? hcInfo;
    public UIAmountAnimatedChange? bpInfo;
    public Label? baseRankImageText;
    public Image? xpFillImage;
    public Label? defensePower;

    /// <summary>The player's name, or the id while no name is chosen; the panel around it opens the profile.</summary>
    public Label? playerName;

    private RunServicesLink services;

    /// <summary>Where fuel from a mine flies to: the fuel counter.</summary>
    public Transform FuelTransform => (fuelInfo ?? throw new InvalidOperationException("the top bar has no fuel counter")).Transform;

    /// <summary>Where cash from a mine flies to: the cash counter.</summary>
    public Transform CashTransform => (moneyInfo ?? throw new InvalidOperationException("the top bar has no cash counter")).Transform;

    /// <summary>The counter a mine's currency (a reward code) flies to: cash for cash, fuel for anything else.</summary>
    public Transform TargetOf(string currency) => currency == RewardType.SC ? CashTransform : FuelTransform;

    /// <summary>A vault's fill: the amount over the capacity, which reads 1 while the catalog is not loaded.</summary>
    public static float Fill(long amount, long capacity) => Math.Clamp((float)amount / Math.Max(capacity, 1L), 0f, 1f);

    /// <summary>The name, or the player's id when no name has been chosen yet.</summary>
    public static string NameOf(PlayerDataBase record, string playerId) =>
        string.IsNullOrWhiteSpace(record.name) ? "USER ID: " + playerId : record.name;

    // Bound once for the bar's life; a hidden bar reads the record again when it is shown.
    public override void OnCreate()
    {
        var run = services.Get();
        run.Subscribe(this, PlayerDataEvent.FL, WhileShown(SetFuelFill), invokeImmediate: false);
        run.Subscribe(this, PlayerDataEvent.SC, WhileShown(SetMoneyText), invokeImmediate: false);
        run.Subscribe(this, PlayerDataEvent.STATS, WhileShown(SetXPFill), invokeImmediate: false);
        run.Subscribe(this, PlayerDataEvent.BP, WhileShown(SetBlueprints), invokeImmediate: false);
        run.Subscribe(this, PlayerDataEvent.STATS, WhileShown(SetRank), invokeImmediate: false);
        run.Subscribe(this, PlayerDataEvent.HC, WhileShown(SetHCText), invokeImmediate: false);
        run.Subscribe(this, PlayerDataEvent.HELICOPTER | PlayerDataEvent.BASE, WhileShown(SetDefensePower), invokeImmediate: false);
        run.Subscribe(this, PlayerDataEvent.PROFILE, WhileShown(SetName), invokeImmediate: false);
    }

    public override void OnActivate()
    {
        SetFuelFill();
        SetMoneyText();
        SetXPFill();
        SetBlueprints();
        SetRank();
        SetHCText();
        SetDefensePower();
        SetName();
    }

    public void SetMoneyText() => Read(static (bar, r) => bar.moneyInfo?.SetAmount(r.SC, Fill(r.SC, r.MaxSC)));

    public void SetFuelFill() => Read(static (bar, r) => bar.fuelInfo?.SetAmount(r.FL, Fill(r.FL, r.MaxFL)));

    public void SetHCText() => Read(static (bar, r) => bar.hcInfo?.SetAmount(r.HC, 0f));

    public void SetBlueprints() => Read(static (bar, r) => bar.bpInfo?.SetAmount(r.BP, 0f));

    public void SetRank() => Read(static (bar, r) => bar.baseRankImageText?.Text = r.Level.ToString(CultureInfo.InvariantCulture));

    public void SetXPFill() => Read(static (bar, r) => bar.xpFillImage?.FillAmount = RulesContext.Current.TitleData.levelData.GetLevelProgress(r.xp));

    public void SetDefensePower() => Read(static (bar, r) => bar.defensePower?.Text = r.GetDefensePower().ToString("N0", CultureInfo.InvariantCulture));

    public void SetName() => Read(static (bar, r) => bar.playerName?.Text = NameOf(r, bar.services.Get().PlayerId));

    /// <summary>The fuel counter: buy with gold bars the fuel the vault lacks.</summary>
    public void OnClickFL() => OpenGetMore(DataException.Code.InsufficientFL);

    /// <summary>The cash counter: buy with gold bars the cash the vault lacks.</summary>
    public void OnClickSC() => OpenGetMore(DataException.Code.InsufficientSC);

    /// <summary>The blueprint tokens' counter: the token packs.</summary>
    public void OnClickBP()
    {
        UISounds.Click();
        (services.Get().Popups?.ShowPopup(PopupType.GetBoosts) as IGetBoostsPopup)?.Setup(RewardType.BP, 0);
    }

    /// <summary>The gold bars' counter: the store on its packs, chosen once it is shown, since showing it resets its tab.</summary>
    public void OnClickHC()
    {
        UISounds.Click();
        services.Get().Screens?.ShowScreen<UIScreenStore>(ScreenType.Store, hideAllScreens: true)?.SetCategory(UIScreenStore.Category.Packs);
    }

    // The exchange popup offers what the vault lacks up to its capacity, and closes itself when nothing is missing.
    private void OpenGetMore(DataException.Code shortage)
    {
        UISounds.Click();
        var run = services.Get();
        if (run.Record is not { } record)
        {
            return;
        }

        var capacity = shortage == DataException.Code.InsufficientFL ? record.MaxFL : record.MaxSC;
        run.Popups?.ShowPopup<UIPopupGetMore>(PopupType.GetMore).Setup(shortage, capacity, cancelBuildingSelection: false);
    }

    private Action WhileShown(Action read) => () =>
    {
        if (IsActiveAndEnabled)
        {
            read();
        }
    };

    // Nothing to show before a record is loaded.
    private void Read(Action<UITopBar, PlayerDataBase> show)
    {
        if (services.Get().Record is { } record)
        {
            show(this, record);
        }
    }
}
