using System.Collections;
using Korvane.Core;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// The attack screen's missions button: the number of missions to take, or while none is, the time until the
/// first one comes back; it follows the missions while the screen is up.
/// </summary>
public sealed class AttackMissionsPanel : Component
{
    /// <summary>Seconds of game time between two readings of the time until a mission comes back.</summary>
    public const float TimerSeconds = 0.5f;

    public Label? missionsCount;

    private RunServicesLink services;
    private IDisposable? following;
    private Routine? timer;

    public override void OnActivate() => following = services.Get().Subscribe(this, PlayerDataEvent.MISSIONS, UpdateMissionsPanel, invokeImmediate: true);

    public override void OnDeactivate()
    {
        following?.Dispose();
        following = null;
        timer = null;
    }

    public void UpdateMissionsPanel()
    {
        StopRoutine(timer);
        timer = null;
        if (services.Get().Record is not { } record)
        {
            return;
        }

        var available = record.missionsData.AvailableMissions();
        if (available > 0)
        {
            missionsCount?.Text = "x" + available.ToString(System.Globalization.CultureInfo.InvariantCulture);
            return;
        }

        timer = StartRoutine(MissionTimerUpdate());
    }

    private IEnumerator MissionTimerUpdate()
    {
        var wait = new WaitForSeconds(TimerSeconds);
        while (services.Get().Record is { } record && record.missionsData.GetNextMissionTimer(out var remaining))
        {
            missionsCount?.Text = Utils.FormatTimeSimple(remaining);
            yield return wait;
        }

        timer = null;
        UpdateMissionsPanel();
    }
}
