using System.Numerics;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Store;

/// <summary>The badge of the base's store button: a red dot with the count of new offers in its upper-right corner.</summary>
public static class StoreButtonTemplate
{
    public static void AddBadge(Button storeButton)
    {
        ArgumentNullException.ThrowIfNull(storeButton);
        var dot = UITheme.Widget(storeButton.Transform, "New offers", new Vector2(30f)).Anchor(Vector2.One, new Vector2(8f, 8f));
        UITheme.Fill(dot, UITheme.CloseButtonColor);
        var count = UITheme.Text(UITheme.Stretched(dot.Transform, "Count"), string.Empty, UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);
        count.Bold = true;
        dot.GameObject.SetActive(false);
        storeButton.GameObject.AddComponent(new UIButtonStore { newOffersNum = count });
    }
}
