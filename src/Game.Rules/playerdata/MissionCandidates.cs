using System.Globalization;
using Korvane.GameData;

namespace Korvane.PlayerData;

/// <summary>
/// What a new mission may aim at, from what the player owns, built once per refill: the helicopter kinds and the
/// defence kinds, each ordered by the number in their id, and the abilities the owned helicopters have unlocked,
/// by value. Rows whose target has nothing to aim at are left out of the draw instead of drawing from nothing.
/// </summary>
internal sealed class MissionCandidates
{
    // The second guided mission always aims at the first defence the tutorial has the player build.
    private const string TutorialTurret = "turret000";

    private readonly string[] helicopters;
    private readonly string[] turrets;
    private readonly HeliAbility[] abilities;

    public MissionCandidates(PlayerDataBase player, bool tutorialTurret)
    {
        helicopters = player.helicopters.Select(h => h.id).Distinct().OrderBy(id => NumberAfter(id, 4)).ToArray();
        turrets = tutorialTurret
            ? [TutorialTurret]
            : player.buildings.Where(b => b.type == BUILDING_TYPE.defensive).Select(b => b.id).Distinct().OrderBy(id => NumberAfter(id, 6)).ToArray();
        abilities = player.helicopters.SelectMany(h => h.GetUnlockedAbilities()).Distinct().Order().ToArray();
    }

    /// <summary>Whether a mission of this row can be given: a cast needs an ability, and a drawn target something to draw.</summary>
    public bool CanTarget(TitleData.Missions.MissionData row)
    {
        if (row.type == MISSION_TYPE.CAST && abilities.Length == 0)
        {
            return false;
        }

        return row.target_type switch
        {
            MISSION_TARGET_TYPE.RANDOM_TURRET => turrets.Length > 0,
            MISSION_TARGET_TYPE.RANDOM_HELI => helicopters.Length > 0,
            MISSION_TARGET_TYPE.RANDOM_ABILITY => abilities.Length > 0,
            _ => true,
        };
    }

    /// <summary>The target of a new mission of this target type; null for a type that draws none.</summary>
    public string? DrawTarget(string targetType, Utils.RandomNumberGenerator generator) => targetType switch
    {
        MISSION_TARGET_TYPE.ANY => MISSION_TARGET_TYPE.ANY,
        MISSION_TARGET_TYPE.RANDOM_ABILITY => abilities[generator.NextRange(0, abilities.Length - 1)].ToString(),
        MISSION_TARGET_TYPE.RANDOM_HELI => helicopters[generator.NextRange(0, helicopters.Length - 1)],
        MISSION_TARGET_TYPE.RANDOM_TURRET => turrets[generator.NextRange(0, turrets.Length - 1)],
        MISSION_TARGET_TYPE.RANDOM_CURRENCY => generator.NextRange(0, 100) > 50 ? RewardType.FL : RewardType.SC,
        _ => null,
    };

    // Catalog ids are a fixed prefix and a number ("heli12", "turret003"); an id without a number sorts last.
    private static long NumberAfter(string id, int prefix) =>
        id.Length > prefix && long.TryParse(id.AsSpan(prefix), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
            ? number
            : long.MaxValue;
}
