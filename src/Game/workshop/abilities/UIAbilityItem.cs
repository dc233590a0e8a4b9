using Korvane.GameData;
using Skyraid.Platform.Scene;

namespace Korvane.Workshop.Abilities;

/// <summary>An ability's icon on the helicopter panels, with its tooltip and, while locked, the level that unlocks it.</summary>
public sealed class UIAbilityItem : Component
{
    public HeliAbility type;
    public bool unlocked;
    public int unlockLevel;

    /// <summary>Shows a helicopter's ability, locked until the helicopter reaches its level.</summary>
    public void Set(Catalog.HelicopterData.Ability ability, bool unlocked)
    {
        type = ability.type;
        unlockLevel = ability.level;
        this.unlocked = unlocked;
    }

    /// <summary>Shows an ability with no level attached, as unlocked.</summary>
    public void Set(HeliAbility ability)
    {
        type = ability;
        unlockLevel = 0;
        unlocked = true;
    }
}
