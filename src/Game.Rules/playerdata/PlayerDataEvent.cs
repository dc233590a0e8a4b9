namespace Korvane.PlayerData;

/// <summary>Parts of the player record that changed, combined into masks.</summary>
[Flags]
public enum PlayerDataEvent
{
    /// <summary>Anything; the whole record may have been replaced.</summary>
    ALL = 1,
    HC = 2,
    SC = 4,
    FL = 8,
    BP = 16,

    /// <summary>The island base: slots, clearing jobs, fog, layout.</summary>
    BASE = 32,
    BUILDING = 64,

    /// <summary>Player experience and level.</summary>
    STATS = 128,

    /// <summary>The player's name.</summary>
    PROFILE = 256,

    /// <summary>Owned helicopters and the squad.</summary>
    HELICOPTER = 512,

    /// <summary>Research and assembly.</summary>
    BLUEPRINTS = 1024,
    MATCHDATA = 2048,

    /// <summary>The player reached a new level.</summary>
    LEVEL = 4096,
    MISSIONS = 8192,
    QUESTS = 16384,
    CONSUMABLES = 32768,
    DAILY_REWARDS = 65536,
    FORGE = 131072,
    CRATES = 262144,
    VIP = 524288,
    OFFERS = 1048576,
    FTUE = 2097152,

    /// <summary>A helicopter was added.</summary>
    NEW_HELICOPTER = 4194304,
}
