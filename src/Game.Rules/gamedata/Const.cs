namespace Korvane.GameData;

/// <summary>Build-time constants of the game: versions, scene layers and the display names of attack kinds.</summary>
public static class Const
{
    /// <summary>
    /// Backend generation of this build; it picks the title-data key suffix, the catalog version, the
    /// server-function version and the remote bundle folder.
    /// </summary>
    public const int backendVersion = 3;

    /// <summary>This build's number; a published minimum above it forces an update.</summary>
    public const int forceUpdateVersion = 4;

    /// <summary>Number of remote bundle labels fetched at start-up.</summary>
    public const int ADDRESSABLES_BUCKETS = 4;

    public const int MAX_FOG_UNLOCK = 5;

    /// <summary>The last minute of every timer is free to finish: a speed-up with this much time left or less costs nothing.</summary>
    public const long FREE_SPEEDUP_TIME = 60_000;

    /// <summary>Turns the ranges of the game data (defence attack ranges, ability ranges) into scene distances.</summary>
    public const float RANGE_MULTIPLIER = 0.6f;

    public const int LAYER_WATER = 4;
    public const int LAYER_GROUND = 8;
    public const int LAYER_ENEMY = 9;
    public const int LAYER_ROCK = 10;
    public const int LAYER_PLAYER = 11;
    public const int LAYER_DESTRUCTIBLE = 12;
    public const int LAYER_PROXIMITY_CHECKER = 13;
    public const int LAYER_PLAYER_WEAPON = 14;
    public const int LAYER_ENEMY_PROJECTILE = 15;
    public const int LAYER_METAL = 16;
    public const int LAYER_SELECTABLE = 17;
    public const int LAYER_WALKABLE_SELECTABLE = 18;
    public const int LAYER_ENEMY_MAP = 19;

    /// <summary>The running application's identifier.</summary>
    public static string Google_ID => "com.korvane.skyraid";

    /// <summary>The store page opened by the update button.</summary>
    public static string RateLinkAndroid => "market://details?id=" + Google_ID;

    /// <summary>
    /// Display names of the special attacks of defences. Only these six kinds have a name; the game data
    /// gives defences and mines no other special attack, so looking up any other kind is an error.
    /// </summary>
    public static readonly IReadOnlyDictionary<TurretAttackType, string> turretAttackName =
        new Dictionary<TurretAttackType, string>
        {
            [TurretAttackType.FlamingArrow] = "Piercing Cannon",
            [TurretAttackType.ProtectiveShield] = "Protective Shield",
            [TurretAttackType.PoisonArrow] = "Thermite Bomb",
            [TurretAttackType.RageDrain] = "Energy Drain",
            [TurretAttackType.HeavyExplosives] = "Homing Missiles",
            [TurretAttackType.Heal] = "Repair",
        };

    /// <summary>Class titles and two-line descriptions shown on helicopter cards.</summary>
    public static readonly IReadOnlyDictionary<HeliType, (string title, string description)> helicopterAttackName =
        new Dictionary<HeliType, (string title, string description)>
        {
            [HeliType.hunter] = ("Striker", "High manoeuvrability\nExcellent at targeting strategic buildings!"),
            [HeliType.sorcerer] = ("Destroyer", "Great damage\nDefeat your enemies faster!"),
            [HeliType.warrior] = ("Armored", "Strongly armored\nYou can some take damage!"),
        };
}
