using Korvane.Progression;
using Korvane.Workshop.Abilities;
using Korvane.Workshop.Boosts;

namespace Korvane.Workshop;

/// <summary>
/// The helicopter screens for the interface: the hangar, the helicopter panels, the ability widgets and the boost
/// packs. Registered before the interface itself, whose root is made afterwards.
/// </summary>
public static class WorkshopContent
{
    public static void Register()
    {
        AbilityLooks.Current.Register();
        AbilityWidgetTemplates.Register();
        BoostPopupTemplate.Register();
        AbilityUnlockedPopupTemplate.Register();
    }
}
