using System.Globalization;
using Korvane.Backend;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>Offers the forge queue's next place for its gold price; its texts follow the forge and the gold while shown.</summary>
public sealed class UIPopupUnlockForgingSlot : UIPopup
{
    public const string DescriptionFormat = "This slot is currently locked.\nUnlock this slot for {0} gold bars to make an additional item in the Forge?";

    public Label? description;
    public Label? availableHC;
    public Label? costHC;
    public Button? finishButton;

    private IDisposable? subscription;

    public override void OnCreate() => finishButton?.OnClick.AddListener(OnClickFinish);

    public override void OnActivate()
    {
        base.OnActivate();
        subscription = Services.Subscribe(this, PlayerDataEvent.FORGE | PlayerDataEvent.HC, Setup, invokeImmediate: false);
        Setup();
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        subscription?.Dispose();
        subscription = null;
    }

    /// <summary>The next place's price; with every place bought the texts stay as they were, and the rules refuse the purchase.</summary>
    public void Setup()
    {
        var record = Services.Record;
        var prices = TitleData.forgeData.slot_price;
        if (record is null || record.forgeData.slots < 0 || record.forgeData.slots >= prices.Length)
        {
            return;
        }

        var price = prices[record.forgeData.slots];
        costHC?.Text = price.ToString("N0", CultureInfo.InvariantCulture);
        availableHC?.Text = record.HC.ToString("N0", CultureInfo.InvariantCulture);
        description?.Text = string.Format(CultureInfo.InvariantCulture, DescriptionFormat, price);
    }

    public void OnClickFinish()
    {
        if (Services.Actions.Issue(static () => PlayerProfileV2.BuyForgeSlot()))
        {
            OnClickClose();
        }
    }
}
