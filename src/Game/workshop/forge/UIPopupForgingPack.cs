using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>A forge pack's contents, one line each, its gold price and its purchase.</summary>
public sealed class UIPopupForgingPack : UIPopup
{
    public Label? forgingName;
    public Label? priceText;
    public UIForgingItem[] items = [];
    public Button? buyButton;

    public TitleData.ForgeData.ForgePack? pack;

    public override void OnCreate() => buyButton?.OnClick.AddListener(OnClickBuy);

    /// <summary>
    /// Shows <paramref name="shown"/>. A pack with more lines than the popup has rows shows the lines that fit:
    /// the game data may list more than a layout holds, and the popup must still open.
    /// </summary>
    public void Setup(TitleData.ForgeData.ForgePack shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        pack = shown;
        forgingName?.Text = Managers.Asset.GetForgePack(shown.id).displayName;
        priceText?.Text = shown.price.ToString("N0", CultureInfo.InvariantCulture);
        for (var i = 0; i < items.Length; i++)
        {
            if (i < shown.content.Length)
            {
                items[i].Setup(shown.content[i]);
            }
            else
            {
                items[i].Disable();
            }
        }
    }

    public void OnClickBuy()
    {
        if (pack is { } bought && Services.Actions.Issue(() => PlayerProfileV2.BuyForgePack(bought.id)))
        {
            OnClickClose();
        }
    }
}
