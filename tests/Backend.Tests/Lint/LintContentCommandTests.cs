/*
 * Runs the content lint command in this process and checks its exit code and printed report, first
 * on the shipped content and then on copies broken on purpose. Each row of Faults holds a label,
 * an edit and the start of the report expected; BrokenCopyFailsNamingTheFault applies the edit to
 * a new ContentCopy and passes that folder to Lint. The shipped content is chosen by passing null
 * instead of a folder. One test skips the command and loads the shipped catalog directly, to hold
 * it to minimum amounts.
 */
using System.Text.Json.Nodes;
using Korvane.GameData;
using Skyraid.Backend;

namespace Skyraid.Tests.Backend.Lint;

public class LintContentCommandTests
{
    /// <summary>
    /// The classes that must each have a summary line with items. The test walks this list, so a
    /// class new to the catalog is not checked until it is added here.
    /// </summary>
    private static readonly string[] itemClasses = ["main", "mine", "defensive", "helicopter", "hcpack", "viptime", "offerpack"];

    [Fact]
    public void ShippedDataPassesAndListsEveryTableAndItemClass()
    {
        var (code, output) = Lint(null);

        Assert.True(code == 0, output);
        Assert.EndsWith("ok", output.TrimEnd());
        var lines = output.Split('\n', StringSplitOptions.TrimEntries);
        foreach (var table in TitleDataLoader.tableNames)
        {
            // The "_3: " ending makes the prefix match a whole table name, so a table whose name
            // merely begins the same way does not count as a second line.
            Assert.Single(lines, line => line.StartsWith(table + "_3: ", StringComparison.Ordinal));
        }

        foreach (var itemClass in itemClasses)
        {
            var line = Assert.Single(lines, line => line.StartsWith("catalog All_3 " + itemClass + ": ", StringComparison.Ordinal));
            // The leading ": " matters: "10 items" also contains "0 items", but not ": 0 items".
            Assert.DoesNotContain(": 0 items", line);
        }
    }

    [Fact]
    public void ShippedCatalogHoldsEnoughToPlayForDays()
    {
        var catalog = CatalogLoader.Load(ContentFolder.Default.ReadCatalog("All_3"));

        // Each building must offer at least 10 levels; the message names the one that falls short.
        Assert.All(catalog.buildings.Values, building => Assert.True(building.MaxUpgrade >= 10, building.id + " has " + building.MaxUpgrade + " levels"));
        Assert.True(catalog.buildings.Values.Count(b => b.type == BUILDING_TYPE.defensive) >= 4);
        Assert.True(catalog.helicopters.Count >= 16);
        Assert.True(catalog.helicopters.Values.Select(h => h.tier).Distinct().Count() >= 4);
    }

