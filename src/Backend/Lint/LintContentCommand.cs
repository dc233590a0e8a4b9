using Korvane.GameData;

namespace Skyraid.Backend;

/// <summary>
/// The "lint-content" command: loads the game data through the game's own loaders, prints one line per table
/// and item class, checks every cross-reference and constraint, and names the table, row and field of each fault.
/// </summary>
public static class LintContentCommand
{
    private static readonly IContentCheck[] checks =
    [
        new TitleDataKeysCheck(), new LevelTableCheck(), new AreaDataCheck(), new CurrencyConversionCheck(), new VipDataCheck(),
        new ConsumablesCheck(), new FakeAttackCheck(), new HeliSlotsCheck(), new DailyRewardsCheck(), new DropChancesCheck(),
        new ArmoryCheck(), new ForgeCheck(), new QuestsCheck(), new MissionsCheck(), new BreedingCheck(), new AbilitiesCheck(),
        new AbTestCheck(), new CatalogItemsCheck(), new BuildingsCheck(), new HelicoptersCheck(), new StoreCheck(),
    ];

    /// <summary>Lints the content folder dir (by default the one beside the backend's executable); 0 when it is sound, 1 when it has faults.</summary>
    public static int Run(string? dir, TextWriter output)
    {
        var folder = dir is null ? ContentFolder.Default : new ContentFolder(dir);
        output.WriteLine("lint-content " + folder.Root);
        var report = new LintReport();
        if (Load(folder, report) is { } content)
        {
            ContentSummary.Write(content, output);
            Check(content, report);
            TutorialStepsCheck.Check(folder, content, report);
        }

        foreach (var fault in report.Faults)
        {
            output.WriteLine("fault: " + fault);
        }

        output.WriteLine(report.Faults.Count == 0 ? "ok" : Numbers.Text(report.Faults.Count) + (report.Faults.Count == 1 ? " fault" : " faults"));
        return report.Faults.Count == 0 ? 0 : 1;
    }

    private static GameContent? Load(ContentFolder folder, LintReport report)
    {
        int? forceUpdate = null;
        TitleDataSet? titleData = null;
        IReadOnlyList<string> keys = [];
        try
        {
            var entries = folder.ReadTitleData();
            keys = entries.Select(entry => entry.Key).ToList();
            titleData = TitleDataLoader.Load(entries, android =>
            {
                forceUpdate = android;
                return false;
            });
        }
        catch (GameDataException e)
        {
            report.Add(LintFault.From(e, ContentFolder.titleDataFolder));
        }

        CatalogSet? catalog = null;
        IReadOnlyList<CatalogItem> items = [];
        try
        {
            items = folder.ReadCatalog(ContentFolder.CatalogVersion);
            catalog = CatalogLoader.Load(items);
        }
        catch (GameDataException e)
        {
            report.Add(e.Table is { } table && items.Any(item => item.ItemId == table)
                ? LintFault.From(e, "") with { Table = GameContent.Item(table) }
                : LintFault.From(e, ContentFolder.catalogFolder));
        }

        return titleData is null || catalog is null ? null : new GameContent(titleData, catalog, items, keys, forceUpdate);
    }

    private static void Check(GameContent content, LintReport report)
    {
        foreach (var check in checks)
        {
            check.Check(content, report);
        }

        // A segment's players get the variant tables of its test, which must hold together with the rest; the
        // faults the base tables have already are not told again.
        foreach (var segment in content.TitleData.segmentsTitleDataKeys.Keys)
        {
            var variant = content.TitleData.WithSegments([segment], long.MaxValue);
            if (variant == content.TitleData)
            {
                continue;
            }

            report.Scope = "segment " + segment;
            foreach (var check in checks)
            {
                check.Check(content with { TitleData = variant }, report);
            }

            report.Scope = null;
        }
    }
}
