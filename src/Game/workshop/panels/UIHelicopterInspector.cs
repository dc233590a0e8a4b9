using System.Collections;
using Korvane.Core;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Panels;

/// <summary>
/// The helicopter chosen for a raid: the fuel the raid takes against the fuel owned, the repair countdown while
/// it recovers, its stat sheet and its equipment. It follows every helicopter and fuel change while shown.
/// </summary>
public class UIHelicopterInspector : Component
{
    /// <summary>Seconds of game time between two readings of the repair time.</summary>
    public const float ClockPeriod = 0.1f;

    /// <summary>The raid's fuel cost when the player cannot pay it, and when they can.</summary>
    public static readonly Color ShortColor = Utils.HexToColor("FF0000");
    public static readonly Color EnoughColor = Color.White;

    public UIHeliInfoPanel? infoPanel;
    public UIHeliBoostPanel? boostPanel;
    public Label? fuelAvailable;
    public Label? attackFuelNeeded;

    /// <summary>The time left of the repair; its parent is the repair badge.</summary>
    public Label? repairTimer;

    private IDisposable? changes;

    private RunServicesLink services;

    private RunServices Services => services.Get();

    /// <summary>The helicopter shown.</summary>
    public PlayerDataBase.HelicopterData? HelicopterData { get; private set; }

    private GameObject? RepairBadge => repairTimer?.Transform.Parent?.GameObject;

    public override void OnActivate() =>
        changes ??= Services.Subscribe(this, PlayerDataEvent.HELICOPTER | PlayerDataEvent.FL, Reload, invokeImmediate: false);

    public override void OnDeactivate()
    {
        changes?.Dispose();
        changes = null;
    }

    public void Initialize(PlayerDataBase.HelicopterData helicopterData)
    {
        ArgumentNullException.ThrowIfNull(helicopterData);
        HelicopterData = helicopterData;
        var fuel = Services.Record?.FL ?? 0;
        var cost = helicopterData.FuelBattleCost;
        attackFuelNeeded?.Text = Utils.FormatNumber(cost, false);
        attackFuelNeeded?.Color = fuel < cost ? ShortColor : EnoughColor;
        fuelAvailable?.Text = Utils.FormatNumber(fuel, true);
        infoPanel?.Setup(helicopterData, false);
        GameObject.SetActive(true);
        StopAllRoutines();
        var repairing = helicopterData.IsReparing;
        RepairBadge?.Toggle(repairing);
        if (repairing)
        {
            StartRoutine(UpdateRepairTimer());
        }

        boostPanel?.Setup(helicopterData);
    }

    /// <summary>Shows the helicopter again as the record has it now: a resync may have replaced its object.</summary>
    public void Reload()
    {
        if (HelicopterData is null)
        {
            return;
        }

        var instanceId = HelicopterData.instanceId;
        Initialize(Services.Record?.helicopters.Find(h => h.instanceId == instanceId) ?? HelicopterData);
    }

    private IEnumerator UpdateRepairTimer()
    {
        var wait = new WaitForSeconds(ClockPeriod);
        while (HelicopterData is { } shown)
        {
            var remaining = shown.RemainingRecoveryTime;
            if (remaining <= 0)
            {
                RepairBadge?.SetActive(false);
                yield break;
            }

            repairTimer?.Text = Utils.FormatTime(remaining, true);
            yield return wait;
        }
    }
}
