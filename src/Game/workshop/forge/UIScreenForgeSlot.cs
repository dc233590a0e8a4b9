using System.Collections;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Forge;

/// <summary>
/// One place of the forge queue: locked, empty, a waiting job with its whole duration, the running job counting
/// down, or a finished job to collect. Its face is read afresh at every <see cref="Setup"/>; the rules judge each click.
/// </summary>
public sealed class UIScreenForgeSlot : Component
{
    /// <summary>Game seconds between two readings of the running job's time left.</summary>
    public const float TimerPeriod = 0.5f;

    public Label? forgeTimer;
    public Image? forgeItem;
    public GameObject? lockedGO;
    public GameObject? cancelGO;
    public GameObject? itemsGO;
    public GameObject? readyGO;
    public Image? passiveBg;
    public Label? glyphText;
    public Button? button;
    public Button? cancelButton;

    public int index;
    public PlayerDataBase.ForgeData.ForgeJob? job;
    public bool locked;

    /// <summary>Called when the running job's countdown reaches its end, so the queue's next job shows as running.</summary>
    public Action? OnJobFinished;

    private RunServicesLink services;

    public ForgeSlotFace Face { get; private set; } = ForgeSlotFace.Empty;

    private RunServices Services => services.Get();

    public override void OnCreate()
    {
        button?.OnClick.AddListener(OnClickForgeSlot);
        cancelButton?.OnClick.AddListener(OnClickCancel);
    }

    /// <summary>Shows queue place <paramref name="at"/> as the record has it now.</summary>
    public void Setup(int at)
    {
        StopAllRoutines();
        index = at;
        var forge = Services.Record?.forgeData;
        job = forge?.GetJob(at);
        locked = forge is null || at >= forge.slots;
        Face = forge is null ? ForgeSlotFace.Locked : ForgeSlotFaces.Of(forge, at);
        var filled = Face is ForgeSlotFace.Waiting or ForgeSlotFace.Forging or ForgeSlotFace.Ready;
        itemsGO?.Toggle(filled);
        lockedGO?.Toggle(locked);
        cancelGO?.Toggle(Face is ForgeSlotFace.Waiting or ForgeSlotFace.Forging);
        readyGO?.Toggle(Face == ForgeSlotFace.Ready);
        if (!filled || job is null)
        {
            return;
        }

        ForgeRewardPicture.Show(job.type, job.id, forgeItem, null, passiveBg, null, glyphText);
        forgeTimer?.GameObject.Toggle(Face != ForgeSlotFace.Ready);
        if (Face == ForgeSlotFace.Forging)
        {
            StartRoutine(UpdateTimer());
        }
        else if (Face == ForgeSlotFace.Waiting && TitleData.forgeData.GetItem(job.id, job.type) is { } item)
        {
            forgeTimer?.Text = Utils.FormatTimeSimple(item.time * Milliseconds.PerHour);
        }
    }

    public void OnClickForgeSlot()
    {
        switch (Face)
        {
            case ForgeSlotFace.Locked:
                Services.Popups?.ShowPopup<UIPopupUnlockForgingSlot>(PopupType.UnlockForgingSlot);
                break;
            case ForgeSlotFace.Ready:
                var at = index;
                Services.Actions.Issue(() => PlayerProfileV2.DeliverForgeItem("none", at));
                break;
            case ForgeSlotFace.Forging:
                ShowCurrentlyForging();
                break;
        }
    }

    /// <summary>The running job's stop is in its popup; a waiting job is dropped at once.</summary>
    public void OnClickCancel()
    {
        UISounds.Click();
        if (Face == ForgeSlotFace.Forging)
        {
            ShowCurrentlyForging();
            return;
        }

        if (Face == ForgeSlotFace.Waiting)
        {
            var at = index;
            Services.Actions.Issue(() => PlayerProfileV2.CancelForgeItem(at));
        }
    }

    private void ShowCurrentlyForging() =>
        Services.Popups?.ShowPopup<UIPopupCurrentlyForging>(PopupType.CurrentlyForging).Setup(index);

    private IEnumerator UpdateTimer()
    {
        var wait = new WaitForSeconds(TimerPeriod);
        var countdown = default(CountdownText);
        while (job is { } running)
        {
            var left = running.Remaining;
            if (left <= 0)
            {
                Setup(index);
                OnJobFinished?.Invoke();
                yield break;
            }

            countdown.Show(forgeTimer, left, true);
            yield return wait;
        }
    }
}
