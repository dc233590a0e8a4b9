using System.Diagnostics;
using System.Numerics;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Video;
using Korvane.GameData;
using Korvane.Progression;
using Korvane.Progression.Guide;
using Korvane.Progression.Rewards;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Korvane.Workshop.Assembly;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Scene;

namespace Skyraid.Desktop.Play;

/// <summary>
/// A player who does what the tutorial shows and nothing else, a frame at a time: reads each text with a tap once
/// it may be read, taps the base object under the pointer, presses the lit copy of the button asked for, and
/// answers what those bring up (the name popup, the speed-up popup of a timer it may finish free, the weapon's
/// lesson, the raid's outcome, the new helicopter's reveal). Nothing here knows the steps' order; a step whose
/// guidance leads nowhere for <see cref="StepPatience"/> (a step, or a raid of it) stops the play with what was on the window.
/// </summary>
/// <param name="ui">The hands on the game's interface.</param>
/// <param name="nextFrame">Runs one frame at the pace of the real clock, which the backend judges raids by.</param>
public sealed class TutorialFollower(UIDriver ui, Action nextFrame)
{
    /// <summary>The longest step, a raid with its flight and its outcome, or a timer that cannot be hurried.</summary>
    public static readonly TimeSpan StepPatience = TimeSpan.FromMinutes(3);

    /// <summary>Frames a text stays up before the tap on it counts.</summary>
    private const int ReadingFrames = 40;

    /// <summary>Frames after anything the player did before tapping the pointed object again, time for what the last tap opened.</summary>
    private const int PointerTapGap = 90;

    /// <summary>Frames a screen stays open with nothing on it asked for before the player closes it.</summary>
    private const int LeftOpenFrames = 240;

    private int textFrames;
    private int idleFrames = PointerTapGap;

    private UIDriver Ui => ui;

    /// <summary>Plays the step the record is at until the record moves on.</summary>
    public void PlayStep()
    {
        var record = PlayerProfileV2.client;
        var at = record.ftueStep;
        PlayUntil(() => record.ftueStep != at, "step " + at);
    }

    /// <summary>
    /// Plays until <paramref name="done"/> holds; the patience starts again each time the record's step moves on
    /// and each time a raid ends (a step may ask for more than one). A stall is a <see cref="UIDriverException"/>
    /// naming <paramref name="what"/> and what the window showed.
    /// </summary>
    public void PlayUntil(Func<bool> done, string what)
    {
        ArgumentNullException.ThrowIfNull(done);
        var clock = Stopwatch.StartNew();
        var at = PlayerProfileV2.client.ftueStep;
        var atOutcome = false;
        idleFrames = PointerTapGap;
        while (!done())
        {
            var outcome = RunServices.Find().Screens?.GetActiveScreen() == ScreenType.AttackOutcome;
            if (PlayerProfileV2.client.ftueStep != at || (outcome && !atOutcome))
            {
                at = PlayerProfileV2.client.ftueStep;
                clock.Restart();
            }

            atOutcome = outcome;

            if (clock.Elapsed > StepPatience)
            {
                throw new UIDriverException($"{what}: step {at} waits for ever: {Window()}");
            }

            try
            {
                idleFrames = Act() ? 0 : idleFrames + 1;
            }
            catch (UIDriverException e)
            {
                throw new UIDriverException($"{what}: step {at}: {e.Message}, {Window()}");
            }

            nextFrame();
        }
    }

    /// <summary>
    /// The tutorial raid's pause to learn attacking, as a player takes it when its LEARN button is up: the weapon's
    /// video played and closed. False when the button is not up.
    /// </summary>
    public static bool TakeWeaponLesson(UIDriver ui)
    {
        ArgumentNullException.ThrowIfNull(ui);
        if (!ui.IsShown(WidgetQuery.Showing("LEARN")))
        {
            return false;
        }

        ui.Tap(WidgetQuery.Showing("LEARN"));
        ui.WaitFor(WidgetQuery.Showing("How to attack"));
        ui.WaitFor(WidgetQuery.Showing("PLAY"));
        ui.WaitUntil(static () => !UINetworkWait.IsShowing, "the weapon's video ready");
        ui.Tap(WidgetQuery.Showing("PLAY"));
        ui.WaitUntil(static () => RunServices.Find().Popups!.GetPopup<UIPopupVideo>(PopupType.VideoPlayer)!.closeButton!.ActiveSelf, "the video's close button");
        ui.Tap(WidgetQuery.Named("Close"));
        return true;
    }

