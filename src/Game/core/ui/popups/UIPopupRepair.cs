using System.Collections;
using System.Globalization;
using Korvane.Backend;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Popups;

/// <summary>
/// A helicopter of the record is recovering from a raid: the time left, and the repair at once with a kit. It
/// closes itself when the recovery ends. Opened with no helicopter, it shows the one it showed before, else the
/// first recovering one of the record, else it does not open.
/// </summary>
public sealed class UIPopupRepair : UIPopup
{
    /// <summary>Real seconds between two readings of the time left.</summary>
    public const float ClockPeriod = 0.1f;

    public Label? timerText;
    public Label? availableText;
    public Label? titleText;
    public GameObject? repairButton;
    public GameObject? getMoreButton;

    /// <summary>The helicopter shown.</summary>
    public PlayerDataBase.HelicopterData? helicopter;

    public override void OnCreate()
    {
        repairButton?.GetComponent<Button>()?.OnClick.AddListener(OnClickRepair);
        getMoreButton?.GetComponent<Button>()?.OnClick.AddListener(OnClickBuyMore);

        // Kits bought in the boost popup above swap the buttons at once; each showing reads them anew.
        Services.Subscribe(this, PlayerDataEvent.CONSUMABLES, UpdateRepairKits, invokeImmediate: false);
    }

    /// <summary>Shows <paramref name="shown"/>; none keeps the one shown before, or takes the record's first recovering one.</summary>
    public void Show(PlayerDataBase.HelicopterData? shown)
    {
        StopAllRoutines();
        helicopter = shown ?? helicopter ?? Services.Record?.helicopters.Find(static h => h.IsReparing);
        if (helicopter is null)
        {
            GameObject.SetActive(false);
            return;
        }

        GameObject.SetActive(true);
        UpdateRepairKits();
        StartRoutine(UpdateHelicopterClock());
        titleText?.Text = ("Repair " + Catalog.GetHelicopterData(helicopter.id).name + "?").ToUpperInvariant();
    }

    /// <summary>The kits owned: with one at least the repair button, else the button to get more.</summary>
    public void UpdateRepairKits()
    {
        var kits = Services.Record?.consumables.repairKit ?? 0;
        availableText?.Text = kits.ToString("N0", CultureInfo.InvariantCulture) + " owned";
        repairButton?.Toggle(kits >= 1);
        getMoreButton?.Toggle(kits < 1);
    }

    /// <summary>Repairs the helicopter with one kit; it is ready at once. A refusal leaves the popup open.</summary>
    public void OnClickRepair()
    {
        if (helicopter is null)
        {
            return;
        }

        var instanceId = helicopter.instanceId;
        if (Services.Actions.Issue(() => PlayerProfileV2.RepairHelicopter(instanceId)))
        {
            OnClickClose();
        }
    }

    /// <summary>The repair-kit packs, above this popup, whose kit count follows what is bought there.</summary>
    public void OnClickBuyMore() => (Services.Popups?.ShowPopup(PopupType.GetBoosts) as IGetBoostsPopup)?.Setup(RewardType.HP, 0);

    private IEnumerator UpdateHelicopterClock()
    {
        var wait = new WaitForRealSeconds(ClockPeriod);
        while (helicopter is { } shown)
        {
            var remaining = shown.RemainingRecoveryTime;
            if (remaining <= 0)
            {
                // The helicopter is ready again without a repair.
                OnClickClose();
                yield break;
            }

            timerText?.Text = Utils.FormatTime(remaining, true);
            yield return wait;
        }
    }
}
