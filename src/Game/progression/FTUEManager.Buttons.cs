using Korvane.Backend.Analytics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Progression.Guide;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Korvane.Workshop.Assembly;
using Korvane.Workshop.Hangar;
using Korvane.Workshop.Manufacturing;
using Skyraid.Platform.Scene;

namespace Korvane.Progression;

public sealed partial class FTUEManager
{
    /// <summary>
    /// Every frame of a running step: a pending text first; else the highlighted button kept in sight, or let go
    /// when its screen closed under it; else the next button of the step's list looked for among those on show.
    /// </summary>
    public void CustomUpdate()
    {
        if (HasPendingPopup)
        {
            TryShowPopup();
            return;
        }

        if (currentFtueButton is { } highlighted)
        {
            if (!ftueButtons.Contains(highlighted))
            {
                // The button went with its screen before it was pressed: the step asks for it again when it is back.
                currentFtueButton = null;
                overlayButton?.Hide();
                canvasBlocker?.SetActive(false);
            }

            return;
        }

        if (CurrentStep is not { } step || currentButtonStep >= step.ButtonCount)
        {
            return;
        }

        var wanted = (FTUEButton.ButtonType)step.buttonsList![currentButtonStep];
        var popupUp = Services.Popups?.IsShowing() ?? false;
        foreach (var button in ftueButtons)
        {
            // A button under an open popup cannot be pressed, so no copy of it goes over the popup either.
            // The button just pressed is not asked for again (a tab and the button it shows may be of one kind).
            if (button.type == wanted && button != lastPressed && (!popupUp || button.GetComponentInParent<UIPopup>() is not null) && Passes(button, step))
            {
                Highlight(button, step);
                return;
            }
        }
    }

    /// <summary>
    /// Lays the copy of <paramref name="button"/> over the blocker: a press on it runs <paramref name="extraAction"/>
    /// (when given), then <see cref="OnOverlayClick"/>, then every listener of the real button.
    /// </summary>
    public void CopyButton(FTUEButton button, Action? extraAction)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (button.Button is not { } real || overlayButton is null)
        {
            return;
        }

        canvasBlocker?.SetActive(true);
        overlayButton.Copy(real, extraAction, OnOverlayClick, sideways: button.type == FTUEButton.ButtonType.ability);
        currentFtueButton = button;
    }

    /// <summary>The highlighted copy was pressed: the step's next button is asked for, and the real press follows.</summary>
    public void OnOverlayClick()
    {
        if (CurrentStep is { } step && currentFtueButton is { } pressed)
        {
            MyAnalytics.TrackFTUE(ClickValue(step.step, currentButtonStep), step.step + "_click_" + pressed.type);
        }

        lastPressed = currentFtueButton;
        currentFtueButton = null;
        currentButtonStep++;

        // Only out of sight: the overlay still knows the real button, whose press its next listener makes.
        overlayButton?.GameObject.SetActive(false);
        canvasBlocker?.SetActive(false);
        ftueHand?.GameObject.SetActive(false);
    }

    /// <summary>The analytics value of a press: the step, and a tenth for each button of it (step 2, first button: 2.1).</summary>
    public static float ClickValue(FTUE_STEP step, int buttonIndex) => (float)step + ((buttonIndex + 1) * 0.1f);

    private void Highlight(FTUEButton button, FtueStepData step)
    {
        if (button.type == FTUEButton.ButtonType.ability && Services.Get<GameManager>() is { } game)
        {
            // The raid holds still while the player finds the ability; the press lets it go on before it fires.
            game.Pause();
            CopyButton(button, game.UnPause);
            return;
        }

        CopyButton(button, null);
    }

    /// <summary>Whether the button is the one the step means: the right helicopter, building or card, or a usable ability.</summary>
    private bool Passes(FTUEButton button, FtueStepData step)
    {
        switch (button.type)
        {
            case FTUEButton.ButtonType.helicopter_select:
            case FTUEButton.ButtonType.helicopter_upgrade:
                // The card itself, or the hangar's sheet of the helicopter chosen on it.
                var shown = button.GetComponent<HeliSelectButton>()?.HelicopterData ?? button.GetComponentInParent<UIScreenHangar>()?.Selected;
                return shown?.id == step.relatedId;
            case FTUEButton.ButtonType.building_upgrade:
                return button.GetComponentInParent<UIScreenBuildingInspector>()?.selectedId == step.relatedId;
            case FTUEButton.ButtonType.building_action:
                var selected = button.GetComponentInParent<UIScreenBaseObjectSelected>()?.SelectedId;
                return step.isFakeBreed || step.isRealBreed ? selected == TutorialBuildings.Shop : selected is null;
            case FTUEButton.ButtonType.helicopter_manufacturing:
                return button.GetComponentInParent<ManufacturingHeliButton>()?.Id == step.relatedId;
            case FTUEButton.ButtonType.helicopter_assemble:
                return button.GetComponentInParent<UIHeliParts>()?.Id == step.relatedId;
            case FTUEButton.ButtonType.building_selector_item:
                return button.GetComponentInParent<UIBuildingPlacementButton>()?.ItemId == step.relatedId;
            case FTUEButton.ButtonType.ability:
                return button.GetComponentInParent<UIAbilityButton>()?.Button is { } ability && ability.IsInteractable()
                    && Services.Get<GameManager>()?.CurrentPlayer is { EnemyInFront: true };
            default:
                return true;
        }
    }
}