    /// <summary>Taps a base object where the camera shows it, and gives the tap a few frames to land.</summary>
    public static void TapOn(UIDriver ui, PlayerBaseObject target)
    {
        ArgumentNullException.ThrowIfNull(ui);
        ArgumentNullException.ThrowIfNull(target);
        var at = CameraManager.Current!.WorldToScreenPoint(target.Transform.Position);
        ui.TapAt(new Vector2(at.X, at.Y));
        ui.RunFrames(5);
    }

    private void TapOn(PlayerBaseObject target) => TapOn(ui, target);

    /// <summary>The one thing a player does this frame, the first that applies; false when there was nothing to do.</summary>
    private bool Act()
    {
        var run = RunServices.Find();
        var tutorial = Managers.FTUE!;
        var popups = run.Popups!;
        var screens = run.Screens!;
        textFrames = tutorial.ftuePopup!.GameObject.ActiveSelf ? textFrames + 1 : 0;
        if (textFrames > ReadingFrames)
        {
            Ui.Tap(WidgetQuery.Showing("Tap to continue"));
            textFrames = 0;
            return true;
        }

        if (TakeWeaponLesson(Ui))
        {
            return true;
        }

        if (tutorial.HighlightedButton is { } lit)
        {
            Ui.RunFrames(5);
            if (tutorial.HighlightedButton == lit)
            {
                Ui.TapAt(Ui.PointOf(lit.GameObject));
            }

            return true;
        }

        if (popups.IsShowing(PopupType.ChangePlayerName) && Ui.IsShown(WidgetQuery.Showing("YOUR NAME")) && Ui.IsShown("Save"))
        {
            // The popup's frame has come in before the field is tapped: a tap beside it closes the popup.
            Ui.RunFrames(30);
            Ui.Tap("Name");
            Ui.Type("Ace" + Guid.NewGuid().ToString("N")[..6]);
            Ui.Tap("Save");
            Ui.WaitUntil(() => !popups.IsShowing(PopupType.ChangePlayerName), "the name saved");
            return true;
        }

        if (popups.IsShowing(PopupType.Speedup) && Ui.IsShown(WidgetQuery.Showing("FINISH NOW")))
        {
            Ui.RunFrames(10);
            Ui.Tap(WidgetQuery.Showing("FINISH NOW"));
            return true;
        }

        if (screens.GetScreen<UIScreenNewHelicopter>(ScreenType.NewHelicopter) is { GameObject.ActiveSelf: true, closeBtn.ActiveSelf: true })
        {
            Ui.Tap(WidgetQuery.Showing("CONTINUE"));
            return true;
        }

        if (screens.GetActiveScreen() == ScreenType.AttackOutcome && Ui.IsShown(WidgetQuery.Showing("CONTINUE")))
        {
            Ui.RunFrames(120);
            Ui.Tap(WidgetQuery.Showing("CONTINUE"));
            return true;
        }

        if (screens.GetActiveScreen() == ScreenType.UIInGame && !UIScreenInGame.autoShoot && !tutorial.IsBlocking && !popups.IsShowing() && Ui.IsShown("Auto shoot"))
        {
            Ui.Tap("Auto shoot");
            return true;
        }

        if (idleFrames > PointerTapGap && PointedAt(run) is { } target)
        {
            TapOn(target);
            return true;
        }

        if (idleFrames > PointerTapGap && FTUEManager.CurrentStep is { isUpgrade: true } && OnlyTheBase(run) && Ui.IsShown(WidgetQuery.Showing("HANGAR")))
        {
            // The upgrade's text sends the player to the hangar; its buttons are lit from there on.
            Ui.Tap(WidgetQuery.Showing("HANGAR"));
            return true;
        }

        if (idleFrames > PointerTapGap && FTUEManager.CurrentStep is { isHatch: true } && Ui.IsShown(WidgetQuery.Showing("ASSEMBLE")))
        {
            // The assembly's text sends the player to the plant: the research's result, the plant's badge and its panel all lead there.
            Ui.Tap(WidgetQuery.Showing("ASSEMBLE"));
            return true;
        }

        if (idleFrames > PointerTapGap && screens.GetActiveScreen() == ScreenType.BaseObjectSelected && !popups.IsShowing()
            && screens.GetScreen<UIScreenBaseObjectSelected>(ScreenType.BaseObjectSelected)?.actionButton is { GameObject.ActiveInHierarchy: true } action)
        {
            // The panel of the object under the pointer: its action leads on where the step lights nothing on it.
            Ui.Tap(action.GameObject);
            return true;
        }

        if (idleFrames > LeftOpenFrames && !tutorial.IsBlocking && !UIGenericRewardAnimation.IsShowing && (popups.IsShowing() || ClosesWithBack(screens.GetActiveScreen())))
        {
            // What the step's buttons opened and nothing asks for any more: closed, as a player goes back to the base.
            Ui.Back();
            return true;
        }

        return false;
    }

