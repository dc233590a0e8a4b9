/*
 * Checks the calculations that the title data tables offer on top of their rows: levels, prices,
 * chances, totals and quest names. Some tests use the loaded fixture set, others build a small
 * table in place so that the numbers can be followed by hand. Edge cases such as a zero divisor,
 * an empty table or a missing row have a fixed result here, which callers may depend on.
 */
using Korvane.GameData;

namespace Skyraid.Tests.Game.GameData;

public class TitleDataTableTests
{
    private readonly TitleDataSet data = GameDataFixtures.LoadTitleData();

    /// <summary>
    /// Each requirement is followed by three "0" cells because a level row is four cells wide;
    /// fewer would make the table fail to load.
    /// </summary>
    private static TitleData.LevelData Levels(params string[] requirements) =>
        new("{\"levelTable\":[" + string.Join(",", requirements.Select(r => $"\"{r}\",\"0\",\"0\",\"0\"")) + "]}");

    /// <summary>
    /// With totals 0, 100 and 300, 150 xp is level 2: (150 - 100) / (300 - 100) = 0.25, and 150 are
    /// missing. At the last level progress stays 1 and nothing is missing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0f, 100)]
    [InlineData(99, 1, 0.99f, 1)]
    [InlineData(100, 2, 0f, 200)]
    [InlineData(150, 2, 0.25f, 150)]
    [InlineData(5000, 3, 1f, 0)]
    public void LevelFollowsTheExperienceTotal(long xp, int level, float progress, long missing)
    {
        var levels = Levels("0", "100", "300");

        Assert.Equal(level, levels.GetLevel(xp, out var row));
        Assert.Same(levels.levelTable[level - 1], row);
        Assert.Equal(progress, levels.GetLevelProgress(xp), 5);
        Assert.Equal(missing, levels.GetNextLevelMissingXp(xp));
    }

    [Fact]
    public void ExperienceBelowTheFirstLevelIsLevelOneWithAnEmptyRow()
    {
        var levels = Levels("10", "20");

        Assert.Equal(1, levels.GetLevel(5, out var row));
        Assert.Equal(0, row.xp_requirement);
        // Progress is not clamped at zero: (5 - 10) / (20 - 10) = -0.5.
        Assert.Equal(-0.5f, levels.GetLevelProgress(5));
    }

    [Fact]
    public void FirstTwoLevelsAskingTheSameTotalGiveNoProgressInsteadOfNoNumber() =>
        Assert.Equal(0f, Levels("10", "10", "30").GetLevelProgress(5));

    /// <summary>
    /// Remaining time is in milliseconds. Up to 60000 it is free, checked before the division, as
    /// the zero TIME case shows. Above that the price rounds up: 60.001 s / 60 = 1.00002 gives 2.
    /// Results too large for an int stop at int.MaxValue, and a negative rate gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, 60, 60000, 0)]
    [InlineData(1, 60, 60001, 2)]
    [InlineData(1, 60, 3600000, 60)]
    [InlineData(0, 60, 3600000, 0)]
    [InlineData(1, 0, 3600000, int.MaxValue)]
    [InlineData(0, 0, 3600000, int.MaxValue)]
    [InlineData(1, 0, 60000, 0)]
    [InlineData(-1, 60, 3600000, 0)]
    [InlineData(1000, 0.001f, long.MaxValue, int.MaxValue)]
    public void TimeIsPricedInPremiumCurrency(float hc, float time, long remaining, int price) =>
        Assert.Equal(price, new TitleData.CurrencyConversion { HC = hc, TIME = time }.ConvertTimeToHC(remaining));

    /// <summary>
    /// Weights 1, 1 and 2 total 4, hence 25, 25 and 50 percent. A total of zero gives zeros instead
    /// of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { 70, 25, 5, 0, 0 }, new[] { 70f, 25f, 5f, 0f, 0f })]
    [InlineData(new[] { 1, 1, 2 }, new[] { 25f, 25f, 50f })]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, new[] { 0f, 0f, 0f, 0f, 0f })]
    public void CrateRarityChancesArePercentOfTheWeights(int[] weights, float[] chances) =>
        Assert.Equal(chances, new TitleData.ArmoryData.Crate { rarity_weights = weights }.RarityChances);

    [Fact]
    public void TotalWeightIsWorkedOutOncePerTable()
    {
        Assert.Equal(20, data.dropChances.TotalWeight);
        var table = new TitleData.DropChances { chances = [new() { weight = 5 }] };

        Assert.Equal(5, table.TotalWeight);
        table.chances[0].weight = 9;
        // The first read fixed the total at 5, so a weight changed afterwards has no effect on it.
        Assert.Equal(5, table.TotalWeight);
    }

    /// <summary>
    /// The fixture lists the counts as 4, 6, 5, so price and maximum must not rely on order; a size
    /// without a row costs 0.
    /// </summary>
    [Theory]
    [InlineData(5, 200)]
    [InlineData(6, 300)]
    [InlineData(7, 0)]
    public void SlotPriceIsThatOfTheSizeReached(int count, int price)
    {
        Assert.Equal(price, data.heliSlots.GetSlotPrice(count));
        Assert.Equal(6, data.heliSlots.MaxCount);
    }

    [Fact]
    public void NoSlotsForSaleMeansNoLargerHangar() => Assert.Equal(0, new TitleData.HelicopterSlots().MaxCount);

    [Fact]
    public void QuestIdentityAndShownAmount()
    {
        var upgrade = data.questsData.quests[0];
        var fog = data.questsData.quests[1];

        Assert.Equal(("upgrade-headquarter-3-2", 3), (upgrade.Id, upgrade.FakeTargetAmount));
        Assert.Equal(("clear-fog-2-0", 10), (fog.Id, fog.FakeTargetAmount));
    }

    [Fact]
    public void StatBoostOfATypeWithoutARowIsADataFault()
    {
        var consumables = new TitleData.Consumables("""{"boosts":[],"repairKits":[],"boostPacks":[],"statBoosts":["HeliAttack","10"]}""");

        Assert.Equal(10f, consumables.GetStatBoost(BoostType.HeliAttack));
        // A missing row throws instead of returning 0, and the exception names the table.
        Assert.Equal("consumables", Assert.Throws<GameDataException>(() => consumables.GetStatBoost(BoostType.HeliHealth)).Table);
    }
}
