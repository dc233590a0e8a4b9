/*
 * Binds one helicopter to a selectable row and works out whether it can take off. Setup stores the
 * helicopter and the click callback, writes the texts that stay fixed, then hands over to Refresh,
 * which recomputes State through the static Of and repaints the status line. The row keeps the
 * helicopter but not its owner, so the owner is passed in on each refresh. A click only hands the
 * row to the callback; changing Selected is left to the caller.
 */
using System.Globalization;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// One helicopter of the squad in the attack screen's helicopter list: its kind, level and power, and whether it
/// can fly now or why not.
/// </summary>
public sealed class HelicopterChoiceRow : Component
{
    private static readonly Color ReadyColor = Utils.HexToColor("2FA862");
    private static readonly Color NotReadyColor = Utils.HexToColor("E5534B");

    public Label? helicopterName;
    public Label? levelText;
    public Label? powerText;
    public Label? statusText;
    public GameObject? selectedObject;
    public Button? button;

    private Action<HelicopterChoiceRow>? onClickAction;

    /// <summary>Why a helicopter cannot fly, in the order the rules would refuse it.</summary>
    public enum Availability
    {
        Ready,
        Flown,
        Repairing,
        NoFuel,
    }

    public PlayerDataBase.HelicopterData? HelicopterData { get; private set; }

    public Availability State { get; private set; }

    public bool Selected
    {
        // The marker's own active flag is the only store of the selection: without a marker the
        // row reads as unselected and setting it does nothing.
        get => selectedObject?.ActiveSelf == true;
        set => selectedObject?.SetActive(value);
    }

    public override void OnCreate() => button?.OnClick.AddListener(OnClick);

    public void Setup(PlayerDataBase.HelicopterData helicopter, PlayerDataBase owner, Action<HelicopterChoiceRow> onClick)
    {
        ArgumentNullException.ThrowIfNull(helicopter);
        HelicopterData = helicopter;
        onClickAction = onClick;
        helicopterName?.Text = Catalog.GetHelicopterData(helicopter.id).name.ToUpperInvariant();
        // Levels count from zero in the data, so level 0 shows as "Lv 1".
        levelText?.Text = "Lv " + (helicopter.level + 1).ToString(CultureInfo.InvariantCulture);
        powerText?.Text = "POWER " + helicopter.PowerLevel.ToString("N0", CultureInfo.InvariantCulture);
        Refresh(owner);
    }

    /// <summary>Tells again whether it can fly: a repair ends with no change event, so the screen asks now and then.</summary>
    public void Refresh(PlayerDataBase owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        // Before Setup there is no helicopter to judge: State stays at its default, Ready, and the
        // label is untouched.
        if (HelicopterData is not { } helicopter)
        {
            return;
        }

        State = Of(helicopter, owner);
        statusText?.Text = State switch
        {
            Availability.Flown => "FLOWN",
            Availability.Repairing => "REPAIRING " + Utils.FormatTime(helicopter.RemainingRecoveryTime, useSeconds: true),
            Availability.NoFuel => "NEEDS " + helicopter.FuelBattleCost.ToString("N0", CultureInfo.InvariantCulture) + " FUEL",
            _ => "READY  " + helicopter.FuelBattleCost.ToString("N0", CultureInfo.InvariantCulture) + " FUEL",
        };
        statusText?.Color = State == Availability.Ready ? ReadyColor : NotReadyColor;
    }

    public static Availability Of(PlayerDataBase.HelicopterData helicopter, PlayerDataBase owner)
    {
        ArgumentNullException.ThrowIfNull(helicopter);
        ArgumentNullException.ThrowIfNull(owner);
        // The first match wins, so a helicopter that has flown and is also under repair reports
        // Flown.
        if (owner.matchData.usedHelis.Contains(helicopter.instanceId))
        {
            return Availability.Flown;
        }

        if (helicopter.IsReparing)
        {
            return Availability.Repairing;
        }

        // Fuel equal to the cost is enough: a cost of 500 is Ready with 500 FL and NoFuel with
        // 499.
        return helicopter.FuelBattleCost > owner.FL ? Availability.NoFuel : Availability.Ready;
    }

    public void OnClick()
    {
        UISounds.Click();
        onClickAction?.Invoke(this);
    }
}
