using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression;
using Korvane.Workshop.Abilities;
using Korvane.Workshop.Armory;
using Korvane.Workshop.Boosts;
using Korvane.Workshop.Forge;
using Korvane.Workshop.Hangar;
using Korvane.Workshop.Research;
using Korvane.Workshop.SpeedUp;
using Skyraid.Platform.Scene;

namespace Korvane.Workshop;

/// <summary>
/// The helicopter screens for the interface: the hangar, the helicopter panels, the ability widgets, the boost
/// packs, the speed-up popups, the forge and the armory. Registered before the interface itself, whose root is made
/// afterwards.
/// </summary>
public static class WorkshopContent
{
    public static void Register()
    {
        AbilityLooks.Current.Register();
        AbilityWidgetTemplates.Register();
        BoostPopupTemplate.Register();
        AbilityUnlockedPopupTemplate.Register();
        ResearchCardTemplates.Register();
        SpeedUpTemplates.Register();
        ForgeLooks.Current.Register();
        ForgeScreenTemplate.Register();
        ForgePopupTemplates.Register();
        ArmoryScreenTemplate.Register();

        // The card replaces the prefab manager's stand-in of the same name; the raid's screens show it too.
        HeliSelectButtonTemplate.Register();
        TopHeliItemTemplate.Register();
        Manufacturing.ManufacturingScreenTemplate.Register();
        Assembly.AssemblyTemplates.Register();
        if (!Templates.Contains(UITemplates.ScreenTemplate(ScreenType.Hangar)))
        {
            HangarScreenTemplate.Register();
        }

        if (!Templates.Contains(UITemplates.PopupTemplate(PopupType.HelicopterSlot)))
        {
            HelicopterSlotPopupTemplate.Register();
        }
    }
}
