namespace Korvane.GameData;

/// <summary>
/// Every title-data table for one set of player segments. Built by <see cref="TitleDataLoader"/>; the game keeps
/// the current one behind <see cref="TitleData"/>, and the backend keeps one per segment mix of its players.
/// The tables are never changed once built, so sets share the tables they have in common.
/// </summary>
public sealed record TitleDataSet
{
    public TitleData.LevelData levelData { get; init; } = new();
    public TitleData.AreaData areaData { get; init; } = new();
    public TitleData.CurrencyConversion currencyConversion { get; init; }
    public TitleData.BreedingData breedingData { get; init; } = new();
    public TitleData.Abilities abilities { get; init; } = new();
    public TitleData.HelicopterSlots heliSlots { get; init; } = new();
    public TitleData.Missions missionsData { get; init; } = new();
    public TitleData.Quests questsData { get; init; } = new();
    public TitleData.Consumables consumables { get; init; } = new();
    public TitleData.DailyRewards dailyRewards { get; init; } = new();
    public TitleData.ForgeData forgeData { get; init; } = new();
    public TitleData.FakeAttackData fakeAttackData { get; init; } = new() { time = [0, 0], destruction = [0, 0] };
    public TitleData.DropChances dropChances { get; init; } = new();
    public TitleData.ArmoryData armoryData { get; init; } = new();
    public TitleData.VipData vipData { get; init; }

    /// <summary>The A/B test of each player segment.</summary>
    public IReadOnlyDictionary<string, TitleData.AbTestData> segmentsTitleDataKeys { get; init; } =
        new Dictionary<string, TitleData.AbTestData>();

    /// <summary>The candidate variant tables of this build, by name, as JSON.</summary>
    public IReadOnlyDictionary<string, string> ABTestData { get; init; } = new Dictionary<string, string>();

    /// <summary>The backend server-function revision to run; -1 is the live one.</summary>
    public int cloudscriptVersion { get; init; } = -1;

    /// <summary>The variants of <see cref="ABTestData"/> that replace a table, built when the title data was loaded.</summary>
    internal IReadOnlyDictionary<string, object> builtVariants { get; init; } = new Dictionary<string, object>();

    /// <summary>
    /// The tables for a player in these segments whose account was created at that time (ms since the Unix
    /// epoch): each segment's test, when it has started for the account, replaces tables by its variants in
    /// order, so of two variants of one table the later wins. This set stays as it is.
    /// </summary>
    public TitleDataSet WithSegments(IEnumerable<string> segments, long accountCreated)
    {
        var set = this;
        foreach (var segment in segments)
        {
            if (!set.segmentsTitleDataKeys.TryGetValue(segment, out var test) || test.time > accountCreated || test.key is null)
            {
                continue;
            }

            foreach (var variant in test.key)
            {
                if (!string.IsNullOrEmpty(variant) && set.builtVariants.TryGetValue(variant, out var table))
                {
                    set = TitleDataLoader.WithTable(set, TitleDataLoader.VariantBase(variant), table);
                }
            }
        }

        return set;
    }
}
