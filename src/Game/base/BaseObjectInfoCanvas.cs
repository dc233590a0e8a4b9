using Korvane.Core;
using Korvane.Core.Audio;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The floating status badge over a base object or a fog: one face at a time (a countdown with its progress, the
/// ready tick, an explore sign with a word, the upgrade arrow, the lock), picked by its owner. A tap on it is a
/// tap on its owner.
/// </summary>
public sealed class BaseObjectInfoCanvas : Component
{
    public GameObject? timerGO;
    public GameObject? exploreGO;
    public GameObject? upgradeableGO;
    public GameObject? lockedGO;

    /// <summary>Fills with the countdown's progress.</summary>
    public Image? filler;

    public Label? timerText;

    /// <summary>The ready tick, inside the timer face.</summary>
    public Image? tickImg;

    /// <summary>Holds everything visible, so the badge can be covered without losing its face.</summary>
    public GameObject? container;

    public OnMouseEvents? mouseEvents;

    public Label? TimerText => timerText;

    public Image? ProgressFillImage => filler;

    /// <summary>Shows or hides the badge itself.</summary>
    public void Toggle(bool active) => GameObject.Toggle(active);

    /// <summary>Covers or uncovers the badge's content; its face stays as it was.</summary>
    public void Hide(bool hide) => container?.Toggle(!hide);

    public void ShowTimer()
    {
        Toggle(true);
        timerGO?.Toggle(true);
        SetEnabled(timerText, true);
        SetEnabled(filler, true);
        ShowTick(false);
        exploreGO?.Toggle(false);
        upgradeableGO?.Toggle(false);
        lockedGO?.Toggle(false);
    }

    public void ShowUpgradeComplete()
    {
        Toggle(true);
        timerGO?.Toggle(true);
        SetEnabled(filler, false);
        SetEnabled(timerText, false);
        ShowTick(true);
        exploreGO?.Toggle(false);
        upgradeableGO?.Toggle(false);
        lockedGO?.Toggle(false);
    }

    /// <summary>The explore face; a null text keeps the word it shows.</summary>
    public void ShowExplore(string? text, bool upgradable)
    {
        Toggle(true);
        exploreGO?.Toggle(true);
        if (text is not null && exploreGO?.GetComponentInChildren<Label>(includeInactive: true) is { } word)
        {
            word.Text = text;
        }

        timerGO?.Toggle(false);
        upgradeableGO?.Toggle(upgradable);
        ShowTick(false);
        lockedGO?.Toggle(false);
    }

    /// <summary>The upgrade arrow, alone or beside the face that shows.</summary>
    public void ShowUpgradable(bool hideOthers)
    {
        Toggle(true);
        if (hideOthers)
        {
            exploreGO?.Toggle(false);
            timerGO?.Toggle(false);
            lockedGO?.Toggle(false);
        }

        upgradeableGO?.Toggle(true);
    }

    public void ShowLocked(bool upgradable)
    {
        Toggle(true);
        exploreGO?.Toggle(false);
        timerGO?.Toggle(false);
        lockedGO?.Toggle(true);
        upgradeableGO?.Toggle(upgradable);
    }

    public override void OnStart()
    {
        mouseEvents = GetComponentInParent<OnMouseEvents>()
            ?? GetComponentInParent<FogOfWar>(includeInactive: true)?.GetComponentInChildren<OnMouseEvents>(includeInactive: true);
    }

    /// <summary>Bound to the badge's button: the same as a tap on the badge's object or fog.</summary>
    public void OnClick()
    {
        SoundFxManager.Instance?.PlaySfx(Sfx.UIPopupClose);
        mouseEvents?.onMouseUp();
    }

    /// <summary>The tick's mark is drawn on the tick, so the two go together.</summary>
    private void ShowTick(bool show)
    {
        SetEnabled(tickImg, show);
        tickImg?.GameObject.Toggle(show);
    }

    private static void SetEnabled(Graphic? graphic, bool enabled)
    {
        if (graphic is not null)
        {
            graphic.Enabled = enabled;
        }
    }
}
