using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.Core.UI.Theme;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Base;

/// <summary>
/// The layout of the destroyed-base screen: a red veil over the shaking base that takes every tap, so nothing on
/// the base reacts until the screen gives way; no title and no close button, the message follows it.
/// </summary>
public static class BaseDestroyedScreenTemplate
{
    public static readonly Color Veil = new(0.55f, 0.05f, 0.03f, 0.28f);

    public static void Register() => Templates.Register(UITemplates.ScreenTemplate(ScreenType.BaseDestroyed), Build);

    private static void Build(GameObject root)
    {
        var rect = RectTransform.Of(root);
        rect.Stretch();
        root.AddComponent(new UIScreenBaseDestroyed { screenType = ScreenType.BaseDestroyed, disableCamera = false });
        UITheme.Fill(rect, Veil, blocksPointer: true);
    }
}
