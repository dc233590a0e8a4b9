using Skyraid.Platform.Physics;

namespace Korvane.Raid;

/// <summary>The physics layers of a raid; templates and ray casts must agree on them.</summary>
public static class RaidLayers
{
    public const int Water = 4;
    public const int Ground = 8;
    public const int Rock = 10;

    /// <summary>The player's helicopter and its drones.</summary>
    public const int Player = 11;

    /// <summary>Breakable decor.</summary>
    public const int Decor = 12;

    /// <summary>Ability shields; the one tagged <see cref="InvertTag"/> reflects shots.</summary>
    public const int Shield = 13;

    public const int Metal = 16;
    public const int Building = 17;

    /// <summary>Buildings that only bullet weapons hit.</summary>
    public const int BulletOnlyBuilding = 18;

    /// <summary>The tag of the reflecting shield.</summary>
    public const string InvertTag = "invert";

    /// <summary>
    /// What the player's rays (aiming, targeted abilities, particle bullets) stop on: the scenery and the
    /// buildings. The helicopter and its shields are left out, or a shot would strike its own shooter.
    /// </summary>
    public static readonly int RaidRayMask = LayerMask.GetMask(Water, Ground, Rock, Decor, Metal, Building, BulletOnlyBuilding);
}
