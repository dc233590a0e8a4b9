using System.Globalization;
using System.Text.Json;

namespace Korvane.GameData;

/// <summary>
/// Builds a <see cref="TitleDataSet"/> from the backend's title data, a map from key to JSON text. Only keys of
/// this build count (those holding <see cref="version"/>); the table name is the key without it. Names that
/// are not tables are kept as candidate A/B variants.
/// </summary>
public static class TitleDataLoader
{
    /// <summary>The suffix of this build's title-data keys.</summary>
    public static readonly string version = "_" + Const.backendVersion.ToString(CultureInfo.InvariantCulture);

    /// <summary>The title-data key of the forced-update versions; it carries no suffix.</summary>
    public const string forceUpdateKey = "forceUpdate";

    /// <summary>Every table name of this build.</summary>
    public static readonly IReadOnlyList<string> tableNames =
    [
        "levelTable", "areaData", "currencyConversion", "breedingData", "abilities", "heliSlots", "missionsData",
        "questsData", "consumables", "dailyRewards", "forgeData", "fakeAttackData", "dropChances", "armoryData",
        "vipData", "ABTest", "cloudscriptVersion",
    ];

    /// <summary>
    /// The tables the game cannot run without. A missing one would leave every price, timer and chance of its
    /// kind at zero (a missing conversion table makes every speed-up free), so it fails the load instead.
    /// </summary>
    public static readonly IReadOnlyList<string> requiredTables = tableNames.Except(["ABTest", "cloudscriptVersion"]).ToArray();

    /// <summary>
    /// Builds the tables in the map's order. At the forced-update entry, checkNewVersion gets its "android"
    /// build number; when it answers true the load stops there and gives none. A table that is missing, does
    /// not decode or holds a broken row, and a variant that does not decode, fail with <see cref="GameDataException"/>.
    /// </summary>
    public static TitleDataSet? Load(IEnumerable<KeyValuePair<string, string>> titleData, Func<int, bool> checkNewVersion)
    {
        var tables = new Dictionary<string, object>();
        var variants = new Dictionary<string, string>();
        var variantKeys = new Dictionary<string, string>();
        foreach (var (key, value) in titleData)
        {
            if (key == forceUpdateKey)
            {
                if (checkNewVersion(Build(key, () => GameJson.Read<ForceUpdate>(value)).android))
                {
                    return null;
                }

                continue;
            }

            if (!key.Contains(version, StringComparison.Ordinal))
            {
                continue;
            }

            var name = key.Replace(version, "", StringComparison.Ordinal);
            if (tableNames.Contains(name))
            {
                tables[name] = Build(key, () => BuildTable(name, value));
            }
            else
            {
                variants[name] = value;
                variantKeys[name] = key;
            }
        }

        foreach (var name in requiredTables)
        {
            if (!tables.ContainsKey(name))
            {
                throw new GameDataException("missing", name + version);
            }
        }

        var set = new TitleDataSet { ABTestData = variants };
        foreach (var (name, table) in tables)
        {
            set = WithTable(set, name, table);
        }

        // Variants are built now, so a broken one fails the load rather than the player record of whoever is in its segment.
        var built = new Dictionary<string, object>();
        foreach (var (name, value) in variants)
        {
            var baseName = VariantBase(name);
            if (tableNames.Contains(baseName))
            {
                built[name] = Build(variantKeys[name], () => BuildTable(baseName, value));
            }
        }

        return set with { builtVariants = built };
    }

    /// <summary>The table a variant replaces: its name without the last character (levelTableB replaces levelTable).</summary>
    internal static string VariantBase(string variant) => variant.Length == 0 ? "" : variant[..^1];

    internal static TitleDataSet WithTable(TitleDataSet set, string name, object table) => name switch
    {
        "levelTable" => set with { levelData = (TitleData.LevelData)table },
        "areaData" => set with { areaData = (TitleData.AreaData)table },
        "currencyConversion" => set with { currencyConversion = (TitleData.CurrencyConversion)table },
        "breedingData" => set with { breedingData = (TitleData.BreedingData)table },
        "abilities" => set with { abilities = (TitleData.Abilities)table },
        "heliSlots" => set with { heliSlots = (TitleData.HelicopterSlots)table },
        "missionsData" => set with { missionsData = (TitleData.Missions)table },
        "questsData" => set with { questsData = (TitleData.Quests)table },
        "consumables" => set with { consumables = (TitleData.Consumables)table },
        "dailyRewards" => set with { dailyRewards = (TitleData.DailyRewards)table },
        "forgeData" => set with { forgeData = (TitleData.ForgeData)table },
        "fakeAttackData" => set with { fakeAttackData = (TitleData.FakeAttackData)table },
        "dropChances" => set with { dropChances = (TitleData.DropChances)table },
        "armoryData" => set with { armoryData = (TitleData.ArmoryData)table },
        "vipData" => set with { vipData = (TitleData.VipData)table },
        "ABTest" => set with { segmentsTitleDataKeys = (IReadOnlyDictionary<string, TitleData.AbTestData>)table },
        "cloudscriptVersion" => set with { cloudscriptVersion = (int)table },
        _ => throw new ArgumentException("not a title-data table: " + name, nameof(name)),
    };

    private static object BuildTable(string name, string json) => name switch
    {
        "levelTable" => new TitleData.LevelData(json),
        "areaData" => new TitleData.AreaData(json),
        "currencyConversion" => GameJson.Read<TitleData.CurrencyConversion>(json),
        "breedingData" => TitleData.BreedingData.Read(json),
        "abilities" => new TitleData.Abilities(json),
        "heliSlots" => GameJson.Read<TitleData.HelicopterSlots>(json),
        "missionsData" => new TitleData.Missions(json),
        "questsData" => new TitleData.Quests(json),
        "consumables" => new TitleData.Consumables(json),
        "dailyRewards" => new TitleData.DailyRewards(json),
        "forgeData" => new TitleData.ForgeData(json),
        "fakeAttackData" => TitleData.FakeAttackData.Read(json),
        "dropChances" => new TitleData.DropChances(json),
        "armoryData" => new TitleData.ArmoryData(json),
        "vipData" => GameJson.Read<TitleData.VipData>(json),
        "ABTest" => ReadSegments(json),
        "cloudscriptVersion" => int.TryParse(json, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var revision)
            ? revision
            : throw new GameDataException("\"" + json + "\" is not an integer"),
        _ => throw new ArgumentException("not a title-data table: " + name, nameof(name)),
    };

    // The tests are keyed by segment name, a shape that a field-by-name reader cannot map; each test itself is a plain record.
    private static Dictionary<string, TitleData.AbTestData> ReadSegments(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new GameDataException("not valid JSON: " + e.Message, inner: e);
        }

        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new GameDataException("not a JSON object");
            }

            var segments = new Dictionary<string, TitleData.AbTestData>();
            foreach (var segment in document.RootElement.EnumerateObject())
            {
                try
                {
                    segments[segment.Name] = GameJson.Read<TitleData.AbTestData>(segment.Value.GetRawText());
                }
                catch (GameDataException e)
                {
                    throw e.InMember(segment.Name);
                }
            }

            return segments;
        }
    }

    private static T Build<T>(string key, Func<T> build)
    {
        try
        {
            return build();
        }
        catch (GameDataException e)
        {
            throw e.InTable(key);
        }
    }

    /// <summary>The forced-update entry: the least build numbers that may still run.</summary>
    public sealed class ForceUpdate
    {
        public int android;
        public int ios;
    }
}
