using Korvane.Core.UI;
using Korvane.Core.UI.Portrait;
using Korvane.Core.UI.Screens;
using Korvane.Progression.Options;
using Skyraid.Platform.Scene;

namespace Korvane.Progression.Profile;

/// <summary>The player's profile and settings screens and the portraits' parts, registered before the interface.</summary>
public static class ProfileContent
{
    public static void Register()
    {
        PortraitParts.Register();
        if (!Templates.Contains(UITemplates.ScreenTemplate(ScreenType.PlayerProfile)))
        {
            PlayerProfileScreenTemplate.Register();
        }

        if (!Templates.Contains(UITemplates.ScreenTemplate(ScreenType.Settings)))
        {
            SettingsScreenTemplate.Register();
        }
    }
}
