using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Scene;

namespace Korvane.Progression.Quests;

/// <summary>The quests screen and its rows for the interface, registered before the interface's own.</summary>
public static class QuestsContent
{
    public static void Register()
    {
        if (!Templates.Contains(UITemplates.ScreenTemplate(ScreenType.Quests)))
        {
            QuestsScreenTemplate.Register();
        }
    }
}
