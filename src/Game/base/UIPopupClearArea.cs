using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.PlayerData;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The price and duration of clearing a debris slot or the next fog, with the clear button. Exactly one of
/// <see cref="baseObject"/> and <see cref="island"/> is set while it shows; the price follows the record.
/// </summary>
public sealed class UIPopupClearArea : UIPopup
{
    /// <summary>The change events after which the price and balance are read again.</summary>
    public const PlayerDataEvent Events = PlayerDataEvent.FL | PlayerDataEvent.BASE;

    public Label? titleText;
    public Label? timerText;
    public Label? description;
    public Label? availableText;
    public Label? costText;
    public Button? clearButton;

    /// <summary>The debris shown, or none.</summary>
    public ClearableBaseObject? baseObject;

    /// <summary>The island whose fog is shown, or none.</summary>
    public Island? island;

    public override void OnCreate()
    {
        clearButton?.OnClick.AddListener(OnClickClear);

        // Followed for the popup's life, read only while shown: each showing fills it anew.
        Services.Subscribe(this, Events, ReloadWhileShown, invokeImmediate: false);
    }

    /// <summary>The next fog, on <paramref name="foggy"/>.</summary>
    public void Show(Island foggy)
    {
        baseObject = null;
        island = foggy;
        GameObject.SetActive(true);
        var area = Services.OwnRecord.baseData;
        Fill("CLEAR FOG", "Clear this fog to see what's behind", area.FogCleanCost, area.FogCleanTime);
    }

    /// <summary>The debris of one slot.</summary>
    public void Show(ClearableBaseObject debris)
    {
        baseObject = debris;
        island = null;
        GameObject.SetActive(true);
        var area = Services.OwnRecord.baseData;
        Fill("CLEAR DEBRIS", "Clear the debris to place new buildings", area.SlotCleanCost, area.SlotCleanTime);
    }

    /// <summary>Shows again what is shown, so the price and the balance follow the record.</summary>
    public void Reload()
    {
        if (island is not null)
        {
            Show(island);
        }
        else if (baseObject is not null)
        {
            Show(baseObject);
        }
    }

    private void ReloadWhileShown()
    {
        if (IsActiveAndEnabled)
        {
            Reload();
        }
    }

    /// <summary>Starts the clearing shown; a refusal (another clearing runs, too little fuel) leaves the popup open.</summary>
    public void OnClickClear()
    {
        Action? clear = island is not null ? PlayerProfileV2.StartClearFog
            : baseObject?.basePosition is { } slot ? () => PlayerProfileV2.StartClearSlot(slot.Index)
            : null;
        if (clear is not null && Services.Actions.Issue(clear))
        {
            OnClickClose();
        }
    }

    public override void OnClickClose()
    {
        Services.Base?.CancelSelection();
        base.OnClickClose();
    }

    private void Fill(string title, string text, int cost, long time)
    {
        titleText?.Text = title;
        description?.Text = text;
        availableText?.Text = Services.OwnRecord.FL.ToString(CultureInfo.InvariantCulture);
        costText?.Text = cost.ToString(CultureInfo.InvariantCulture);
        timerText?.Text = Utils.FormatTime(time, false);
    }
}
