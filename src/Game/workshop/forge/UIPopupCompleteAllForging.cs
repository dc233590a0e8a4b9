/*
 * Activation subscribes to gold changes and starts a routine that hands each price to Show;
 * deactivation ends both, so neither goes on writing to a hidden popup. The button issues one
 * delivery for the whole queue, and the popup closes only when Issue returns true.
 */
using System.Globalization;
using Korvane.Backend;
using Korvane.Core.UI.Popups;
using Korvane.PlayerData;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>Asks whether to finish every forge job now for the gold bars it costs; the price follows the clock every two game seconds.</summary>
public sealed class UIPopupCompleteAllForging : UIPopup
{
    public const string DescriptionFormat = "Do you want to complete all boosts for {0} Gold Bars?";

    public Label? description;
    public Label? availableHC;
    public Label? costHC;
    public Button? finishButton;

    private IDisposable? subscription;
    private Routine? cost;

    public override void OnCreate() => finishButton?.OnClick.AddListener(OnClickFinishAll);

    public override void OnActivate()
    {
        base.OnActivate();
        subscription = Services.Subscribe(this, PlayerDataEvent.HC, UpdateHC, invokeImmediate: false);
        // The subscription is made without an immediate call, so the balance is drawn once here.
        UpdateHC();
        StopRoutine(cost);
        cost = StartRoutine(FinishAllPrice.Follow(Services, Show));
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        subscription?.Dispose();
        subscription = null;
        StopRoutine(cost);
        cost = null;
    }

    public void UpdateHC() => availableHC?.Text = (Services.Record?.HC ?? 0).ToString("N0", CultureInfo.InvariantCulture);


    public void OnClickFinishAll()
    {
        // The price on show is not sent with the request, which carries only "all" and 0.
        if (Services.Actions.Issue(static () => PlayerProfileV2.DeliverForgeItem("all", 0)))
        {
            OnClickClose();
        }
    }

    private void Show(int price)
    {
        // The label groups digits and the sentence does not: 1250 reads "1,250" here and "1250"
        // below.
        costHC?.Text = price.ToString("N0", CultureInfo.InvariantCulture);
        description?.Text = string.Format(CultureInfo.InvariantCulture, DescriptionFormat, price);
    }
}
