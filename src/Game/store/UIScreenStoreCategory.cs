using Korvane.Core.UI.Screens;

namespace Korvane.Store;

/// <summary>One tab of the store.</summary>
public sealed class UIScreenStoreCategory : UIScreenCategoryButton
{
    public UIScreenStore.Category category;

    public override int GetCategory() => (int)category;
}
