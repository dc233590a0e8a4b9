namespace Korvane.GameData;

/// <summary>
/// Reward and currency codes of rewards, packs and crates. The id that goes with a code means:
/// TB an index into the consumables' time boosts, SB a <see cref="BoostType"/>, AB a <see cref="HeliAbility"/>
/// (0: abilities in general), CR an index into the armory's crates, SCP and FLP the pack's amount; the others use no id.
/// </summary>
public static class RewardType
{
    /// <summary>Gold, the premium currency.</summary>
    public const string HC = "HC";

    /// <summary>Cash.</summary>
    public const string SC = "SC";

    /// <summary>Blueprint tokens.</summary>
    public const string BP = "BP";

    /// <summary>Fuel.</summary>
    public const string FL = "FL";

    /// <summary>Time boost (speed-up).</summary>
    public const string TB = "TB";

    /// <summary>Stat boost.</summary>
    public const string SB = "SB";

    /// <summary>Ability item.</summary>
    public const string AB = "AB";

    /// <summary>Repair kit.</summary>
    public const string HP = "HP";

    /// <summary>Armory crate.</summary>
    public const string CR = "CR";

    /// <summary>Cash pack.</summary>
    public const string SCP = "SCP";

    /// <summary>Fuel pack.</summary>
    public const string FLP = "FLP";
}