    /// <summary>
    /// Row tables are flat arrays, so an edit reaches a cell by row times width plus column:
    /// quests[15 * 7 + 3] is index 108, which the lint reports as row 15, target_level. The
    /// expected text may stop early where the rest of the message does not matter. A fault in a
    /// variant table is reported under its segment but with the base table's name, as in "segment
    /// fastStart: levelTable_3".
    /// </summary>
    public static TheoryData<string, Action<ContentCopy>, string> Faults => new()
    {
        {
            "a research entry names a helicopter the catalog lacks",
            copy => copy.Edit("titledata/breedingData_3.json", data => data["breeding"]![0]!["d"]![2] = "heli99"),
            "breedingData_3, row 0, d[2]: \"heli99\" is not a helicopter of the catalog"
        },
        {
            "a row table has a partial row",
            copy => copy.Edit("titledata/questsData_3.json", data => data["quests"]!.AsArray().Add("level")),
            "questsData_3, quests: "
        },
        {
            "a table is missing",
            copy => copy.Delete("titledata/currencyConversion_3.json"),
            "currencyConversion_3: missing"
        },
        {
            "the raid loot weights sum to zero",
            copy => copy.Edit("titledata/dropChances_3.json", data =>
            {
                // The cells come in threes with the weight last, so the loop clears indices 2, 5,
                // 8 and so on and leaves the other cells alone.
                var cells = data["chances"]!.AsArray();
                for (var i = 2; i < cells.Count; i += 3)
                {
                    cells[i] = "0";
                }
            }),
            "dropChances_3, chances: the weights must sum above 0"
        },
        {
            "an armory crate's weights leave nothing for a free opening by the counter",
            copy => copy.Edit("titledata/armoryData_3.json", data => data["crates"]![0]!["rarity_weights"] = new JsonArray(70, 0, 0, 0, 0)),
            "armoryData_3, row 0, rarity_weights: a free opening by the counter leaves out the lowest rarity"
        },
        {
            "a price is above every vault's capacity",
            copy => copy.EditItem("headquarter", item => item["CustomData"]!["upgrades"]![46] = "9000000"),
            "catalog headquarter, row 11, "
        },
        {
            "the vault must hold more than it does to reach its next level",
            copy => copy.EditItem("vault", item => item["CustomData"]!["upgrades"]![26] = "5000"),
            "catalog vault, row 2, sc_upgrade_cost: needs vault level 3 to reach level 3"
        },
        {
            "a defence's special attack has no display text",
            copy => copy.EditItem("turret001", item => item["CustomData"]!["special_attack"] = "Cannon"),
            "catalog turret001, special_attack: Cannon has no display name"
        },
        {
            "a building id looks like a helicopter's",
            copy => copy.EditItem("turret005", item => item["ItemId"] = "turretheli5"),
            "catalog turretheli5, ItemId: a building id must not contain \"heli\""
        },
        {
            "a helicopter's ability has no row",
            copy => copy.EditItem("heli1", item => item["CustomData"]!["abilities"]![0]!["type"] = "PlaceHolder1"),
            "catalog heli1, abilities[0].type: PlaceHolder1 has no row in the ability tables"
        },
        {
            "a quest asks for a level no building has",
            copy => copy.Edit("titledata/questsData_3.json", data => data["quests"]![15 * 7 + 3] = "99"),
            "questsData_3, row 15, target_level: 99 cannot be reached"
        },
        {
            "the forced update is above this build",
            copy => copy.Edit("titledata/forceUpdate.json", data => data["android"] = 5),
            "forceUpdate, android: build 5 is above this build"
        },
        {
            "a title-data file lacks the build's suffix",
            copy => File.Copy(Path.Combine(copy.Root, "titledata/vipData_3.json"), Path.Combine(copy.Root, "titledata/vipData.json")),
            "vipData: the key lacks \"_3\", so the game ignores it"
        },
        {
            "a segment's test names a variant that is not shipped",
            copy => copy.Edit("titledata/ABTest_3.json", data => data["fastStart"]!["key"] = new JsonArray("missingB")),
            "ABTest_3, fastStart.key: variant \"missingB\" is not in the title data"
        },
        {
            "a variant table breaks a rule the base table keeps",
            copy => copy.Edit("titledata/levelTableB_3.json", data => data["levelTable"]![0] = "10"),
            "segment fastStart: levelTable_3, row 0, xp_requirement: level 1 must start at 0 experience"
        },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void BrokenCopyFailsNamingTheFault(string fault, Action<ContentCopy> breakIt, string expected)
    {
        // Each case breaks a copy of its own, deleted at the end, so no edit reaches the shipped
        // content or another case.
        using var copy = new ContentCopy();
        breakIt(copy);

        var (code, output) = Lint(copy.Root);

        // The label goes into the message because a lint that wrongly passes prints nothing that
        // tells which fault it missed.
        Assert.True(code != 0, fault + " passed:\n" + output);
        // Looks for the expected fault anywhere in the output, since one edit may break several
        // rules at once.
        Assert.Contains("fault: " + expected, output);
    }

    [Fact]
    public void MissingFolderIsAFault()
    {
        // The path is only composed, never created. A missing folder must end as a reported fault
        // with exit code 1, not as an exception.
        var (code, output) = Lint(Path.Combine(Path.GetTempPath(), "skyraid-no-content-" + Guid.NewGuid().ToString("N")));

        Assert.Equal(1, code);
        Assert.Contains("the folder does not exist", output);
    }

    private static (int code, string output) Lint(string? dir)
    {
        using var output = new StringWriter();
        var code = LintContentCommand.Run(dir, output);
        return (code, output.ToString());
    }
}
