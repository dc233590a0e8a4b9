using System.Collections;
using System.Numerics;
using Korvane.Core;
using Korvane.Core.UI.Widgets;
using Korvane.Progression;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.Tweens;

namespace Korvane.Base;

/// <summary>
/// The fog over a closed island. The next island to open shows its clearing on the badge (the explore sign, a
/// countdown, the tick) and takes the tap that starts, speeds up or claims it. A claimed clearing lifts the fog
/// away.
/// </summary>
public sealed class FogOfWar : Component
{
    /// <summary>How high the fog rises, and for how long, when it lifts.</summary>
    public const float LiftHeight = 30f;

    public const float LiftSeconds = 3f;

    /// <summary>The visible cover.</summary>
    public MeshRenderer? render;

    public BaseObjectInfoCanvas? infoCanvas;

    public OnMouseEvents? mouseEvents;

    public Island? island;

    private Routine? timer;

    // Kept, so a fog locked again while it rises (a refused claim, a raid's load) stays locked when the rise would have ended.
    private Routine? lift;
    private Vector3 restPosition;
    private RunServicesLink services;

    public bool IsUnlocked { get; private set; }

    public override void OnCreate()
    {
        mouseEvents = GetComponentInChildren<OnMouseEvents>(includeInactive: true);
        island = GetComponentInParent<Island>(includeInactive: true);
        if (render is not null)
        {
            restPosition = render.Transform.LocalPosition;
        }
    }

    public override void OnActivate()
    {
        if (mouseEvents is not null)
        {
            mouseEvents.onMouseUp += MouseUp;
        }
    }

    public override void OnDeactivate()
    {
        if (mouseEvents is not null)
        {
            mouseEvents.onMouseUp = (mouseEvents.onMouseUp - MouseUp) ?? OnMouseEvents.NoAction;
        }
    }

    /// <summary>Locks the fog and shows, on the own base's next island to open, how its clearing stands.</summary>
    public void Setup()
    {
        SetLocked();
        StopTimer();
        var player = services.Get().OwnRecord;
        var data = player.baseData;
        if (services.Get().Base is not { InRaid: false } || player.ftueStep <= FTUE_STEP.StartCleaning || island is null
            || island.Index != data.fogUnlocked + 1 || !data.CanClearFog())
        {
            infoCanvas?.Toggle(false);
            return;
        }

        if (data.IsCleaningFogReady)
        {
            infoCanvas?.ShowUpgradeComplete();
        }
        else if (!data.IsCleaningFog)
        {
            infoCanvas?.ShowExplore(null, false);
        }
        else
        {
            infoCanvas?.ShowTimer();
            timer = StartRoutine(TimerAnimation());
        }
    }

    /// <summary>
    /// The cover stands at rest, shown and tappable. A cover lifted earlier comes back down first, so a base that
    /// shows fewer open islands than the last one (an opponent's) never has fog hanging in the sky.
    /// </summary>
    public void SetLocked()
    {
        IsUnlocked = false;
        StopRoutine(lift);
        lift = null;
        if (render is not null)
        {
            Tweens.Kill(render.Transform);
            render.Transform.LocalPosition = restPosition;
        }

        GameObject.SetActive(true);
        mouseEvents?.ToggleColliders(true);
    }

    public void SetUnlocked()
    {
        IsUnlocked = true;
        GameObject.SetActive(false);
        mouseEvents?.ToggleColliders(false);
    }

    /// <summary>Opens the fog with the lift: it rises out of sight, then goes.</summary>
    public void UnlockArea()
    {
        IsUnlocked = true;
        StopTimer();
        infoCanvas?.Toggle(false);
        mouseEvents?.ToggleColliders(false);
        if (GameObject.ActiveInHierarchy)
        {
            lift = StartRoutine(Lift());
        }
    }

    public void HideInfoCanvas(bool hidden) => infoCanvas?.Hide(hidden);

    /// <summary>
    /// A tap on the fog (or its badge); the fog answers only on the own base, away from the attack screen, and once
    /// the tutorial has taught clearing.
    /// </summary>
    public void MouseUp()
    {
        if (services.Get().Base is not { InRaid: false, ViewingAttack: false } playerBase
            || services.Get().OwnRecord.ftueStep <= FTUE_STEP.StartCleaning || island is null)
        {
            return;
        }

        playerBase.OnIslandSelected(island);
    }

    private void StopTimer()
    {
        StopRoutine(timer);
        timer = null;
    }

    private IEnumerator Lift()
    {
        if (render is not null)
        {
            var rise = render.Transform.MoveYTo(render.Transform.Position.Y + LiftHeight, LiftSeconds);
            yield return rise.WaitForCompletion();
        }

        lift = null;
        SetUnlocked();
    }

    private IEnumerator TimerAnimation()
    {
        var wait = new WaitForRealSeconds(ClearableBaseObject.TimerPeriod);
        var countdown = default(CountdownText);
        while (true)
        {
            // A clearing due exactly now is not ready yet (the ready test is strict), so the badge waits one more
            // period rather than setting itself up again at once, which would never end within the frame.
            var remaining = services.Get().OwnRecord.baseData.RemainingTime;
            if (remaining < 0)
            {
                Setup();
                yield break;
            }

            countdown.Show(infoCanvas?.TimerText, remaining, false);

            yield return wait;
        }
    }
}
