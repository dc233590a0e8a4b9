using System.Globalization;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;

namespace Korvane.Progression.Missions;

/// <summary>What the missions board writes about a mission: its goal by kind, its progress and its reward.</summary>
public static class MissionTexts
{
    public const string LockedFormat = "COMPLETE {0} MISSIONS TO UNLOCK";
    public const string LevelRequiredFormat = "Earn rewards by completing these tasks against opponents <color=#56D1E0>level {0} or higher</color>.";
    public const string TierSuffix = " TIER MISSIONS";

    private static readonly CultureInfo Culture = CultureInfo.InvariantCulture;

    /// <summary>The goal of <paramref name="mission"/>, or null for a kind the board does not know (its text stays as it was).</summary>
    public static string? Description(PlayerDataBase.Missions.MissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        var target = mission.target_type;
        var amount = Count(mission.target_amount);
        return mission.type switch
        {
            MISSION_TYPE.CAST => string.Format(Culture, "USE {0} TIMES THE {1} ABILITY", amount, AbilityName(target)),
            MISSION_TYPE.LOOT => string.Format(Culture, "LOOT {0} {1}", amount, target == RewardType.SC ? "CASH" : "FUEL"),
            MISSION_TYPE.DEFEAT => string.Format(Culture, "DEFEAT {0} ENEMIES", amount) + (target == MISSION_TARGET_TYPE.ANY ? string.Empty : " USING " + HelicopterName(target)),
            MISSION_TYPE.DESTROY => string.Format(Culture, "DESTROY {0}{1} BUILDINGS", amount, target == MISSION_TARGET_TYPE.ANY ? string.Empty : " " + BuildingName(target)),
            MISSION_TYPE.DAMAGE => "INFLICT " + Utils.FormatNumber(mission.target_amount, true) + " DAMAGE USING " + HelicopterName(target),
            _ => null,
        };
    }

    /// <summary>How far the mission has come, as "current/target".</summary>
    public static string Progress(PlayerDataBase.Missions.MissionData mission)
    {
        ArgumentNullException.ThrowIfNull(mission);
        return Utils.FormatNumber(mission.current_amount, true) + "/" + Utils.FormatNumber(mission.target_amount, true);
    }

    /// <summary>
    /// The tokens a mission pays and the VIP bonus on top. The bonus is what collecting adds for VIP (the total is
    /// rounded up to whole tokens), so a whole reward shows a whole bonus: 15 tokens at x1.5 read "+8", not "+7.5".
    /// </summary>
    public static string Reward(int amount, float vipMultiplier) =>
        string.Format(Culture, "{0} <color=#FFFF00>+{1}</color>", amount, VipBonus(amount, vipMultiplier));

    /// <summary>The tokens VIP adds to <paramref name="amount"/>: the rounded-up total less the amount, never below 0.</summary>
    public static int VipBonus(int amount, float vipMultiplier) => Math.Max(0, (int)MathF.Ceiling(vipMultiplier * amount) - amount);

    /// <summary>The mission tier's title, as "RED TIER MISSIONS".</summary>
    public static string Tier(int level) => ((HeliTier)level).ToString().ToUpperInvariant() + TierSuffix;

    private static string Count(long value) => value.ToString(Culture);

    private static string AbilityName(string target) =>
        (Enum.TryParse<HeliAbility>(target, out var ability) && Managers.Asset.GetAbility(ability).displayName is { Length: > 0 } name ? name : target).ToUpperInvariant();

    private static string HelicopterName(string id) => Catalog.GetHelicopterData(id).name.ToUpperInvariant();

    private static string BuildingName(string id) => Catalog.GetBuildingData(id).name.ToUpperInvariant();
}
