using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.Scenes;

/// <summary>
/// The Base screen, the heads-up screen over the player's base, until the game registers a fuller one: the player's
/// figures along the top, over the world, with no title and no close button (the back key on it asks to leave).
/// </summary>
public static class BaseScreenTemplate
{
    /// <summary>Registers it unless a Base screen is registered already.</summary>
    public static void Register()
    {
        var name = UITemplates.ScreenTemplate(ScreenType.Base);
        if (!Templates.Contains(name))
        {
            Templates.Register(name, Build);
        }
    }

    private static void Build(GameObject root)
    {
        RectTransform.Of(root).Stretch();
        root.AddComponent(new UIScreen { screenType = ScreenType.Base, disableCamera = false });
        UIPlayerFigures.Build(root.Transform);
    }
}
