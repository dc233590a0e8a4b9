using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Scene;

namespace Korvane.Raid.Screens;

/// <summary>
/// The raid's screens for the interface: their templates (the opponent and helicopter choice, the flight's display,
/// the outcome) and the go-between the raid drives them through, added to the interface's root. Registered before
/// the interface itself, whose root is made afterwards.
/// </summary>
public static class RaidScreenContent
{
    public static void Register()
    {
        if (!Templates.Contains(UITemplates.ScreenTemplate(ScreenType.Attack)))
        {
            AttackScreenTemplate.Register();
        }

        if (!Templates.Contains(UITemplates.ScreenTemplate(ScreenType.UIInGame)))
        {
            InGameScreenTemplate.Register();
        }

        if (!Templates.Contains(UITemplates.ScreenTemplate(ScreenType.AttackOutcome)))
        {
            AttackOutcomeTemplate.Register();
        }

        UIContent.AddToRoot(AddRaidScreens);
    }

    private static void AddRaidScreens(GameObject root) => root.AddComponent<RaidScreens>();
}
