using System.Globalization;
using Korvane.GameData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>One time-boost button of the speed-up popups: the boost's duration and how many there are; a tap hands its index on.</summary>
public sealed class UITimeBoost : Component
{
    /// <summary>Passed as the count to show the player's own stock of the boost.</summary>
    public const int OwnedCount = -1;

    public Label? timeAmountText;
    public Label? countText;
    public Image? image;
    public Button? button;

    /// <summary>The boost's index in the title data's boosts.</summary>
    public int Id;

    public Action<int>? onClickAction;

    private RunServicesLink services;

    public override void OnCreate() => button?.OnClick.AddListener(OnClickUse);

    public void Setup(int id, Action<int>? onClickAction, int count)
    {
        Id = id;
        if (count == OwnedCount)
        {
            var stock = services.Get().Record?.consumables.timeBoost;
            count = stock is not null && id >= 0 && id < stock.Count ? stock[id] : 0;
        }

        countText?.Text = count.ToString("N0", CultureInfo.InvariantCulture);
        var minutes = TitleData.Current.consumables.boosts;
        timeAmountText?.Text = id >= 0 && id < minutes.Length ? Utils.FormatTimeSimple(minutes[id] * 60_000L) : string.Empty;
        this.onClickAction = onClickAction;
    }

    public void OnClickUse() => onClickAction?.Invoke(Id);
}
