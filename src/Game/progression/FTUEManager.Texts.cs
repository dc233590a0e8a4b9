using Korvane.Base;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.SignIn;
using Skyraid.Platform.Scene;

namespace Korvane.Progression;

public sealed partial class FTUEManager
{
    /// <summary>The step has a text the player has not read yet.</summary>
    public bool HasPendingPopup => CurrentStep is { } step && popupIndex < step.TextCount;

    /// <summary>
    /// Shows the step's next text once the player is on the base with nothing else in front (the base loaded, no
    /// text, popup or reward up, the camera still); the screens and the base's badges go while it is read.
    /// </summary>
    public void TryShowPopup()
    {
        var run = Services;
        // A base still loading shows its screen again when it is done, over the text.
        if (ftuePopup is null || ftuePopup.GameObject.ActiveSelf || Base is not { IsLoadingBase: false } || PlayerBaseCamera.Animating || run.RewardAnimationShowing()
            || run.Screens?.GetActiveScreen() != ScreenType.Base || GamePopupShowing() || CurrentStep is not { } step)
        {
            return;
        }

        ftuePopup.Show(step.popups![popupIndex]);
        run.Screens.HideAllScreens();

        // The platform's sign-in question waits behind the texts, undrawn, and comes back after the last.
        run.Popups?.HideAllPopupsCanvas();
        Base?.HideInfoCanvases(true);
    }

    /// <summary>
    /// A popup of the game is up. The platform's sign-in question is not one: it stands over the game as the
    /// platform's own dialog would, so the first text of a new player is not held back by it.
    /// </summary>
    private bool GamePopupShowing()
    {
        if (Services.Popups is not { } popups)
        {
            return true;
        }

        foreach (var popup in popups.popupsList)
        {
            if (popup.Alive() && popup.GameObject.ActiveSelf && popup.Canvas.Enabled && popup is not UISignInPopup)
            {
                return true;
            }
        }

        return false;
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
        Services.Popups?.UnHideAllPopupsCanvas();
        Base?.HideInfoCanvases(false);
        Services.Screens?.ShowScreen(ScreenType.Base);
    }

    /// <summary>
    /// Takes a text that is up away when its step ends under it (a skip, the tutorial's end): the popups, the
    /// badges and, unless a restart takes everything down, the base screen come back as after the last text.
    /// </summary>
    private void CloseText(bool showBase)
    {
        if (ftuePopup is not { } text || !text.GameObject.ActiveSelf)
        {
            return;
        }

        text.GameObject.SetActive(false);
        Services.Popups?.UnHideAllPopupsCanvas();
        Base?.HideInfoCanvases(false);
        if (showBase)
        {
            Services.Screens?.ShowScreen(ScreenType.Base);
        }
    }
}
