/*
 * Setup has to run before the forge button has any effect: it keeps the item it is given and fills
 * the widgets from it, and the click handler later requests that same item, closing the popup only
 * when Issue returns true.
 */
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>An item of the forge before it is forged: its picture, name, text, owned count and forging time, and its forge button.</summary>
public sealed class UIPopupForgingInfo : UIPopup
{
    public Label? forgingName;
    public Image? forgingIcon;
    public Label? owned;
    public Label? forgingTime;
    public Label? description;
    public Image? passiveBg;
    public Label? glyphText;
    public Button? forgeButton;

    public TitleData.ForgeData.ForgeItem? item;

    public override void OnCreate() => forgeButton?.OnClick.AddListener(OnClickForge);

    public void Setup(TitleData.ForgeData.ForgeItem shown)
    {
        ArgumentNullException.ThrowIfNull(shown);
        item = shown;
        ForgeRewardPicture.Show(shown.item_type, shown.item_id, forgingIcon, forgingName, passiveBg, description, glyphText);
        owned?.Text = ForgeOwned.Text(Services.Record, shown.item_type, shown.item_id);
        // The item's time is in hours, so 2 is passed on as 7,200,000 milliseconds.
        forgingTime?.Text = Utils.FormatTimeSimple(shown.time * Milliseconds.PerHour);
    }

    public void OnClickForge()
    {
        // StartForgeItem takes the id before the type, the reverse of the calls in Setup.
        if (item is { } forged && Services.Actions.Issue(() => PlayerProfileV2.StartForgeItem(forged.item_id, forged.item_type)))
        {
            OnClickClose();
        }
    }
}
