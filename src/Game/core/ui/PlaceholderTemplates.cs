using System.Numerics;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Scene;

namespace Korvane.Core.UI;

/// <summary>
/// An empty template, in the frame of the theme, for every screen and popup whose subsystem has not registered its
/// own yet, so every type can be opened and the lists are complete.
/// </summary>
public static class PlaceholderTemplates
{
    public static readonly Vector2 PopupPanelSize = new(640f, 420f);

    public static void Register()
    {
        foreach (var type in UIContent.Screens)
        {
            if (!Templates.Contains(UITemplates.ScreenTemplate(type)))
            {
                RegisterScreen(type);
            }
        }

        foreach (var type in UIContent.Popups)
        {
            if (!Templates.Contains(UITemplates.PopupTemplate(type)))
            {
                UITemplates.RegisterPopup<UIPopup>(type, PopupPanelSize);
            }
        }
    }

    private static void RegisterScreen(ScreenType type)
    {
        // The heads-up screens have no close button: the back key on them closes or asks to leave.
        switch (type)
        {
            case ScreenType.Base or ScreenType.UIInGame:
                UITemplates.RegisterScreen<UIScreen>(type, ScreenLook.OverWorld, closeButton: false);
                break;
            case ScreenType.BaseDestroyed or ScreenType.Attack or ScreenType.BuildingSelector or ScreenType.BaseObjectSelected:
                UITemplates.RegisterScreen<UIScreen>(type, ScreenLook.OverWorld);
                break;
            case ScreenType.LevelLoading:
                UITemplates.RegisterScreen<UIScreen>(type, ScreenLook.Full, closeButton: false);
                break;
            default:
                UITemplates.RegisterScreen<UIScreen>(type, ScreenLook.Full);
                break;
        }
    }
}
