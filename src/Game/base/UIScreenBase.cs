using System.Collections;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression;
using Korvane.Raid.Screens;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The heads-up screen over the player's own base: the top and bottom bars, the buttons to the other
/// screens, the attack button, and a short tooltip line that quests use to say where to go.
/// </summary>
public sealed class UIScreenBase : UIScreen
{
    /// <summary>Seconds of game time a tooltip stays up.</summary>
    public const float TooltipSeconds = 5f;

    /// <summary>The last tutorial step whose attack button only points the way; the steps after it let the player attack.</summary>
    public const FTUE_STEP LastGuidedStep = FTUE_STEP.StartCleaning;

    public GameObject? tooltipGO;
    public Label? tooltipText;

    private RunServicesLink services;

    public override void OnActivate()
    {
        base.OnActivate();
        tooltipGO?.SetActive(false);
    }

    /// <summary>
    /// The attack button. Early in the tutorial it only turns the camera to the tutorial's pointer; otherwise it
    /// opens the opponent list, and with one helicopter of the squad ready or none it warns first, the warning's
    /// "ATTACK" opening the list all the same.
    /// </summary>
    public void ShowAttackScreen()
    {
        var run = services.Get();
        if (FTUEManager.CurrentStep is { isAttack: false } step && step.step <= LastGuidedStep)
        {
            run.FocusTutorialTarget();
            return;
        }

        // The tutorial's raids are flown whatever the squad looks like.
        var ready = FTUEManager.Active ? int.MaxValue : ReadyHelicopters(run);
        if (ready > 1)
        {
            UIScreenAttack.Open(run, UIScreenAttack.Category.EnemySelection, showTactical: false);
            return;
        }

        UISounds.Click();
        var popup = run.Popups?.ShowPopup<UIPopupLimitedAttackPower>(PopupType.LimitedAttackPower);
        popup?.Setup(ready == 1 ? UIPopupLimitedAttackPower.PopupType.AvailableHelisCount1 : UIPopupLimitedAttackPower.PopupType.AvailableHelisCount0);

        // The warning's own answer clears the popups first; the list opens after it. Bound once, however often the
        // button is pressed.
        popup?.secondaryButton?.OnClick.RemoveListener(OpenOpponents);
        popup?.secondaryButton?.OnClick.AddListener(OpenOpponents);
    }

    /// <summary>Shows the line for <see cref="TooltipSeconds"/>; a later call shows its own text for its own time.</summary>
    public void ShowTooltip(string str)
    {
        if (tooltipText is not null)
        {
            tooltipText.Text = str;
        }

        StartRoutine(ShowTooltipFor());
    }

    private void OpenOpponents() => UIScreenAttack.Open(services.Get(), UIScreenAttack.Category.EnemySelection, showTactical: false);

    private static int ReadyHelicopters(RunServices run) =>
        run.OwnRecord.EquippedHelicopters.Count(static h => !h.IsReparing);

    private IEnumerator ShowTooltipFor()
    {
        tooltipGO?.SetActive(true);
        yield return new WaitForSeconds(TooltipSeconds);
        tooltipGO?.SetActive(false);
    }
}
