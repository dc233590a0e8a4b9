using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;

namespace Korvane.Workshop.Research;

/// <summary>The layout of the research tab and its result popup.</summary>
public static class ResearchTemplates
{
    /// <summary>The research tab, filling <paramref name="parent"/>, with its result popup above it, closed.</summary>
    public static UIHelicopterResearch ResearchTab(Transform parent)
    {
        var root = UITheme.Stretched(parent, "Research").GameObject;
        var popupRoot = UITheme.Stretched(root.Transform, "Research result").GameObject;
        var popup = popupRoot.AddComponent<UIResearchBlueprintPopup>();
        popupRoot.SetActive(false);
        var research = root.AddComponent<UIHelicopterResearch>();
        research.researchResultPopup = popup;
        return research;
    }
}
