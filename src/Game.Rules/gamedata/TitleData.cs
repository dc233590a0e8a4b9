namespace Korvane.GameData;

/// <summary>
/// The game's balance tables. The game reads the current <see cref="TitleDataSet"/> through these statics;
/// the rules that also run in the backend take a set of their own for the player's segments.
/// </summary>
public partial class TitleData
{
    /// <summary>The suffix that marks the title-data keys of this build.</summary>
    public static readonly string version = TitleDataLoader.version;

    /// <summary>True once the title data has been loaded completely.</summary>
    public static bool loaded;

    // The tables as loaded, before any A/B variant: each load of the player record applies its segments afresh,
    // so the game holds the same tables the backend derives for the player.
    private static TitleDataSet? loadedData;

    private static TitleDataSet? current;

    /// <summary>The tables the game runs on: the loaded ones with the player's variants applied.</summary>
    public static TitleDataSet Current => current ?? throw new InvalidOperationException("The title data is not loaded.");

    public static int cloudscriptVersion => Current.cloudscriptVersion;

    public static LevelData levelData => Current.levelData;

    public static AreaData areaData => Current.areaData;

    public static CurrencyConversion currencyConversion => Current.currencyConversion;

    public static BreedingData breedingData => Current.breedingData;

    public static Abilities abilities => Current.abilities;

    public static HelicopterSlots heliSlots => Current.heliSlots;

    public static Missions missionsData => Current.missionsData;

    public static Quests questsData => Current.questsData;

    public static Consumables consumables => Current.consumables;

    public static DailyRewards dailyRewards => Current.dailyRewards;

    public static ForgeData forgeData => Current.forgeData;

    public static FakeAttackData fakeAttackData => Current.fakeAttackData;

    public static DropChances dropChances => Current.dropChances;

    public static ArmoryData armoryData => Current.armoryData;

    public static VipData vipData => Current.vipData;

    public static IReadOnlyDictionary<string, AbTestData> segmentsTitleDataKeys => Current.segmentsTitleDataKeys;

    public static IReadOnlyDictionary<string, string> ABTestData => Current.ABTestData;

    /// <summary>
    /// Loads the title data of the login reply. checkNewVersion gets the forced-update build number and shows
    /// the new-version screen when it answers true; the load then stops and nothing changes. Returns whether
    /// the title data is loaded. A table that fails to load throws <see cref="GameDataException"/> and nothing changes.
    /// </summary>
    public static bool SetTitleData(IEnumerable<KeyValuePair<string, string>> titleData, Func<int, bool> checkNewVersion)
    {
        var data = TitleDataLoader.Load(titleData, checkNewVersion);
        if (data is null)
        {
            return false;
        }

        SetTitleData(data);
        return true;
    }

    /// <summary>Makes loaded tables the ones the game runs on, before any A/B variant.</summary>
    public static void SetTitleData(TitleDataSet data)
    {
        loadedData = data;
        current = data;
        loaded = true;
    }

    /// <summary>Applies the variants of the player's segments (accountCreated: the account's creation, ms since the Unix epoch) to the loaded tables.</summary>
    public static void SetABTest(IEnumerable<string>? segments, long accountCreated)
    {
        var data = loadedData ?? throw new InvalidOperationException("The title data is not loaded.");
        current = data.WithSegments(segments ?? [], accountCreated);
    }
}
