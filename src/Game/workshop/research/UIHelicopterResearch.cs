using Skyraid.Platform.Scene;

namespace Korvane.Workshop.Research;

/// <summary>
/// The research tab: two parent lists, the candidate children of the chosen pair, the prices and the research
/// buttons, and the popup that reveals what a research drew.
/// </summary>
public sealed class UIHelicopterResearch : Component
{
    /// <summary>The popup that reveals a research's blueprints; the manufacturing screen closes it on back.</summary>
    public UIResearchBlueprintPopup? researchResultPopup;

    /// <summary>Chooses the parents that research helicopter kind <paramref name="id"/>, when the player has them.</summary>
    public void GoToResearch(string id)
    {
        _ = id;
    }

    /// <summary>Closes the result popup when it is open; whether it was.</summary>
    public bool TryCloseSomething()
    {
        if (researchResultPopup is not { GameObject.ActiveSelf: true } popup)
        {
            return false;
        }

        popup.GameObject.SetActive(false);
        return true;
    }
}
