using System.Globalization;
using Korvane.Backend;
using Korvane.Core.Audio;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>
/// Out of blueprint tokens: 200 of them for gold bars, or the way to the missions station, where tokens are earned.
/// The price is worked out again at every showing.
/// </summary>
public sealed class UIPopupTokensDepleted : UIPopup
{
    public const string currency = RewardType.BP;
    public const int amount = 200;

    public Label? costHC;
    public Button? buyButton;
    public Button? missionsButton;

    public override void OnCreate()
    {
        buyButton?.OnClick.AddListener(OnClickBuyTokens);
        missionsButton?.OnClick.AddListener(OnClickMissions);
    }

    public override void OnActivate()
    {
        base.OnActivate();
        Setup();
    }

    public void Setup() => costHC?.Text = ExchangePrice.Of(currency, amount).ToString(CultureInfo.InvariantCulture);

    public void OnClickBuyTokens()
    {
        Services.Sound?.PlaySfx(Sfx.UIButtonBuy);
        OnClickClose();
        Services.Actions.Issue(static () => PlayerProfileV2.ConvertCurrency(currency, amount));
    }

    /// <summary>To the missions station on the base, which the camera turns to and lights up.</summary>
    public void OnClickMissions()
    {
        OnClickClose();
        Services.BaseView?.GoToMissions();
    }
}
