using System.Globalization;
using Korvane.Core;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Base.Hud;

/// <summary>
/// The base screen's bottom bar: the squad's attack power and how many of its helicopters are ready to fly, over
/// the squad's places. A repair ends by the passing of time and publishes nothing, so the count is taken again
/// every second while the bar is shown; none ready draws the count in <see cref="emptyColor"/>.
/// </summary>
public sealed class UIBottomBar : Component
{
    public const float CountSeconds = 1f;

    public Label? attackPowerText;
    public Label? heliSlotsText;
    public Graphic[] colored = [];
    public Color defaultColor = Color.White;
    public Color emptyColor = Color.Red;

    private RunServicesLink services;
    private float untilCount;

    // What the count shows, so a second that changes nothing writes no text.
    private int shownReady = -1;
    private int shownPlaces = -1;

    public override void OnCreate() =>
        services.Get().Subscribe(this, PlayerDataEvent.HELICOPTER, UpdateInfoWhileShown, invokeImmediate: false);

    public override void OnActivate() => UpdateInfo();

    /// <summary>The attack power, then the ready count at once and every second from now.</summary>
    public void UpdateInfo()
    {
        if (services.Get().Record is not { } record)
        {
            return;
        }

        attackPowerText?.Text = Utils.FormatNumber(record.GetAttackPower(), false);
        UpdateHelisCount(record);
        untilCount = CountSeconds;
    }

    public override void Tick()
    {
        untilCount -= GameTime.DeltaTime;
        if (untilCount > 0f)
        {
            return;
        }

        untilCount += CountSeconds;
        if (services.Get().Record is { } record)
        {
            UpdateHelisCount(record);
        }
    }

    /// <summary>The squad's helicopters that are not under repair.</summary>
    public static int ReadyInSquad(PlayerDataBase record)
    {
        var ready = 0;
        foreach (var heli in record.helicopters)
        {
            if (record.heliSlots.slots.Contains(heli.instanceId) && !heli.IsReparing)
            {
                ready++;
            }
        }

        return ready;
    }

    private void UpdateHelisCount(PlayerDataBase record)
    {
        var ready = ReadyInSquad(record);
        var places = record.heliSlots.max;
        if (ready == shownReady && places == shownPlaces)
        {
            return;
        }

        shownReady = ready;
        shownPlaces = places;
        heliSlotsText?.Text = string.Create(CultureInfo.InvariantCulture, $"{ready}/{places}");
        foreach (var graphic in colored)
        {
            graphic.Color = ready == 0 ? emptyColor : defaultColor;
        }
    }

    private void UpdateInfoWhileShown()
    {
        if (IsActiveAndEnabled)
        {
            UpdateInfo();
        }
    }
}
