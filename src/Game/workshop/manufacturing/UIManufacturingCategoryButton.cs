using Korvane.Core.UI.Screens;

namespace Korvane.Workshop.Manufacturing;

/// <summary>One tab of the manufacturing screen.</summary>
public sealed class UIManufacturingCategoryButton : UIScreenCategoryButton
{
    public UIScreenManufacturing.Category category;

    public override int GetCategory() => (int)category;
}