    private static bool OnlyTheBase(RunServices run) =>
        run.Screens!.GetActiveScreen() == ScreenType.Base && !run.Popups!.IsShowing() && !UIGenericRewardAnimation.IsShowing && !PlayerBaseCamera.Animating;

    private static bool ClosesWithBack(ScreenType screen) =>
        screen is not (ScreenType.Base or ScreenType.UIInGame or ScreenType.AttackOutcome or ScreenType.LevelLoading or ScreenType.Attack or ScreenType.None);

    /// <summary>The base object under the step's pointer, once the pointer stands over a quiet base.</summary>
    private static PlayerBaseObject? PointedAt(RunServices run)
    {
        if (TutorialHand.Instance is not { IsAlive: true } hand || !hand.GameObject.ActiveInHierarchy || !OnlyTheBase(run)
            || FTUEManager.CurrentStep is not { } step || run.Base is not { IsLoadingBase: false } playerBase)
        {
            return null;
        }

        var researchReady = PlayerProfileV2.client.BP >= TitleData.Current.breedingData.bp_cost;
        foreach (var pointer in TutorialPointer.For(step, researchReady, Catalog.Current))
        {
            PlayerBaseObject? target = pointer.Kind switch
            {
                TutorialPointer.Target.Building => playerBase.AllUpgradableObjects.FirstOrDefault(b => b.Alive() && b.buildingData.id == pointer.BuildingId),
                TutorialPointer.Target.MissionsStation => playerBase.staticBaseObjects.OfType<MissionBaseObject>().FirstOrDefault(static m => m.Alive()),
                TutorialPointer.Target.FreeSite => playerBase.AllBaseObjects.OfType<SelectableBaseObject>().FirstOrDefault(static s => s.Alive()),
                _ => playerBase.AllBaseObjects.OfType<ClearableBaseObject>().FirstOrDefault(static d => d.Alive()),
            };
            if (target is not null)
            {
                return target;
            }
        }

        return null;
    }

    /// <summary>What the window showed when a step stalled: screens, popups, the tutorial's state.</summary>
    public static string Window()
    {
        var run = RunServices.Find();
        var tutorial = Managers.FTUE!;
        var screens = string.Join(",", run.Screens!.screensList.Where(static s => s.GameObject.ActiveSelf).Select(static s => s.screenType));
        var popups = string.Join(",", run.Popups!.popupsList.Where(static p => p.GameObject.ActiveSelf)
            .Select(static p => p is UIPopupGeneric generic ? $"{p.GetType().Name} \"{generic.headerText?.Text}: {generic.descriptionText?.Text}\"" : p.GetType().Name));
        var buttons = string.Join(",", tutorial.FtueButtons.Select(static b => b.type));
        var record = PlayerProfileV2.client;
        var mines = string.Join(",", run.Base!.AllUpgradableObjects.OfType<FarmingUtilityObject>()
            .Select(static m => $"{m.buildingData.id} holding {m.buildingData.GetCollectableAmount()} collectable {m.Collectable}"));
        return $"screens [{screens}] popups [{popups}] text {tutorial.ftuePopup!.GameObject.ActiveSelf} blocking {tutorial.IsBlocking} "
            + $"button {tutorial.ButtonStep} of {FTUEManager.CurrentStep?.ButtonCount} buttons on show [{buttons}] "
            + $"reward {UIGenericRewardAnimation.IsShowing} "
            + $"pointer {TutorialHand.Instance is { IsAlive: true, GameObject.ActiveInHierarchy: true }} camera moving {PlayerBaseCamera.Animating} "
            + $"fuel {record.FL} of {record.MaxFL} mines [{mines}]";
    }
}
