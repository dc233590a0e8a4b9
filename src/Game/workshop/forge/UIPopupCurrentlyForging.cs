using System.Collections;
using System.Globalization;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Widgets;
using Korvane.PlayerData;
using Korvane.Workshop.SpeedUp;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>
/// The job the forge is working: its time left, the gold to finish it now (free in its last minute), the owned
/// time boosts that shorten the whole queue, and its stop. The job is looked up by its queue place at every change
/// of the forge, and the popup closes once no unfinished job stands there.
/// </summary>
public sealed class UIPopupCurrentlyForging : UIPopup
{
    /// <summary>Real seconds between two readings of the time left and its price.</summary>
    public const float ClockPeriod = 0.1f;

    public Label? timeRemaining;
    public Label? forgingName;
    public Image? forgingIcon;
    public Image? centerImage;
    public Label? glyphText;
    public Label? availableHC;
    public Label? costHC;
    public Template? timeBoostItem;
    public Transform? timeBoostGrid;
    public GameObject? noTimeBoosts;
    public Button? stopButton;
    public Button? finishButton;

    public PlayerDataBase.ForgeData.ForgeJob? job;
    public int index;

    private readonly List<IDisposable> subscriptions = new(2);
    private Routine? clock;

    public override void OnCreate()
    {
        stopButton?.OnClick.AddListener(OnClickStopForging);
        finishButton?.OnClick.AddListener(OnClickFinishForging);
    }

    public override void OnActivate()
    {
        base.OnActivate();
        subscriptions.Add(Services.Subscribe(this, PlayerDataEvent.CONSUMABLES, UpdateTimeBoost, invokeImmediate: false));
        UpdateTimeBoost();

        // A resync or a change elsewhere can move or take away the job shown: it is looked up again each time.
        subscriptions.Add(Services.Subscribe(this, PlayerDataEvent.FORGE, Refresh, invokeImmediate: false));
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        foreach (var subscription in subscriptions)
        {
            subscription.Dispose();
        }

        subscriptions.Clear();
        StopClock();
    }

    /// <summary>Shows the job at queue place <paramref name="at"/>; closes when there is none there or it is done.</summary>
    public void Setup(int at)
    {
        index = at;
        StopClock();
        job = Services.Record?.forgeData.GetJob(at);
        if (job is null || job.IsReady)
        {
            OnClickClose();
            return;
        }

        clock = StartRoutine(UpdateClock(job));
        availableHC?.Text = (Services.Record?.HC ?? 0).ToString("N0", CultureInfo.InvariantCulture);
        ForgeRewardPicture.Show(job.type, job.id, centerImage, forgingName, null, null, glyphText);
    }

    /// <summary>One button per owned time boost, shortest first.</summary>
    public void UpdateTimeBoost() => TimeBoostRow.Fill(Services.Record?.consumables.timeBoost, timeBoostItem, timeBoostGrid, noTimeBoosts, ApplyTimeBoost);

    /// <summary>Spends one unit of time boost <paramref name="id"/> on the forge, which shortens every queued job.</summary>
    public void ApplyTimeBoost(int id)
    {
        Services.Actions.Issue(() => PlayerProfileV2.UseTimeBoost([id], "forge", string.Empty, out _));
        Refresh();
    }

    public void OnClickStopForging()
    {
        var at = index;
        if (Services.Actions.Issue(() => PlayerProfileV2.CancelForgeItem(at)))
        {
            OnClickClose();
        }
    }

    public void OnClickFinishForging()
    {
        var at = index;
        if (Services.Actions.Issue(() => PlayerProfileV2.DeliverForgeItem("one", at)))
        {
            OnClickClose();
        }
    }

    private void Refresh()
    {
        if (IsActiveAndEnabled)
        {
            Setup(index);
        }
    }

    private void StopClock()
    {
        StopRoutine(clock);
        clock = null;
    }

    /// <summary>The time left and its price at once and then every tenth of a real second; a text is written only when it changes.</summary>
    private IEnumerator UpdateClock(PlayerDataBase.ForgeData.ForgeJob shown)
    {
        var wait = new WaitForRealSeconds(ClockPeriod);
        var countdown = default(CountdownText);
        var cost = default(PriceText);
        while (true)
        {
            countdown.Show(timeRemaining, Math.Max(shown.Remaining, 0), true);
            cost.Show(costHC, shown.AccelerateCost);
            yield return wait;
        }
    }
}
