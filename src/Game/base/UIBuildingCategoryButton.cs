using Korvane.Core;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>One tab of the building catalogue: a category of what can go on an empty slot, with its highlight.</summary>
public sealed class UIBuildingCategoryButton : Component
{
    /// <summary>The highlight shown while the tab is the chosen one.</summary>
    public GameObject? selectedObject;

    public eBuildingCategory category;

    /// <summary>The catalogue the tab belongs to.</summary>
    public UIScreenBuildingSelector? selector;

    /// <summary>The categories, by the number they are stored with; defensive and mine are the catalog's item classes.</summary>
    public enum eBuildingCategory
    {
        defensive = 0,
        Storage = 1,
        mine = 2,
        None = 3,
    }

    public GameObject? SelectedObject => selectedObject;

    public eBuildingCategory Category => category;

    public override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(Selected);

    /// <summary>The tab's tap: its category is shown.</summary>
    public void Selected() => selector?.CategorySelected(category);

    public void SetHighlighted(bool highlighted) => selectedObject?.Toggle(highlighted);
}
