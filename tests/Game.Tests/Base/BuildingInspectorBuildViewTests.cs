using Korvane.GameData;

namespace Skyraid.Tests.Game.Base;

/// <summary>The inspector's build view, on a catalog whose defences have a first price above a thousand or ask for level 5.</summary>
[Collection("Engine")]
public sealed class BuildingInspectorBuildViewTests : IDisposable
{
    /// <summary>The vault, the builder's hut, the assembly plant, two mines and two defences, one of them for level 5 only.</summary>
    internal static readonly CatalogSet Kinds = CatalogLoader.Load(
    [
        Item("main", "vault", """
            "1000","1","0","0","0","60","10","5000","6000","100","100",
            "1200","2","0","0","4000","600","20","10000","12000","200","200"
            """),
        Item("main", "builder", """ "500","1","0","red:0","10","5" """),
        Item("main", "factory", """ "800","1","0","60","5" """),
        Item("mine", "fl_mine", """ "400","1","0","100","60","5","7","100" """, Mine),
        Item("mine", "sc_mine", """ "400","1","0","100","60","5","10","200" """, Mine),
        Item("defensive", "turret002", """ "600","20","0","35","1","0","1500","60","5" """, Defence),
        Item("defensive", "turret003", """ "600","20","0","35","5","0","500","60","5" """, Defence),
    ]);

    private const string Mine = """ "attack_type": "Heal", """;

    private const string Defence = """ "attack_type": "Arrow", "special_attack": "FlamingArrow", "max_count": 1, """;

    private readonly InspectorWorld world = new(BuildingInspectorTests.Player(), Kinds);

    public void Dispose() => world.Dispose();

    public static TheoryData<string, string, string> BuildViews() => new()
    {
        // A new building's price is a plain integer, without grouping.
        { "turret002", "BUILD", "1500 SC of 1.23M | BUILD | no blueprints" },
        { "factory", "UNLOCK", "0 SC of 1.23M | UNLOCK | no blueprints" },
        { "turret003", "BUILD", "locked: Reach level <color=#56D1E0>5</color> to unlock \n" },
    };

    [Theory]
    [MemberData(nameof(BuildViews))]
    public void The_build_view_shows_the_first_levels_price_and_caption(string id, string caption, string expected)
    {
        var inspector = world.ShowInspector(s => s.Initialize(world.FreeSite(2), id));

        Assert.Equal(expected, BuildingInspectorTests.Summary(inspector));
        Assert.Equal(("Level 1", caption, id), (inspector.levelTitle!.Text, inspector.buildButtonText!.Text, inspector.selectedId));
        Assert.False(inspector.costsGO!.ActiveSelf);
    }

    private static CatalogItem Item(string itemClass, string id, string rows, string extra = "") => new()
    {
        ItemId = id,
        ItemClass = itemClass,
        DisplayName = id + " name",
        CustomData = "{" + extra + "\"upgrades\": [" + rows + "]}",
    };
}
