/*
 * Checks the shipped looks file against the enums it must cover, and the checks that
 * AbilityLooks.Load makes. The first tests load it unchanged and read the records back through the
 * resource folders and the asset manager; the others alter one thing in a parsed copy and expect a
 * GameDataException naming table, row and field.
 */
using System.Text.Json.Nodes;
using Korvane;
using Korvane.Core;
using Korvane.GameData;
using Korvane.Workshop.Abilities;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>The abilities' and boosts' looks the game ships, and the faults their check names.</summary>
[Collection("Engine")]
public sealed class AbilityLooksTests : IDisposable
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, AbilityLooks.ShippedFile));

    public void Dispose() => ResourceFolders.Clear();

    [Fact]
    public void Every_ability_and_boost_has_a_look_with_a_name_texts_and_a_glyph_of_its_own()
    {
        // Records registered earlier would otherwise be found by LoadAll and spoil the comparison
        // with the enums.
        ResourceFolders.Clear();
        AbilityLooks.Load(Shipped).Register();

        var abilities = ResourceFolders.LoadAll<AbilityAssetData>(AbilityLooks.AbilitiesFolder);
        var boosts = ResourceFolders.LoadAll<BoostAssetData>(AbilityLooks.BoostsFolder);
        // Comparing sorted lists, not sets, catches an ability with no look as well as one with
        // two.
        Assert.Equal(Enum.GetValues<HeliAbility>().Where(static a => a != HeliAbility.None).Order(), abilities.Select(static a => a.ability).Order());
        Assert.Equal(Enum.GetValues<BoostType>().Order(), boosts.Select(static b => b.type).Order());
        Assert.All(abilities, static a => Assert.False(string.IsNullOrWhiteSpace(a.description) || string.IsNullOrWhiteSpace(a.tooltip), a.ability + " has no description or tooltip"));
        Assert.All(abilities, static a => Assert.NotNull(a.sprite));
        // The placeholder takes the boost's percentage, as in "+15% Health"; without it the name
        // would show no number.
        Assert.All(boosts, static b => Assert.Contains("{0}", b.displayName, StringComparison.Ordinal));

        // The icons are told apart by their glyphs alone.
        var looks = AbilityLooks.Load(Shipped);
        var glyphs = abilities.Select(a => looks.Glyph(a.ability)).Concat(boosts.Select(b => looks.Glyph(b.type))).ToList();
        Assert.Equal(glyphs.Count, glyphs.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void The_game_shows_the_ability_records_through_the_asset_manager_and_the_boost_name_with_its_percent()
    {
        using var world = new AbilityWorld();

        Assert.Equal("Archer Resist", Managers.Asset.GetAbility(HeliAbility.ArcherResist).displayName);
        Assert.Equal("+15% Health", Utils.GetRewardLook(RewardType.SB, (int)BoostType.HeliHealth).Name);
    }

    /// <summary>
    /// Each row gives the table, the field, the bad value and the field the fault must name. "3" is
    /// there because .NET's enum parsing accepts numbers as well as names. The last two break the
    /// format string: {1} asks for a second argument, and "{0%" never closes its brace.
    /// </summary>
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "abilities", "ability", "Teleport", "abilities.ability" },
        { "abilities", "ability", "3", "abilities.ability" },
        { "abilities", "glyph", "E5", "abilities.glyph" },
        { "abilities", "glyph", "EXP", "abilities.glyph" },
        { "abilities", "glyph", "", "abilities.glyph" },
        { "abilities", "displayName", " ", "abilities.displayName" },
        { "boosts", "type", "HeliSpeed", "boosts.type" },
        { "boosts", "displayName", "+{1}% Attack", "boosts.displayName" },
        { "boosts", "tooltip", "+{0% attack", "boosts.tooltip" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_look_the_screens_could_not_show_is_refused_with_its_row_and_field(string table, string field, string value, string named)
    {
        var json = JsonNode.Parse(Shipped)!;
        // Only the first row is spoiled, which is why the fault is expected at row 0.
        json[table]![0]![field] = value;

        var fault = Assert.Throws<GameDataException>(() => AbilityLooks.Load(json.ToJsonString()));

        Assert.Equal((AbilityLooks.ShippedFile, 0, named), (fault.Table, fault.Row, fault.Field));
    }

    [Fact]
    public void A_second_look_for_one_ability_is_refused_at_the_second()
    {
        var json = JsonNode.Parse(Shipped)!;
        var rows = json["abilities"]!.AsArray();
        // The clone is needed because a JSON node can have only one parent. It is appended, so the
        // duplicate is the last row, at Count - 1, and the fault must point there and not at row
        // 0.
        rows.Add(rows[0]!.DeepClone());

        var fault = Assert.Throws<GameDataException>(() => AbilityLooks.Load(json.ToJsonString()));

        Assert.Equal((rows.Count - 1, "abilities.ability"), (fault.Row, fault.Field));
    }
}
