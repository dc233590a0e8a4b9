using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Progression.Guide;

/// <summary>
/// What the tutorial shows over the interface, on one canvas above every screen and popup: the input blocker, the
/// copy of the button to press with the hand beside it, a second blocker along the bottom, the text popup, the
/// raid's learn-to-attack panel and the raid's building marker. All hidden until the tutorial shows one.
/// </summary>
public sealed class TutorialCanvas : Component
{
    /// <summary>Dims the window and takes every press.</summary>
    public GameObject? canvasBlocker;

    /// <summary>The 2D hand beside the highlighted button.</summary>
    public RectTransform? ftueHand;

    /// <summary>Takes the presses along the bottom of the window.</summary>
    public GameObject? bottomBlocker;

    public FTUEOverlayButton? overlayButton;

    public FTUEPopup? ftuePopup;

    /// <summary>The raid's panel that offers to show how to attack; its button is <see cref="learnAttackButton"/>.</summary>
    public GameObject? learnAttackBlocker;

    public Button? learnAttackButton;

    public FTUEBuildingCTA? buildingCTA;

    /// <summary>Hides every part, as at creation and at a restart.</summary>
    public void HideAll()
    {
        canvasBlocker?.SetActive(false);
        overlayButton?.Hide();
        ftueHand?.GameObject.SetActive(false);
        bottomBlocker?.SetActive(false);
        ftuePopup?.GameObject.SetActive(false);
        learnAttackBlocker?.SetActive(false);
        buildingCTA?.GameObject.SetActive(false);
    }
}
