/*
 * Prints what the loaded content holds before the checks run, and judges none of it. Write goes
 * through the forced-update entry, the versioned title-data keys in their given order, and the
 * catalog item classes. Rows picks the arrays worth counting for each table, while Parts and Count
 * turn the numbers into text.
 */
using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>One line per title-data table and per catalog item class, with how many rows or items it holds.</summary>
internal static class ContentSummary
{
    public static void Write(GameContent content, TextWriter output)
    {
        // ForceUpdate is null when the entry is missing, and then the line is left out.
        if (content.ForceUpdate is { } android)
        {
            output.WriteLine(TitleDataLoader.forceUpdateKey + ": android " + Text(android));
        }

        // The forced-update key has had its line already, and keys without the version text are
        // not table keys, so both are passed over.
        foreach (var key in content.TitleDataKeys.Where(key => key != TitleDataLoader.forceUpdateKey && key.Contains(TitleDataLoader.version, StringComparison.Ordinal)))
        {
            // What is left without the version is a table name or a variant's name. A variant's
            // name is its table's plus one character: "levelTableB", if it is no table itself,
            // loses its last letter and is shown as a variant of the levelTable key.
            var name = key.Replace(TitleDataLoader.version, "", StringComparison.Ordinal);
            output.WriteLine(key + ": " + (TitleDataLoader.tableNames.Contains(name) ? Rows(content.TitleData, name) : "variant of " + GameContent.Key(name[..^1])));
        }

        // A class without items still gets its line, with "0 items".
        foreach (var itemClass in GameContent.itemClasses)
        {
            output.WriteLine("catalog " + ContentFolder.CatalogVersion + " " + itemClass + ": " +
                Count(content.Items.Count(item => item.ItemClass == itemClass), "item"));
        }
    }

    /// <summary>
    /// A table without an arm of its own counts as 1 row, so a new table that holds an array needs
    /// an arm here to show its real size.
    /// </summary>
    private static string Rows(TitleDataSet data, string table) => table switch
    {
        "levelTable" => Count(data.levelData.levelTable.Length, "row"),
        "areaData" => Parts(("slots", data.areaData.slots.Length), ("fog", data.areaData.fog.Length)),
        "breedingData" => Count(data.breedingData.breeding.Length, "row"),
        "abilities" => Parts(("active", data.abilities.active.Length), ("passive", data.abilities.passive.Length), ("weapons", data.abilities.weapons.Length)),
        "heliSlots" => Count(data.heliSlots.extras.Length, "row"),
        "missionsData" => Parts(("missions", data.missionsData.missions.Length), ("slots", data.missionsData.slots.Length)),
        "questsData" => Count(data.questsData.quests.Length, "row"),
        "consumables" => Parts(("boosts", data.consumables.boosts.Length), ("repairKits", data.consumables.repairKits.Length),
            ("boostPacks", data.consumables.boostPacks.Length), ("statBoosts", data.consumables.statBoosts.Length)),
        "dailyRewards" => Count(data.dailyRewards.rewards.Length, "row"),
        "forgeData" => Parts(("slot_price", data.forgeData.slot_price.Length), ("items", data.forgeData.items.Length), ("packs", data.forgeData.packs.Length)),
        "dropChances" => Count(data.dropChances.chances.Length, "row"),
        "armoryData" => Parts(("crates", data.armoryData.crates.Length), ("items", data.armoryData.crates.Sum(c => c.items.Length))),
        "ABTest" => Count(data.segmentsTitleDataKeys.Count, "segment"),
        "cloudscriptVersion" => "revision " + Text(data.cloudscriptVersion),
        _ => Count(1, "row"),
    };

    /// <summary>
    /// The total comes first and then its parts: 3 slots and 2 fog give "5 rows (slots 3, fog 2)".
    /// For armoryData the total adds crates and their contents, so 2 crates of 3 items each give 8
    /// rows.
    /// </summary>
    private static string Parts(params (string name, int rows)[] parts) =>
        Count(parts.Sum(p => p.rows), "row") + " (" + string.Join(", ", parts.Select(p => p.name + " " + Text(p.rows))) + ")";

    private static string Count(int count, string noun) => Text(count) + " " + noun + (count == 1 ? "" : "s");
}
