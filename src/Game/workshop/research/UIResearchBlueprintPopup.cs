using Skyraid.Platform.Scene;

namespace Korvane.Workshop.Research;

/// <summary>The reveal of a research: the candidate cards turn face up, then each drawn blueprint pulses on its card.</summary>
public sealed class UIResearchBlueprintPopup : Component
{
    /// <summary>The tutorial's scripted research of kind <paramref name="id"/>.</summary>
    public void FakeResearch(string id)
    {
        _ = id;
    }
}
