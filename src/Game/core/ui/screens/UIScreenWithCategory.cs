namespace Korvane.Core.UI.Screens;

/// <summary>A screen with category tabs: showing a category selects its tab and deselects the others.</summary>
public abstract class UIScreenWithCategory : UIScreen
{
    /// <summary>The tab buttons below the screen, inactive ones included, in hierarchy order.</summary>
    public UIScreenCategoryButton[] categoryButton = [];

    public override void OnCreate() => categoryButton = [.. GetComponentsInChildren<UIScreenCategoryButton>(includeInactive: true)];

    public virtual void InitializeCategory(int category)
    {
        foreach (var button in categoryButton)
        {
            button.SetSelected(category == button.GetCategory());
        }
    }

    public void OnClickCategory(UIScreenCategoryButton button) => InitializeCategory(button.GetCategory());
}
