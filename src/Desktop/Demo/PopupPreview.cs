using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;

namespace Skyraid.Desktop.Demo;

/// <summary>
/// A popup shown over the Base screen above the demo world, to look at one popup by its type: the generic popup
/// asks its leave-the-game question, every other popup shows as its template stands.
/// </summary>
public static class PopupPreview
{
    public static void Build(PopupType type)
    {
        DemoScene.BuildWorld();
        UIContent.Register();
        var root = UIContent.CreateRoot();
        root.GetComponent<UIScreenManager>()!.ShowScreen(ScreenType.Base);
        var popup = root.GetComponent<UIPopupManager>()!.ShowPopup(type);
        if (popup is UIPopupGeneric generic)
        {
            generic.Setup(UIPopupGeneric.PopupType.AppClose, string.Empty);
        }
    }

    /// <summary>The type named on the command line: one of the popups of the game, by its exact name.</summary>
    public static bool TryParse(string name, out PopupType type) =>
        Enum.TryParse(name, ignoreCase: false, out type) && !char.IsAsciiDigit(name[0]) && UIContent.Popups.Contains(type);

    /// <summary>The names the command line takes, for its messages.</summary>
    public static string Names => string.Join(", ", UIContent.Popups);
}
