using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Hangar;

/// <summary>
/// The purchase of the next squad place: the gold owned and the place's price, in red when the gold falls short.
/// Buying closes the popup; a refusal of the rules leaves it open.
/// </summary>
public sealed class UIPopupHelicopterSlot : UIPopup
{
    public Label? availableText;
    public Label? costText;
    public Button? buyButton;

    public override void OnCreate() => buyButton?.OnClick.AddListener(OnClickBuy);

    public override void OnActivate()
    {
        base.OnActivate();
        var record = Services.Record;
        var owned = record?.HC ?? 0L;
        long price = TitleData.heliSlots.GetSlotPrice((record?.heliSlots.max ?? 0) + 1);
        availableText?.Text = Utils.FormatNumber(owned, false);
        if (costText is not null)
        {
            costText.Text = Utils.FormatNumber(price, false);

            // The panel is light, so an amount the player can pay stands in the panel's text colour.
            costText.Color = owned < price ? UITheme.CloseButtonColor : UITheme.TextColor;
        }
    }

    public void OnClickBuy()
    {
        if (Services.Actions.Issue(PlayerProfileV2.BuyHelicopterSlot))
        {
            OnClickClose();
        }
    }
}
