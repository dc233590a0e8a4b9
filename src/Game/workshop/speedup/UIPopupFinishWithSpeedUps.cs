using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.SpeedUp;

/// <summary>
/// The set of owned time boosts that covers the speed-up popup's time left with the least waste, and the button
/// that spends it there. The choice is worked out on a worker task over a copy of the owned counts, so the frame
/// never waits for it; its answer is shown on the main thread.
/// </summary>
public sealed class UIPopupFinishWithSpeedUps : UIPopup
{
    public Transform? timeBoostGrid;
    public Template? timeBoostItem;

    /// <summary>Shown until the chosen set is.</summary>
    public GameObject? noTimeBoosts;

    public Button? finishButton;

    /// <summary>The chosen units per time-boost id; none until the worker has answered.</summary>
    public int[]? selectedBoosts;

    /// <summary>How the choice is worked out: the time left, the copied owned counts and the durations in minutes.</summary>
    public Func<long, int[], int[], int[]> chooser = TimeBoostChoice.SelectBoosts;

    /// <summary>Counts the set-ups, so an answer for an earlier one is dropped.</summary>
    private int setups;

    public override void OnCreate() => finishButton?.OnClick.AddListener(OnClickFinishWithSpeedUps);

    /// <summary>Proposes the set for <paramref name="remainingTime"/> ms once the worker has chosen it; what was shown before goes first.</summary>
    public async void Setup(long remainingTime)
    {
        try
        {
            timeBoostGrid?.DespawnAll();
            selectedBoosts = null;
            noTimeBoosts?.Toggle(true);
            var setup = ++setups;
            var owned = (Services.Record?.consumables.timeBoost ?? []).ToArray();
            var minutes = TitleData.Current.consumables.boosts;
            var choose = chooser;
            var chosen = await Task.Run(() => choose(remainingTime, owned, minutes));
            if (setup == setups)
            {
                Show(chosen);
            }
        }
        catch (Exception failure) when (failure is not OutOfMemoryException)
        {
            Log.Error("the choice of time boosts failed: " + failure);
        }
    }

    /// <summary>Spends the chosen set on the speed-up popup's timer, which closes when that finishes it; nothing before the answer.</summary>
    public void OnClickFinishWithSpeedUps()
    {
        if (selectedBoosts is not { } chosen)
        {
            return;
        }

        OnClickClose();
        var ids = new List<int>(10);
        for (var id = 0; id < chosen.Length; id++)
        {
            for (var unit = 0; unit < chosen[id]; unit++)
            {
                ids.Add(id);
            }
        }

        Services.Popups?.GetPopup<UIPopupSpeedUp>(PopupType.Speedup)?.ApplyMultiTimeBoost(ids);
    }

    private void Show(int[] chosen)
    {
        selectedBoosts = chosen;
        for (var id = 0; id < chosen.Length; id++)
        {
            if (chosen[id] > 0 && timeBoostItem is not null && timeBoostGrid is not null)
            {
                SimplePool.Spawn<UITimeBoost>(timeBoostItem, timeBoostGrid)?.Setup(id, null, chosen[id]);
            }
        }

        noTimeBoosts?.Toggle(false);
    }
}
