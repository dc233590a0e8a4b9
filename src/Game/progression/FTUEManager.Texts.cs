using Korvane.Base;
using Korvane.Core.UI.Screens;

namespace Korvane.Progression;

public sealed partial class FTUEManager
{
    /// <summary>The step has a text the player has not read yet.</summary>
    public bool HasPendingPopup => CurrentStep is { } step && popupIndex < step.TextCount;

    /// <summary>
    /// Shows the step's next text once the player is on the base with nothing else in front (no text, popup or
    /// reward up, the camera still); the screens and the base's badges go while it is read.
    /// </summary>
    public void TryShowPopup()
    {
        var run = Services;
        if (ftuePopup is null || ftuePopup.GameObject.ActiveSelf || PlayerBaseCamera.Animating || run.RewardAnimationShowing()
            || run.Screens?.GetActiveScreen() != ScreenType.Base || run.Popups?.IsShowing() != false || CurrentStep is not { } step)
        {
            return;
        }

        ftuePopup.Show(step.popups![popupIndex]);
        run.Screens.HideAllScreens();
        Base?.HideInfoCanvases(true);
    }

    /// <summary>
    /// The player read the text: the next one follows at once, in the same place (no screen comes between two
    /// texts); after the last the base's badges and its screen come back.
    /// </summary>
    public void OnPopupRead()
    {
        popupIndex++;
        if (HasPendingPopup)
        {
            ftuePopup?.Show(CurrentStep!.popups![popupIndex]);
            return;
        }

        ftuePopup?.GameObject.SetActive(false);
        Base?.HideInfoCanvases(false);
        Services.Screens?.ShowScreen(ScreenType.Base);
    }
}
