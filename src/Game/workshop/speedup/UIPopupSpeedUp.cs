using System.Collections;
using System.Globalization;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.SpeedUp;

/// <summary>
/// Finishes one running timer of the base at once: the next fog region's clearing, a debris slot's clearing, a
/// building's construction or upgrade, or the helicopter being assembled. It pays gold bars at the price of the
/// time left, or spends owned time boosts, one by one or as a set chosen for the player. Exactly one of
/// <see cref="baseObject"/> and <see cref="island"/> is set while it shows; the rules judge every action.
/// </summary>
public sealed class UIPopupSpeedUp : UIPopup
{
    /// <summary>Real seconds between two readings of the time left and its price.</summary>
    public const float ClockPeriod = 0.1f;

    public const string CleaningTitle = "SPEED UP CLEANING";
    public const string UpgradeTitle = "SPEED UP UPGRADE";
    public const string AssembleTitle = "SPEED UP ASSEMBLE";

    public Label? timerText;
    public Label? availableText;
    public Label? costText;
    public Label? titleText;
    public Transform? timeBoostGrid;
    public Template? timeBoostItem;
    public GameObject? noTimeBoosts;
    public Button? autoSelectButton;

    /// <summary>Finishes the timer for gold at the price shown.</summary>
    public Button? deliveryButton;

    /// <summary>Time left of the target (ms, never below 0), as the clock last read it.</summary>
    public long remaining;

    /// <summary>The debris or building whose timer is shown, or none.</summary>
    public PlayerBaseObject? baseObject;

    /// <summary>The island whose fog clearing is shown, or none.</summary>
    public Island? island;

    private Routine? clock;

    /// <summary>The four timers the popup finishes.</summary>
    public enum Timer
    {
        Fog,
        Slot,
        Upgrade,
        Assembly,
    }

    /// <summary>The timer of the target: the assembly plant stands for its assembly whenever a helicopter is being assembled.</summary>
    public Timer Target => island is not null ? Timer.Fog
        : baseObject is ClearableBaseObject ? Timer.Slot
        : baseObject is FactoryBaseObject && Services.Record?.blueprintsData.IsBuildingHelicopter == true ? Timer.Assembly
        : Timer.Upgrade;

    /// <summary>The gold price of finishing now, as the rules charge it: nothing in the last minute.</summary>
    public int Price => TitleData.currencyConversion.ConvertTimeToHC(remaining);

    public override void OnCreate()
    {
        deliveryButton?.OnClick.AddListener(OnClickDelivery);
        autoSelectButton?.OnClick.AddListener(OnClickAutoSelect);

        // Followed for the popup's life, read only while shown: each showing fills it anew.
        Services.Subscribe(this, PlayerDataEvent.CONSUMABLES, WhileShown(UpdateTimeBoost), invokeImmediate: false);
        Services.Subscribe(this, PlayerDataEvent.HC, WhileShown(UpdateHC), invokeImmediate: false);
    }

    public override void OnActivate()
    {
        base.OnActivate();
        UpdateTimeBoost();
        UpdateHC();
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        StopRoutine(clock);
        clock = null;
    }

    /// <summary>The clearing of the next fog region, on <paramref name="foggy"/>.</summary>
    public void Show(Island foggy)
    {
        Retarget(null, foggy);
        titleText?.Text = CleaningTitle;
    }

    /// <summary>The running timer of debris or a building: its clearing, the plant's assembly, else its upgrade.</summary>
    public void Show(PlayerBaseObject target)
    {
        Retarget(target, null);
        titleText?.Text = Target switch
        {
            Timer.Slot => CleaningTitle,
            Timer.Assembly => AssembleTitle,
            _ => UpgradeTitle,
        };
    }

    /// <summary>The gold bars the player has.</summary>
    public void UpdateHC() => availableText?.Text = (Services.Record?.HC ?? 0).ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>One button per owned time boost, shortest first; the automatic choice only when some are owned.</summary>
    public void UpdateTimeBoost()
    {
        var made = TimeBoostRow.Fill(Services.Record?.consumables.timeBoost, timeBoostItem, timeBoostGrid, noTimeBoosts, ApplyTimeBoost);
        autoSelectButton?.GameObject.Toggle(made > 0);
    }

