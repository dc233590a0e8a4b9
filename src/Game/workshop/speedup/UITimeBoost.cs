using System.Globalization;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.SpeedUp;

/// <summary>
/// One time boost as a button: how much time it takes off a timer and how many units it stands for, either the
/// player's stock or a count given by a chosen set. Clicked, it hands its id to the action it was given, if any.
/// </summary>
public sealed class UITimeBoost : Component
{
    /// <summary>The count that stands for the player's own stock of the boost.</summary>
    public const int OwnedCount = -1;

    /// <summary>A boost of a chosen set is shown, not clicked: it keeps its colours rather than looking switched off.</summary>
    private static readonly ColorBlock Shown = new(Color.White, Color.White, Color.White);

    public Label? timeAmountText;
    public Label? countText;
    public Image? image;
    public Button? button;

    /// <summary>The time boost's index in the title data's table.</summary>
    public int Id;

    public Action<int>? onClickAction;

    private RunServicesLink services;

    public override void OnCreate() => button?.OnClick.AddListener(OnClickUse);

    /// <summary>Shows boost <paramref name="id"/> with <paramref name="count"/> units (<see cref="OwnedCount"/>: the stock), clicked through <paramref name="clickAction"/>.</summary>
    public void Setup(int id, Action<int>? clickAction, int count)
    {
        Id = id;
        onClickAction = clickAction;
        var shown = count == OwnedCount ? Owned(id) : count;
        countText?.Text = "x" + shown.ToString("N0", CultureInfo.InvariantCulture);
        var minutes = TitleData.Current.consumables.boosts;
        timeAmountText?.Text = id < minutes.Length ? Utils.FormatTimeSimple(minutes[id] * Milliseconds.PerMinute) : string.Empty;
        if (button is not null)
        {
            button.Interactable = clickAction is not null;
            button.Colors = clickAction is null ? Shown : ColorBlock.Default;
        }
    }

    public void OnClickUse() => onClickAction?.Invoke(Id);

    private int Owned(int id) => services.Get().Record?.consumables.timeBoost is { } stock && id < stock.Count ? stock[id] : 0;
}
