using Korvane;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Raid;

namespace Skyraid.Tests.Game.Rules.Raid;

/// <summary>The raid's accounting record: its reset and the loot of broken decor.</summary>
public sealed class GameProgressDataTests
{
    private const int AfterTutorial = 15;

    /// <summary>Nothing, then a repair kit, then a time boost, then an ability charge, weights 10 each.</summary>
    private static readonly TitleData.DropChances Table = new()
    {
        max_count = 5,
        chances =
        [
            new() { item = "none", weight = 10 },
            new() { item = RewardType.HP, weight = 10 },
            new() { item = RewardType.TB, id = 2, weight = 10 },
            new() { item = RewardType.AB, weight = 10 },
        ],
    };

    [Fact]
    public void A_new_record_and_a_reset_one_count_every_share_as_whole_until_the_base_is_totalled()
    {
        var record = new GameProgressData { selectHelicopterTimeout = 42 };
        Assert.Equal((1, 1, 1f), (record.totalBaseHealth, record.damageDone, record.DamagePercent));
        record.usedAbilities.Add(HeliAbility.Cloak);
        record.usedHelis["h"] = new() { hp = 0.5 };
        record.destroyedBuildings.Add("b");
        (record.totalBaseHealth, record.damageDone, record.secondaryDestroyed) = (7000, 300, 4);

        record.Reset();

        Assert.Empty(record.usedAbilities);
        Assert.Empty(record.usedHelis);
        Assert.Empty(record.destroyedBuildings);
        Assert.Equal((1, 1, 0, 42L), (record.totalBaseHealth, record.damageDone, record.secondaryDestroyed, record.selectHelicopterTimeout));
    }

    /// <summary>
    /// With the tutorial at a step, the rolls of the first pieces of decor broken (seed 7, the player's unlocked
    /// abilities), each ("none", 0) when it drops nothing; the count the record keeps after.
    /// </summary>
    public static TheoryData<string, int, int, HeliAbility[], int> Breaks => new()
    {
        { "during the tutorial, nothing is counted", 14, 3, [HeliAbility.Cloak], 0 },
        { "after it, the first five may drop and the sixth and later never do", AfterTutorial, 7, [HeliAbility.Cloak], 7 },
        { "an ability drop with none unlocked drops nothing", AfterTutorial, 4, [], 4 },
    };

    [Theory]
    [MemberData(nameof(Breaks))]
    public void Broken_decor_rolls_the_settlements_loot_in_order_up_to_the_tables_most(
        string situation, int ftueStep, int broken, HeliAbility[] unlocked, int counted)
    {
        var record = new GameProgressData();
        record.SetupRNG(7, unlocked);
        var settlement = new Utils.RandomNumberGenerator(7);
        var options = unlocked.Select(static a => (int)a).Order().ToArray();

        var drops = Enumerable.Range(0, broken).Select(_ => record.SecondaryDestroyed(ftueStep, Table)).ToList();

        var rolled = ftueStep <= GameProgressData.TutorialDecorStep ? 0 : Math.Min(broken, Table.max_count);
        var expected = Enumerable.Range(0, broken).Select(i => i < rolled && DecorLoot.Roll(settlement, Table, options) is { } drop ? (drop.type, drop.id) : ("none", 0));
        Assert.Equal(expected, drops);
        Assert.Equal(counted, record.secondaryDestroyed);
        Assert.NotNull(situation);
    }

    /// <summary>The roll of one break decides the chance: 0 the first, the whole weight the last with any weight.</summary>
    [Theory]
    [InlineData(0, "none", 0)]
    [InlineData(10, "none", 0)]
    [InlineData(11, RewardType.HP, 0)]
    [InlineData(21, RewardType.TB, 2)]
    [InlineData(40, RewardType.AB, (int)HeliAbility.Cloak)]
    public void The_first_chance_the_roll_falls_within_is_dropped_and_an_only_ability_is_always_the_one(long roll, string item, int id)
    {
        var seed = SeedRolling(roll);
        var record = new GameProgressData();
        record.SetupRNG(seed, [HeliAbility.Cloak]);

        Assert.Equal((item, id), record.SecondaryDestroyed(AfterTutorial, Table));
    }

    /// <summary>A seed whose first draw over the table's whole weight comes out as <paramref name="roll"/>.</summary>
    private static long SeedRolling(long roll)
    {
        for (long seed = 0; seed < 100_000; seed++)
        {
            if (new Utils.RandomNumberGenerator(seed).NextRange(0, Table.TotalWeight) == roll)
            {
                return seed;
            }
        }

        throw new InvalidOperationException("no seed rolls " + roll);
    }
}
