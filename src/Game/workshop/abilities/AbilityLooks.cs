using System.Globalization;
using System.Numerics;
using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.Serialization;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Abilities;

/// <summary>
/// How the abilities and stat boosts look on the screens, as the game ships them (content/workshop/abilities.json):
/// each one's name, description, tooltip and the short glyph drawn on its icon. Read once, on first use; a fault in
/// the file names its entry and field.
/// </summary>
public sealed class AbilityLooks
{
    public const string ShippedFile = "content/workshop/abilities.json";

    /// <summary>The asset-record folders the <see cref="AssetManager"/> reads the looks from.</summary>
    public const string AbilitiesFolder = "Abilities";

    public const string BoostsFolder = "Boosts";

    /// <summary>A plain light picture: the icon's colour is its tint (the ability's colour), its glyph a label above it.</summary>
    private static readonly Color IconColor = Color.FromBytes(240, 244, 248);

    private static readonly Vector2 IconSize = new(96f);

    private static AbilityLooks? current;

    public Entry[] abilities = [];
    public Entry[] boosts = [];

    private readonly Dictionary<HeliAbility, Entry> byAbility = [];
    private readonly Dictionary<BoostType, Entry> byBoost = [];

    public static AbilityLooks Current => current ??= Load(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ShippedFile)));

    /// <summary>The looks in <paramref name="json"/>, checked.</summary>
    /// <exception cref="GameDataException">an unknown or repeated ability or boost, an empty name, a glyph that is not one or two letters, a boost name that is no format.</exception>
    public static AbilityLooks Load(string json)
    {
        var looks = JsonUtility.FromJson<AbilityLooks>(json);
        for (var row = 0; row < looks.abilities.Length; row++)
        {
            var entry = Checked(looks.abilities[row], nameof(abilities), row);
            Add(looks.byAbility, Parse<HeliAbility>(entry.ability, nameof(abilities), row, nameof(entry.ability)), entry, nameof(abilities), row, nameof(entry.ability));
        }

        for (var row = 0; row < looks.boosts.Length; row++)
        {
            var entry = Checked(looks.boosts[row], nameof(boosts), row);
            Add(looks.byBoost, Parse<BoostType>(entry.type, nameof(boosts), row, nameof(entry.type)), entry, nameof(boosts), row, nameof(entry.type));

            // The screens fill in the boost's percent; a text that is no format would fail there, not here.
            RequireFormat(entry.displayName, row, nameof(entry.displayName));
            RequireFormat(entry.description, row, nameof(entry.description));
            RequireFormat(entry.tooltip, row, nameof(entry.tooltip));
        }

        return looks;
    }

    /// <summary>The glyph on the ability's icon; none for an ability the file does not name.</summary>
    public string Glyph(HeliAbility ability) => byAbility.GetValueOrDefault(ability)?.glyph ?? string.Empty;

    public string Glyph(BoostType boost) => byBoost.GetValueOrDefault(boost)?.glyph ?? string.Empty;

    /// <summary>The glyph on the icon of a reward or pack of <paramref name="type"/> and <paramref name="id"/>: its ability's or boost's, "RK" for repair kits, else the code.</summary>
    public string Glyph(string type, int id) => type switch
    {
        RewardType.AB => Glyph((HeliAbility)id),
        RewardType.SB => Glyph((BoostType)id),
        RewardType.HP => "RK",
        _ => type,
    };

    /// <summary>Puts every look in the asset-record folders, for the asset manager made after this.</summary>
    public void Register()
    {
        foreach (var (ability, entry) in byAbility)
        {
            ResourceFolders.Add(AbilitiesFolder, new AbilityAssetData
            {
                ability = ability,
                displayName = entry.displayName,
                description = entry.description,
                tooltip = entry.tooltip,
                sprite = new Sprite("ability_" + entry.ability, IconSize, IconColor),
                effectPrefab = entry.effectPrefab,
                secondaryPrefab = entry.secondaryPrefab,
                projectile = entry.projectile,
                customMaterial = entry.customMaterial.Length > 0 ? Color.ParseHex(entry.customMaterial) : null,
            });
        }

        foreach (var (boost, entry) in byBoost)
        {
            ResourceFolders.Add(BoostsFolder, new BoostAssetData
            {
                type = boost,
                displayName = entry.displayName,
                description = entry.description,
                tooltip = entry.tooltip,
                sprite = new Sprite("boost_" + entry.type, IconSize, IconColor),
            });
        }
    }

    private static Entry Checked(Entry entry, string table, int row)
    {
        Require(entry.displayName.Trim().Length > 0, "every look needs a name to show", table, row, nameof(entry.displayName));
        Require(entry.glyph.Length is 1 or 2 && entry.glyph.All(char.IsAsciiLetter), "a glyph is one or two plain letters the window's font draws", table, row, nameof(entry.glyph));
        Require(entry.customMaterial.Length == 0 || Color.TryParseHex(entry.customMaterial, out _), "a paint is a colour written \"#RRGGBBAA\"", table, row, nameof(entry.customMaterial));
        return entry;
    }

    private static T Parse<T>(string name, string table, int row, string field)
        where T : struct, Enum
    {
        // By name only: a number would name a value the game may not have.
        var known = Enum.TryParse<T>(name, out var value) && Enum.IsDefined(value) && !name.Trim().All(char.IsAsciiDigit);
        Require(known, "\"" + name + "\" is no " + typeof(T).Name, table, row, field);
        return value;
    }

    private static void Add<T>(Dictionary<T, Entry> map, T key, Entry entry, string table, int row, string field)
        where T : struct, Enum => Require(map.TryAdd(key, entry), key + " has a look already", table, row, field);

    private static void RequireFormat(string text, int row, string field)
    {
        try
        {
            _ = string.Format(CultureInfo.InvariantCulture, text, 10f);
        }
        catch (FormatException)
        {
            Require(false, "a boost's texts are formats whose only place is {0}, the percent", nameof(boosts), row, field);
        }
    }

    private static void Require(bool holds, string reason, string table, int row, string field)
    {
        if (!holds)
        {
            throw new GameDataException(reason, ShippedFile, row, table + "." + field);
        }
    }

    /// <summary>One ability's or boost's look: <see cref="ability"/> names an ability, <see cref="type"/> a boost.</summary>
    public sealed class Entry
    {
        public string ability = "";
        public string type = "";
        public string glyph = "";
        public string displayName = "";
        public string description = "";
        public string tooltip = "";

        /// <summary>The raid's templates of an ability: shown on the helicopter while it runs, its blast, stun or drone, and its shot.</summary>
        public string effectPrefab = "";
        public string secondaryPrefab = "";
        public string projectile = "";

        /// <summary>The colour the helicopter wears while the ability runs, "#RRGGBBAA"; empty for none.</summary>
        public string customMaterial = "";
    }
}