    /// <summary>Finishes the timer now for gold; a refusal (too few gold bars opens the store) leaves the popup open.</summary>
    public void OnClickDelivery()
    {
        Action? deliver = Target switch
        {
            Timer.Fog => static () => PlayerProfileV2.DeliverClearFog(true),
            Timer.Slot when baseObject?.basePosition is { } slot => () => PlayerProfileV2.DeliverClearSlot(slot.Index, true),
            Timer.Assembly => static () => PlayerProfileV2.DeliverHelicopter(true),
            Timer.Upgrade when baseObject is UpgradableBaseObject building => Deliver(building.buildingData.instanceId),
            _ => null,
        };
        if (deliver is not null && Services.Actions.Issue(deliver))
        {
            OnClickClose();
        }
    }

    /// <summary>Spends one unit of time boost <paramref name="id"/> on the timer.</summary>
    public void ApplyTimeBoost(int id) => ApplyMultiTimeBoost([id]);

    /// <summary>
    /// Spends the listed units (an id once per unit) on the timer; the popup closes when that finishes it, and
    /// otherwise stays with the shorter time on its clock.
    /// </summary>
    public void ApplyMultiTimeBoost(List<int> ids)
    {
        if (island is null && baseObject is null)
        {
            return;
        }

        var (kind, instanceId) = Target switch
        {
            Timer.Fog or Timer.Slot => ("clear", string.Empty),
            Timer.Assembly => ("helicopter", string.Empty),
            _ => ("building", (baseObject as UpgradableBaseObject)?.buildingData.instanceId ?? string.Empty),
        };
        var completed = false;
        if (Services.Actions.Issue(() => PlayerProfileV2.UseTimeBoost(ids, kind, instanceId, out completed)) && completed)
        {
            OnClickClose();
        }
    }

    /// <summary>The set of time boosts chosen for the time left, in its own popup above this one.</summary>
    public void OnClickAutoSelect()
    {
        Services.Sound?.PlaySfx(Sfx.UIPopupClose);
        Services.Popups?.ShowPopup<UIPopupFinishWithSpeedUps>(PopupType.FinishWithSpeedUps).Setup(remaining);
    }

    public override void OnClickClose()
    {
        Services.Base?.CancelSelection();
        base.OnClickClose();
    }

    private static Action Deliver(string instanceId) => () => PlayerProfileV2.DeliverBuildingUpgrade(instanceId, true);

    private Action WhileShown(Action update) => () =>
    {
        if (IsActiveAndEnabled)
        {
            update();
        }
    };

    private void Retarget(PlayerBaseObject? target, Island? foggy)
    {
        StopAllRoutines();
        baseObject = target;
        island = foggy;
        GameObject.SetActive(true);
        clock = StartRoutine(UpdateClock());
    }

    /// <summary>The time left on the target's timer as its own record tells it (ms; negative once due).</summary>
    private long TimeLeft()
    {
        var record = Services.OwnRecord;
        return Target switch
        {
            Timer.Fog => record.baseData.RemainingTime,
            Timer.Slot => ((ClearableBaseObject)baseObject!).RemainingTime,
            Timer.Assembly => record.blueprintsData.BuildingRemainingTime,
            _ => ((UpgradableBaseObject)baseObject!).buildingData.RemainingTime,
        };
    }

    /// <summary>
    /// Reads the time left and its price at once and then every tenth of a real second, so it keeps going while
    /// the game's time scale changes; a text is written again only when what it shows changes. At zero it shows
    /// zero seconds and the free price, and the player finishes with the delivery button.
    /// </summary>
    private IEnumerator UpdateClock()
    {
        var wait = new WaitForRealSeconds(ClockPeriod);
        var countdown = default(CountdownText);
        var cost = default(PriceText);
        while (true)
        {
            remaining = Math.Max(TimeLeft(), 0);
            countdown.Show(timerText, remaining, true);
            cost.Show(costText, Price);
            yield return wait;
        }
    }
}
