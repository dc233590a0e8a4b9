using Korvane.GameData;

namespace Korvane.Raid.Projectiles;

/// <summary>What the Invert shield makes of an enemy shot it sends back.</summary>
public static class Reflection
{
    /// <summary>A red Invert cannot send back the shot of a defence a red blocker covers; any other Invert can.</summary>
    public static bool Reflects(HeliAbilityColor invertColor, bool shooterRedProtected) =>
        !(shooterRedProtected && invertColor == HeliAbilityColor.Red);

    /// <summary>
    /// The Invert's share (per cent) of the shot's damage; a burn, whose damage is per second, comes back whole in
    /// one hit, its damage times its duration.
    /// </summary>
    public static float Damage(float damage, float invertPercent, float attackDuration)
    {
        var reflected = damage * invertPercent * 0.01f;
        return attackDuration > 0f ? reflected * attackDuration : reflected;
    }
}
