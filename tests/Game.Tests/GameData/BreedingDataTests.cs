/*
 * Checks breeding in both directions: from two parents to weighted candidates, and from a wanted
 * helicopter back to the parents a player must own. In an entry's list the first two ids are the
 * parents and the rest are further results, and the parents count as candidates too.
 */
using Korvane.GameData;

namespace Skyraid.Tests.Game.GameData;

public class BreedingDataTests
{
    private readonly TitleData.BreedingData breeding = GameDataFixtures.LoadTitleData().breedingData;
    private readonly CatalogSet catalog = GameDataFixtures.LoadCatalog();

    [Theory]
    [InlineData("heli1", "heli2")]
    [InlineData("heli2", "heli1")]
    public void CandidatesAreTheEntryOrderedByIdNumberAndRarestLeastLikely(string first, string second)
    {
        // Rarity and tier: heli1 common red, heli2 common purple, heli12 rare purple, heli3 common red.
        var options = breeding.GetWeightedChilds([first, second], out var total, catalog);

        // Ids sort by their number, so heli3 precedes heli12, which plain text order would
        // reverse. The weights 4, 2, 4 and 1 add up to the total of 11, and swapping the parents
        // changes nothing.
        Assert.Equal([("heli1", 4), ("heli2", 2), ("heli3", 4), ("heli12", 1)], options.Select(o => (o.id, o.weight)));
        Assert.Equal(11, total);
    }

    [Fact]
    public void ParentsWithoutAnEntryAreTheirOwnCandidates()
    {
        // No entry pairs heli12 with heli2, so the candidates are the two parents, sorted by
        // number, with a total of 2 + 1 = 3.
        var options = breeding.GetWeightedChilds(["heli12", "heli2"], out var total, catalog);

        Assert.Equal([("heli2", 2), ("heli12", 1)], options.Select(o => (o.id, o.weight)));
        Assert.Equal(3, total);
    }

    [Fact]
    public void CandidateMissingFromTheCatalogIsAnInvalidId() =>
        Assert.Equal("invalid id", Assert.Throws<GameDataException>(() => breeding.GetWeightedChilds(["heli1", "heli99"], out _, catalog)).Reason);

    [Fact]
    public void ResearchNeedsTheFirstOwnedHelicopterOfEachParentKindToBreed()
    {
        // The first heli1 cannot breed and the second can. Only the first of a kind is looked at,
        // so HasParents succeeds while CanBreed fails and GetParents gives null.
        IOwnedHelicopter[] owned = [new OwnedHelicopter("heli1", canBreed: false), new OwnedHelicopter("heli1"), new OwnedHelicopter("heli2")];

        Assert.True(breeding.HasParents("heli3", owned, out var parents));
        Assert.Equal(["heli1", "heli2"], parents);
        Assert.False(breeding.CanBreed("heli3", owned));
        Assert.Null(breeding.GetParents("heli3", owned));

        // The parents are owned in reverse order here, yet they come back in the order of the
        // entry.
        IOwnedHelicopter[] ready = [new OwnedHelicopter("heli2"), new OwnedHelicopter("heli1")];
        Assert.True(breeding.CanBreed("heli12", ready));
        var found = breeding.GetParents("heli12", ready);
        Assert.NotNull(found);
        Assert.Equal(["heli1", "heli2"], found);
        // heli2 appears in the entry only as a parent, so it has no parents of its own and the out
        // value is null.
        Assert.False(breeding.HasParents("heli2", ready, out parents));
        Assert.Null(parents);
    }

    [Fact]
    public void PairOfOneKindNeedsOnlyOneOwnedHelicopter()
    {
        // With heli1 as both parents, one owned heli1 fills both places, so the search does not
        // use up a helicopter once it has matched.
        var table = TitleData.BreedingData.Read("""{"breeding":[{"d":["heli1","heli1","heli3"]}]}""");

        Assert.True(table.CanBreed("heli3", [new OwnedHelicopter("heli1")]));
    }
}
