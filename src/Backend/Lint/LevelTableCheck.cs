using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>
/// The player levels: they start at 0 experience and rise, a new player may build a mine, and every level can be
/// reached with the experience of the building levels open below it (players earn experience only by building).
/// </summary>
internal sealed class LevelTableCheck : IContentCheck
{
    public void Check(GameContent content, LintReport report)
    {
        var table = GameContent.Key("levelTable");
        var rows = content.TitleData.levelData.levelTable;
        if (rows.Length == 0)
        {
            report.Add(table, -1, "levelTable", "there are no levels");
            return;
        }

        if (rows[0].xp_requirement != 0)
        {
            report.Add(table, 0, "xp_requirement", "level 1 must start at 0 experience");
        }

        if (rows[0].max_farming < 1)
        {
            report.Add(table, 0, "max_farming", "a new player could not build a single mine");
        }

        for (var i = 0; i < rows.Length; i++)
        {
            if (i > 0 && rows[i].xp_requirement <= rows[i - 1].xp_requirement)
            {
                report.Add(table, i, "xp_requirement", "must be above the level before (" + Text(rows[i - 1].xp_requirement) + ")");
            }

            if (rows[i].xp_max_battle <= 0)
            {
                report.Add(table, i, "xp_max_battle", "raids at this level would give no experience");
            }
        }

        for (var level = 1; level < rows.Length; level++)
        {
            var open = ExperienceOpenAt(content, level);
            if (open < rows[level].xp_requirement)
            {
                report.Add(table, level, "xp_requirement",
                    "level " + Text(level + 1) + " needs " + Text(rows[level].xp_requirement) + " experience but the buildings open up to level " +
                    Text(level) + " give at most " + Text(open));
            }
        }
    }

    // The most experience a player of this level can have earned: every building level open to it, in as many
    // buildings of each kind as may be owned.
    private static long ExperienceOpenAt(GameContent content, int level)
    {
        var mines = content.TitleData.levelData.levelTable[level - 1].max_farming;
        long total = 0;
        foreach (var building in content.Catalog.buildings.Values)
        {
            var count = building switch
            {
                Catalog.TurretData turret => turret.max_count,
                Catalog.MineData => mines,
                _ => 1,
            };
            total += count * building.upgrades.Where(row => row.level_requirement <= level).Sum(row => (long)row.xp_reward);
        }

        return total;
    }
}
