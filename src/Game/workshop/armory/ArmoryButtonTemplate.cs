using Korvane.Workshop.Hangar;
using Skyraid.Platform.Scene;

namespace Korvane.Workshop.Armory;

/// <summary>The armory button of the base screen, badged like the hangar's: the badge counts the crates waiting to be opened.</summary>
public static class ArmoryButtonTemplate
{
    /// <summary>Adds the button under <paramref name="parent"/>, the badge hidden until a crate waits to be opened.</summary>
    public static UIButtonArmory Build(Transform parent, string text)
    {
        var (button, count) = HangarButtonTemplate.WithBadge(parent, text, text);
        return (UIButtonArmory)button.GameObject.AddComponent(new UIButtonArmory { claimableNum = count });
    }
}
