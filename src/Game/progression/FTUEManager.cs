using Korvane.Backend;
using Korvane.Backend.Analytics;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression.Guide;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression;

/// <summary>
/// The guided first-time experience. The record's <c>ftueStep</c> picks one shipped step record; while there is
/// one the tutorial runs: it shows the step's texts, points at the base object the player has to use, lays a copy
/// of the next button to press over an input blocker, and gives the raid's hints. It never decides on its own that
/// a step is done, except when the step's goal is met already (<see cref="CheckFtueIntegrity"/>): the player's
/// actions move the record on, and the change event brings the next step here.
/// </summary>
public sealed partial class FTUEManager : Component
{
    /// <summary>The full-window input blocker under a highlighted button.</summary>
    public GameObject? canvasBlocker;

    /// <summary>The 2D hand beside the highlighted button.</summary>
    public RectTransform? ftueHand;

    /// <summary>A second blocker, hidden at creation and restart and never shown by the steps.</summary>
    public GameObject? bottomBlocker;

    /// <summary>The copy of the real button, laid over the blocker.</summary>
    public FTUEOverlayButton? overlayButton;

    /// <summary>The pointer over a base object, spawned from the pools.</summary>
    public Template? ftue3DHand;

    public FTUEPopup? ftuePopup;

    /// <summary>The weapons' shooting hints, one template per weapon kind, with the kind they are for.</summary>
    public (HeliAbility weapon, Template hint)[] shootingMechanicPrefab = [];

    public FTUEBuildingCTA? buildingCTA;

    /// <summary>The panel with the learn-attack button, over a paused raid.</summary>
    public GameObject? learnAttackBlocker;

    private readonly List<FTUEButton> ftueButtons = [];
    private readonly List<TutorialHand> pointers = new(2);
    private RunServicesLink services;
    private FTUEButton? currentFtueButton;
    private FTUEButton? lastPressed;
    private int currentButtonStep;
    private int popupIndex;
    private IDisposable? blueprintWatch;
    private bool fogOwed;

    /// <summary>The step being played, or null outside the tutorial; kept across scenes, cleared by a restart.</summary>
    public static FtueStepData? CurrentStep { get; set; }

    public static bool Active => CurrentStep is not null;

    /// <summary>The step records this manager plays; the shipped ones unless a test hands in its own.</summary>
    public TutorialStepTable Steps { get; init; } = TutorialStepTable.Shipped;

    /// <summary>The blocker or a text is up, so the back key waits.</summary>
    public bool IsBlocking => (canvasBlocker?.ActiveSelf ?? false) || (ftuePopup?.GameObject.ActiveSelf ?? false);

    /// <summary>The button highlighted now, or none.</summary>
    public FTUEButton? HighlightedButton => currentFtueButton;

    /// <summary>Which button of the step's list is asked for next.</summary>
    public int ButtonStep => currentButtonStep;

    /// <summary>Which of the step's texts is shown next.</summary>
    public int PopupIndex => popupIndex;

    private RunServices Services => services.Get();

    public override void OnCreate()
    {
        var run = Services;
        run.Register(this);
        run.TutorialBlocking = () => IsBlocking;
        run.FocusTutorialTarget = TryToFocusOnTarget;
        HideOverlays();
    }

    public override void OnStart()
    {
        Services.Subscribe(this, PlayerDataEvent.FTUE, UpdateStep, invokeImmediate: true);
        ConnectionStatus.onRestart += OnRestart;
    }

    public override void OnShutdown()
    {
        ConnectionStatus.onRestart -= OnRestart;
        DropBlueprintWatch();
    }

    /// <summary>The marked buttons on show, in the order they appeared; the first that fits a step is the one highlighted.</summary>
    public IReadOnlyList<FTUEButton> FtueButtons => ftueButtons;

    public void RegisterFtueButton(FTUEButton button)
    {
        if (!ftueButtons.Contains(button))
        {
            ftueButtons.Add(button);
        }
    }

    public void DeRegisterFtueButton(FTUEButton button) => ftueButtons.Remove(button);

    /// <summary>
    /// The step changed, or the record was loaded again: sets the new step up, unless it is the one already
    /// playing. A step whose goal is met already moves the record on at once, and the next step is set up instead.
    /// </summary>
    public void UpdateStep()
    {
        var previous = CurrentStep;
        CurrentStep = Services.Record is { } record ? Steps.For(record.ftueStep) : null;
        fogOwed = (fogOwed || previous is { fogLocked: true }) && CurrentStep is not { fogLocked: true };
        if (CurrentStep is not { } step)
        {
            CloseText(showBase: previous is not null);
            ClearPointers();
            StopEverything();
            DropBlueprintWatch();
            LiftFog();
            return;
        }

        if (ReferenceEquals(step, previous))
        {
            return;
        }

        CloseText(showBase: true);
        ClearPointers();
        DropBlueprintWatch();
        currentButtonStep = 0;
        popupIndex = 0;
        lastPressed = null;
        if (CheckFtueIntegrity(isStarting: previous is null))
        {
            Log.Error("broken ftue, reparing...");
            return;
        }

        StopEverything();
        StartRoutine(Updater(step));
        MyAnalytics.TrackFTUE((float)step.step, step.step + "_activation");
        LiftFog();
    }

    /// <summary>
    /// Moves the record past the current step when its goal is met already; true when it did (the step after has
    /// been set up by then, or will be once the running change event ends). A helicopter upgrade the step waits
    /// for is made here when the tutorial starts at it; a refusal leaves the step to be played.
    /// </summary>
    public bool CheckFtueIntegrity(bool isStarting)
    {
        if (CurrentStep is not { } step || Services.Record is not { } record)
        {
            return false;
        }

        switch (TutorialIntegrity.Check(step, record, isStarting, out var helicopter))
        {
            case TutorialIntegrity.Repair.Advance:
                return Services.Actions.Issue(PlayerProfileV2.NextFtueStep);
            case TutorialIntegrity.Repair.UpgradeHelicopter:
                return Services.Actions.Issue(() => PlayerProfileV2.UpgradeHelicopter(helicopter!, out _));
            default:
                return false;
        }
    }

    /// <summary>The soft restart: everything shown goes, and the next load of the record sets the step again.</summary>
    public void OnRestart()
    {
        CloseText(showBase: false);
        StopEverything();
        ClearPointers();
        DropBlueprintWatch();
        currentButtonStep = 0;
        popupIndex = 0;
        lastPressed = null;
        fogOwed = false;
        HideOverlays();
        CurrentStep = null;
    }

    /// <summary>The base reloads with its real fog once a step that held it is left, when no other step holds it.</summary>
    private void LiftFog()
    {
        if (!fogOwed)
        {
            return;
        }

        fogOwed = false;
        Services.Changes.Publish(PlayerDataEvent.BASE);
    }

    private void StopEverything()
    {
        StopAllRoutines();
        CancelAllSchedules();
    }

    private void HideOverlays()
    {
        canvasBlocker?.SetActive(false);
        overlayButton?.Hide();
        ftueHand?.GameObject.SetActive(false);
        bottomBlocker?.SetActive(false);
        ftuePopup?.GameObject.SetActive(false);
        buildingCTA?.GameObject.SetActive(false);
        learnAttackBlocker?.SetActive(false);
    }

    private void DropBlueprintWatch()
    {
        blueprintWatch?.Dispose();
        blueprintWatch = null;
    }
}
