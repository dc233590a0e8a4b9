using Korvane.Core.UI.Theme;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>The badge of the base's store button: a red dot with the count of new offers in its upper-right corner.</summary>
public static class StoreButtonTemplate
{
    public static void AddBadge(Button storeButton)
    {
        var count = UITheme.CountBadge(storeButton, "New offers");
        storeButton.GameObject.AddComponent(new UIButtonStore { newOffersNum = count });
    }
}
