/*
 * Checks the static entry points of TitleData and Catalog, which hold the one current set of
 * tables for the whole process. Each test installs its own data first and then reads it back
 * through the static members, so no test depends on what another left behind.
 */
using Korvane.GameData;

namespace Skyraid.Tests.Game.GameData;

/// <summary>
/// The tests overwrite static state, so they share a collection with others that do the same: xUnit
/// does not run the tests of one collection in parallel.
/// </summary>
[Collection(StaticGameDataCollection.Name)]
public class GameDataFacadeTests
{
    [Fact]
    public void PlayerSegmentsApplyAfreshToTheLoadedTablesOnEveryRecordLoad()
    {
        Assert.True(TitleData.SetTitleData(GameDataFixtures.TitleDataEntries(), _ => false));
        Assert.True(TitleData.loaded);

        // An account created at 1000 just meets the start time of "early", so its level table
        // applies.
        TitleData.SetABTest(["early"], 1000);
        Assert.Equal(50, TitleData.levelData.levelTable[1].xp_requirement);

        // A segment the player has left no longer counts, as it would not in the backend.
        TitleData.SetABTest(null, 1000);
        Assert.Equal(100, TitleData.levelData.levelTable[1].xp_requirement);
        Assert.Equal((7, "_3"), (TitleData.cloudscriptVersion, TitleData.version));
    }

    [Fact]
    public void FailedOrStoppedLoadKeepsTheTablesInUse()
    {
        TitleData.SetTitleData(GameDataFixtures.LoadTitleData());
        var inUse = TitleData.Current;

        // The load fails because vipData is missing. The next one stops because the callback
        // answers true, which gives false and no exception. Neither may replace the current
        // tables, even partly.
        Assert.Throws<GameDataException>(() => TitleData.SetTitleData(GameDataFixtures.TitleDataEntries().Without("vipData_3"), _ => false));
        Assert.False(TitleData.SetTitleData(GameDataFixtures.TitleDataEntries(), _ => true));

        Assert.Same(inUse, TitleData.Current);
    }

    [Fact]
    public void GameQueriesReadTheCurrentCatalogAndTitleData()
    {
        // Both sets must be in place: FireRate and Burst take a helicopter from the catalog to its
        // weapon row in the title data, and the breeding call without a catalog argument uses the
        // current one.
        TitleData.SetTitleData(GameDataFixtures.LoadTitleData());
        Catalog.SetCatalog(GameDataFixtures.LoadCatalog());

        Assert.True(Catalog.loaded);
        Assert.Equal(("vault", 8f, 1), (Catalog.GetBuildingData<Catalog.VaultData>("vault").id, Catalog.GetHelicopterData("heli1").FireRate, Catalog.GetHelicopterData("heli1").Burst));
        Assert.Equal(4, TitleData.breedingData.GetWeightedChilds(["heli1", "heli2"], out var total).Length);
        Assert.Equal(11, total);
    }
}
