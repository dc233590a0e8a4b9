/*
 * Checks how WithSegments turns a player's segments and account creation time into a set of title
 * data with some tables swapped for variants. Most tests compare the second row of the level
 * table, whose xp requirement is 100 as loaded, 50 in levelTableB and 70 in levelTableC, so the
 * number alone tells which table won.
 */
using Korvane.GameData;

namespace Skyraid.Tests.Game.GameData;

public class AbTestTests
{
    private readonly TitleDataSet loaded = GameDataFixtures.LoadTitleData();

    private static long SecondLevel(TitleDataSet data) => data.levelData.levelTable[1].xp_requirement;

    [Theory]
    [InlineData(1000, 50)]
    [InlineData(999, 100)]
    public void TestAppliesToAccountsCreatedAtOrAfterItsTime(long created, long secondLevel) =>
        Assert.Equal(secondLevel, SecondLevel(loaded.WithSegments(["early"], created)));

    /// <summary>
    /// Both segments replace the level table, so the one applied last decides it. Only "wide" also
    /// swaps currencyConversion, and its HC of 2 survives in either order.
    /// </summary>
    [Theory]
    [InlineData(new[] { "early", "wide" }, 70)]
    [InlineData(new[] { "wide", "early" }, 50)]
    public void LaterSegmentWinsForTheSameTable(string[] segments, long secondLevel)
    {
        var data = loaded.WithSegments(segments, 5000);

        Assert.Equal(secondLevel, SecondLevel(data));
        Assert.Equal(2f, data.currencyConversion.HC);
    }

    [Fact]
    public void VariantsLeaveTheLoadedTablesAndTheOtherTablesAsTheyAre()
    {
        var data = loaded.WithSegments(["wide"], 5000);

        Assert.Equal(100, SecondLevel(loaded));
        Assert.Equal(1f, loaded.currencyConversion.HC);
        Assert.Same(loaded.armoryData, data.armoryData);
    }

    [Fact]
    public void SegmentsWithoutATestOrWithoutATableChangeNothing()
    {
        // "nobody" has no test, "odd" names keys that select no table, and "bare" has no key list.
        // The same instance comes back, not an equal copy.
        var entries = GameDataFixtures.TitleDataEntries().With("ABTest_3", """{"odd":{"key":["abc",""],"time":0},"bare":{"time":0}}""");
        var data = GameDataFixtures.LoadTitleData(entries);

        Assert.Same(data, data.WithSegments(["nobody", "odd", "bare"], 5000));
    }

    [Fact]
    public void VariantMayReplaceTheTestsOfTheSegmentsAfterIt()
    {
        // "first" swaps the test table itself for ABTestZ, the only place "second" is defined, so
        // segments must be resolved one after another against the tables changed so far.
        var entries = GameDataFixtures.TitleDataEntries()
            .With("ABTest_3", """{"first":{"key":["ABTestZ"],"time":0}}""")
            .With("ABTestZ_3", """{"second":{"key":["levelTableB"],"time":0}}""");

        Assert.Equal(50, SecondLevel(GameDataFixtures.LoadTitleData(entries).WithSegments(["first", "second"], 0)));
    }
}
