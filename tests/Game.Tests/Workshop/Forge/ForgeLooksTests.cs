/*
 * Loads the shipped JSON of forge pack looks and checks both sides of it: the real text registers
 * complete, distinct packs, and a copy with one field spoiled is refused with the table, row and
 * field at fault. Registered looks live in the static ResourceFolders, which is why it is cleared
 * before the load and again after each test.
 */
using System.Text.Json.Nodes;
using Korvane;
using Korvane.Core;
using Korvane.GameData;
using Korvane.Workshop.Forge;

namespace Skyraid.Tests.Game.Workshop.Forge;

/// <summary>The forge packs' looks the game ships, and the faults their check names.</summary>
[Collection("Engine")]
public sealed class ForgeLooksTests : IDisposable
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, ForgeLooks.ShippedFile));

    public void Dispose() => ResourceFolders.Clear();

    [Fact]
    public void Every_shipped_pack_has_a_name_and_a_picture_of_its_own()
    {
        ResourceFolders.Clear();
        ForgeLooks.Load(Shipped).Register();

        var packs = ResourceFolders.LoadAll<ForgePackData>(ForgeLooks.PacksFolder);
        // Sorted first, so the order of loading does not matter; a missing, extra or repeated id
        // still fails.
        Assert.Equal([0, 1, 2, 3, 4], packs.Select(static p => p.id).Order());
        Assert.Equal(packs.Length, packs.Select(static p => p.displayName).Distinct(StringComparer.Ordinal).Count());
        Assert.All(packs, static p => Assert.NotNull(p.icon?.ProceduralColor));
    }

    public static TheoryData<string, string, string> Faults => new()
    {
        { "displayName", " ", "packs.displayName" },
        { "color", "blue", "packs.color" },
        // A second look for pack 0.
        { "id", "0", "packs.id" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_look_the_screens_could_not_show_is_refused_with_its_row_and_field(string field, string value, string named)
    {
        var json = JsonNode.Parse(Shipped)!;
        // The edit goes to row 1, leaving row 0 intact so that id 0 becomes a duplicate. An id has
        // to be written as a JSON number, or the test would check a wrong type instead.
        json["packs"]![1]![field] = field == "id" ? JsonValue.Create(int.Parse(value, System.Globalization.CultureInfo.InvariantCulture)) : value;

        var fault = Assert.Throws<GameDataException>(() => ForgeLooks.Load(json.ToJsonString()));

        Assert.Equal((ForgeLooks.ShippedFile, 1, named), (fault.Table, fault.Row, fault.Field));
    }
}
