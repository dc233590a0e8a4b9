using System.Collections;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Progression;

public sealed partial class FTUEManager
{
    /// <summary>Seconds the base camera takes to turn to a pointer.</summary>
    public const float FocusSeconds = 0.5f;

    private static readonly WaitForFrames TwoFrames = new(2);

    /// <summary>Turns the base camera to the step's pointer, when one is placed (the attack button outside a raid step).</summary>
    public void TryToFocusOnTarget()
    {
        if (pointers.Count > 0)
        {
            BaseCamera?.SetFocusObject(pointers[^1].Transform, FocusSeconds, keepFocus: false);
        }
    }

    private PlayerBase? Base => Services.Get<PlayerBase>();

    private PlayerBaseCamera? BaseCamera => Services.Cameras?.GetCamera<PlayerBaseCamera>(GameCameraType.Base);

    /// <summary>The own base is there to point at: loaded, no text pending, the camera not in a scripted move.</summary>
    private bool BaseSettled => !HasPendingPopup && Base is { IsLoadingBase: false, ShowsOpponent: false } && !PlayerBaseCamera.Animating;

    /// <summary>One step from its start: the blocker while it settles, its pointers, then every frame's work while it runs.</summary>
    private IEnumerator Updater(FtueStepData step)
    {
        canvasBlocker?.SetActive(true);
        yield return step.startDelay > 0f && step.TextCount > 0 ? new WaitForSeconds(step.startDelay) : TwoFrames;
        canvasBlocker?.SetActive(false);
        if (step.step == FTUE_STEP.EnterName)
        {
            StartRoutine(OpenNamePopup());
        }

        var researchReady = !step.isRealBreed || HasResearchTokens();
        if (!researchReady)
        {
            // No button leads anywhere until the tokens are there; they come from play, not from a restart.
            currentButtonStep = step.ButtonCount;
            blueprintWatch = Services.Subscribe(this, PlayerDataEvent.BP, OnBlueprintGain, invokeImmediate: false);
        }

        PointTheWay(step, researchReady);
        while (Active)
        {
            CustomUpdate();
            yield return null;
        }
    }

    /// <summary>
    /// The tokens changed while a real research step waited for them: once there are enough, the step's buttons
    /// and its pointer follow, without showing its texts again.
    /// </summary>
    public void OnBlueprintGain()
    {
        if (CurrentStep is not { isRealBreed: true } step || !HasResearchTokens())
        {
            return;
        }

        DropBlueprintWatch();
        currentButtonStep = 0;
        PointTheWay(step, researchReady: true);
    }

    /// <summary>
    /// A raid of the step came home without finishing what the step asks for (the missions step's mission wants
    /// more than one won raid): its pointer and its buttons lead to the next raid, without its texts again.
    /// </summary>
    public void GuideAgain()
    {
        if (CurrentStep is not { isAttack: true } step)
        {
            return;
        }

        ClearPointers();
        currentButtonStep = 0;
        lastPressed = null;
        PointTheWay(step, researchReady: true);
    }

    private void PointTheWay(FtueStepData step, bool researchReady)
    {
        foreach (var pointer in TutorialPointer.For(step, researchReady, Catalog.Current))
        {
            StartRoutine(PlacePointer(pointer));
        }
    }

    private bool HasResearchTokens() => Services.Record is { } record && record.BP >= TitleData.Current.breedingData.bp_cost;

    /// <summary>Waits, a frame at a time, until the target stands on a settled base; then the pointer goes over its badge.</summary>
    private IEnumerator PlacePointer(TutorialPointer pointer)
    {
        PlayerBaseObject? target;
        while (!BaseSettled || (target = Find(pointer)) is null)
        {
            yield return null;
        }

        if (ftue3DHand is null)
        {
            yield break;
        }

        var hand = SimplePool.Spawn<Guide.TutorialHand>(ftue3DHand, BadgePoint(target), System.Numerics.Quaternion.Identity);
        hand.Setup(pointer.Caption, pointer.Offset);
        pointers.Add(hand);
        BaseCamera?.SetFocusObject(target.Transform, FocusSeconds, keepFocus: false);
    }

    /// <summary>The point in the world the object's badge hangs over; the object itself when it has none.</summary>
    public static System.Numerics.Vector3 BadgePoint(PlayerBaseObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.infoCanvas?.GetComponentInChildren<WorldAnchor>(includeInactive: true) is not { } anchor)
        {
            return target.Transform.Position;
        }

        return anchor.Target is { } over ? over.Position + anchor.WorldOffset : anchor.WorldPosition;
    }

    private PlayerBaseObject? Find(TutorialPointer pointer)
    {
        var playerBase = Base!;
        switch (pointer.Kind)
        {
            case TutorialPointer.Target.Building:
                foreach (var building in playerBase.AllUpgradableObjects)
                {
                    if (building.Alive() && building.buildingData.id == pointer.BuildingId)
                    {
                        return building;
                    }
                }

                return null;
            case TutorialPointer.Target.MissionsStation:
                foreach (var station in playerBase.staticBaseObjects)
                {
                    if (station is MissionBaseObject missions && missions.Alive())
                    {
                        return missions;
                    }
                }

                return null;
            default:
                var objects = playerBase.AllBaseObjects;
                for (var i = 0; i < objects.Count; i++)
                {
                    if (objects[i].Alive() && (pointer.Kind == TutorialPointer.Target.FreeSite ? objects[i] is SelectableBaseObject : objects[i] is ClearableBaseObject))
                    {
                        return objects[i];
                    }
                }

                return null;
        }
    }

    /// <summary>The name step: once the base is settled and its screen is up, the name popup opens.</summary>
    private IEnumerator OpenNamePopup()
    {
        while (!BaseSettled || Services.Screens?.GetActiveScreen() != ScreenType.Base)
        {
            yield return null;
        }

        Services.Popups?.ShowPopup(PopupType.ChangePlayerName);
    }

    private void ClearPointers()
    {
        foreach (var hand in pointers)
        {
            if (hand.Alive())
            {
                SimplePool.Despawn(hand.GameObject);
            }
        }

        pointers.Clear();
        currentFtueButton = null;
        overlayButton?.Hide();
        canvasBlocker?.SetActive(false);
        ftueHand?.GameObject.SetActive(false);
    }
}
