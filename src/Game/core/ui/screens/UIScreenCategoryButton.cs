using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Screens;

/// <summary>One tab of a screen with categories; a click asks the owning screen to show the tab's category.</summary>
public abstract class UIScreenCategoryButton : Component
{
    /// <summary>Shown while the tab is selected, hidden otherwise.</summary>
    public GameObject[] selectedTurnOn = [];

    public override void OnCreate()
    {
        var button = GetComponent<Button>() ?? AddComponent<Button>();
        button.OnClick.AddListener(() => GetComponentInParent<UIScreenWithCategory>(includeInactive: true)?.OnClickCategory(this));
    }

    public virtual void SetSelected(bool selected)
    {
        // Every tab sounds on every call; the sound queue lets the click through once a frame.
        UISounds.Click();
        foreach (var look in selectedTurnOn)
        {
            look.Toggle(selected);
        }
    }

    /// <summary>The tab's category, a value of the owning screen's category enumeration.</summary>
    public abstract int GetCategory();
}
