/*
 * Pins down research, which takes two owned kinds, charges tokens or, when forced, gold, and draws
 * blueprints by weight from a seed kept in the record. Because the draws follow from that seed,
 * SeedWhoseRolls searches for a seed that gives the rolls a test needs, the test stores it in
 * blueprintsData.randomSeed, and RuleRun applies BreedHelicopter. StateAfterRolls then tells what
 * the seed must have become, which fixes the number of draws made. The roll limits used here are
 * the sums of the weights in HangarFixture and must change with them.
 */
using Korvane;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;

namespace Skyraid.Tests.Game.Rules.Helicopters;

public sealed class ResearchTests
{
    /// <summary>
    /// One combined mask is expected even when a plain research spends no gold.
    /// </summary>
    private const PlayerDataEvent Researched = PlayerDataEvent.BLUEPRINTS | PlayerDataEvent.BP | PlayerDataEvent.HC;

    // heli1 with heli2 draws heli1 on rolls 0-9, heli2 on 10-13 and heli3, the one not yet had, on 14.
    private const int FamilyTotal = 14;
    /// <summary>
    /// The weights 9, 4 and 1 add up to 9, 13 and 14, and a roll goes to the first kind whose
    /// running sum is not below it, so only the top roll reaches heli3.
    /// </summary>
    private const int NewRoll = 14;

    /// <summary>
    /// The parents are kind ids, not instance ids, and the record must own exactly one helicopter
    /// of each. The forced case has no tokens and the plain one no gold, so each is refused for the
    /// only currency it is charged in.
    /// </summary>
    public static TheoryData<string, Func<PlayerDataClient>, string[], bool, DataException.Code, object[]> Refusals => new()
    {
        { "one parent named", () => Player(Heli("heli1", "a"), Heli("heli2", "b")), ["heli1"], false, InvalidIds, [] },
        { "three parents named", () => Player(Heli("heli1", "a"), Heli("heli2", "b")), ["heli1", "heli2", "heli2"], false, InvalidIds, [] },
        { "three owned of the two kinds", () => Player(Heli("heli1", "a"), Heli("heli2", "b"), Heli("heli2", "c")), ["heli1", "heli2"], false, InvalidIds, [] },
        { "two of the first kind and none of the second", () => Player(Heli("heli1", "a"), Heli("heli1", "b")), ["heli1", "heli2"], false, InvalidIds, [] },
        { "a kind that cannot research, before a parent too young", () => Player(Heli("heli3", "a"), Heli("heli12", "b")), ["heli3", "heli12"], false, NotBreedable, [] },
        { "a parent below its kind's research level", () => Player(Heli("heli12", "a"), Heli("heli1", "b")), ["heli12", "heli1"], false, InsufficientLevel, [] },
        { "gold short of a forced research", () => Funds(hc: 49, bp: 0), ["heli1", "heli2"], true, InsufficientHC, [] },
        { "tokens short of a research", () => Funds(hc: 0, bp: 19), ["heli1", "heli2"], false, InsufficientBP, [20] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refusals_come_in_check_order_and_draw_nothing(
        string situation, Func<PlayerDataClient> record, string[] parents, bool force, DataException.Code code, object[] extras)
    {
        _ = situation;
        var refusal = RuleRun.Refuse(record(), p => p.BreedHelicopter(parents, force, out _), code);

        // Only the token refusal carries an extra, the full cost of 20 rather than the 1 missing
        // from 19.
        Assert.Equal(extras, refusal.extras);
    }

    [Theory]
    [InlineData(0, "heli1")]
    [InlineData(3, "heli1")]
    [InlineData(4, "heli7")]
    public void A_plain_research_of_weights_three_and_one_gives_the_first_on_rolls_up_to_three(int roll, string drawn)
    {
        // The limit 4 is 3 + 1, and both ends can be rolled: 0 to 3 give heli1 and 4 gives heli7.
        var seed = SeedWhoseRolls(4, rolls => rolls[0] == roll, 1);
        var player = Funds(hc: 0, bp: 20, "heli1", "heli7");
        player.blueprintsData.randomSeed = seed;
        (string id, bool alreadyOwned)[] results = [];

        var run = RuleRun.Apply(player, p => p.BreedHelicopter(["heli1", "heli7"], false, out results));

        // Both are owned, so the blueprint drawn turns into a common one of their tier, red.
        Assert.Equal([(drawn, true)], results);
        // The list is indexed by tier and red is index 0, so one red blueprint makes it a list of
        // one.
        Assert.Equal([1], player.blueprintsData.common);
        Assert.Equal(0, player.BP);
        // A second draw would have moved the state further, so this shows that exactly one was
        // made.
        Assert.Equal(StateAfterRolls(seed, 4, 1), player.blueprintsData.randomSeed);
        Assert.Equal([Researched], run.Events);
    }

    [Fact]
    public void A_forced_research_keeps_drawing_until_a_new_kind_and_ends_with_its_last_draws()
    {
        // Three rolls of kinds already had and then the new one make four draws, one more than
        // force_progress_amount, so the test can tell draws made from results handed back.
        var seed = SeedWhoseRolls(FamilyTotal, r => r[0] < NewRoll && r[1] < NewRoll && r[2] < NewRoll && r[3] == NewRoll, 4);
        var player = Funds(hc: 50, bp: 0);
        player.blueprintsData.randomSeed = seed;
        (string id, bool alreadyOwned)[] results = [];

        RuleRun.Apply(player, p => p.BreedHelicopter(["heli1", "heli2"], true, out results));

        // Four draws were made but only the last three are returned; the first is dropped.
        Assert.Equal(3, results.Length);
        Assert.Equal(("heli3", false), results[^1]);
        Assert.All(results[..^1], r => Assert.True(r.alreadyOwned));
        Assert.Equal(1, player.blueprintsData.GetHelicopterBlueprintCount("heli3"));
        Assert.Equal(0, player.HC);
        // The record's seed has still advanced by all four draws, including the one left out of
        // the results.
        Assert.Equal(StateAfterRolls(seed, FamilyTotal, 4), player.blueprintsData.randomSeed);
    }

    [Fact]
    public void The_tutorial_real_research_insists_on_a_new_kind_for_a_plain_research()
    {
        // The first roll gives a kind already had, so an ordinary plain research would stop there;
        // at this step it must draw again.
        var seed = SeedWhoseRolls(FamilyTotal, r => r[0] < NewRoll && r[1] == NewRoll, 2);
        var player = Funds(hc: 0, bp: 20);
        player.ftueStep = FTUE_STEP.RealBreed;
        player.blueprintsData.randomSeed = seed;
        (string id, bool alreadyOwned)[] results = [];

        RuleRun.Apply(player, p => p.BreedHelicopter(["heli1", "heli2"], false, out results));

        // A plain research returns one result, so the rejected first draw does not show up.
        Assert.Equal([("heli3", false)], results);
    }

    [Fact]
    public void The_same_record_and_seed_give_the_same_research_and_the_seed_moves_on()
    {
        // Builds a fresh record on each call, so the two runs share nothing but their starting
        // values.
        string Research()
        {
            var player = Funds(hc: 500, bp: 0);
            player.blueprintsData.randomSeed = 12345;
            RuleRun.Apply(player, p => p.BreedHelicopter(["heli1", "heli2"], true, out _));
            Assert.NotEqual(12345, player.blueprintsData.randomSeed);
            return player.ToJson();
        }

        Assert.Equal(Research(), Research());
    }

    [Fact]
    public void A_kind_already_had_adds_a_common_blueprint_of_its_tier_lengthening_the_list()
    {
        // Rolls 10 to 13 are the range of heli2.
        var seed = SeedWhoseRolls(FamilyTotal, r => r[0] is >= 10 and < NewRoll, 1);
        var player = Funds(hc: 0, bp: 20);
        player.blueprintsData.randomSeed = seed;

        RuleRun.Apply(player, p => p.BreedHelicopter(["heli1", "heli2"], false, out _));

        // heli2 is purple, the second tier.
        Assert.Equal([0, 1], player.blueprintsData.common);
    }

    [Fact]
    public void A_forced_research_asking_for_more_draws_than_can_be_made_still_ends()
    {
        var table = Tables.breedingData;
        // The copy leaves the shared static Tables alone, and breedingData is built anew because
        // altering it in place would reach the other tests. The token cost can be left out since a
        // forced research pays in gold.
        var tables = Tables with
        {
            breedingData = new TitleData.BreedingData { breeding = table.breeding, hc_cost = table.hc_cost, force_progress_amount = int.MaxValue },
        };
        var player = Funds(hc: 50, bp: 0);
        (string id, bool alreadyOwned)[] results = [];

        RuleRun.Apply(player, p => p.BreedHelicopter(["heli1", "heli2"], true, out results), new Situation(Tables: tables));

        // The exact count does not matter here, only that the call returns with a bounded,
        // non-empty list.
        Assert.InRange(results.Length, 1, 10_000);
    }

    /// <summary>
    /// Both helicopters are at level 0, which is old enough for heli1, heli2 and heli7 but not for
    /// heli12. Gold and tokens replace the 1000 and 100 that Player gives, so a test states exactly
    /// what can be spent.
    /// </summary>
    private static PlayerDataClient Funds(long hc, long bp, string first = "heli1", string second = "heli2")
    {
        var player = Player(Heli(first, "a"), Heli(second, "b"));
        player.HC = hc;
        player.BP = bp;
        return player;
    }

    // The first seed whose first rolls from 0 to total are as wanted.
    private static long SeedWhoseRolls(int total, Func<long[], bool> wanted, int count)
    {
        for (long seed = 1; seed < 100_000; seed++)
        {
            // Each seed gets its own generator, so the rolls tested are the first ones that seed
            // gives, as they will be in the rule.
            var generator = new Utils.RandomNumberGenerator(seed);
            if (wanted(Enumerable.Range(0, count).Select(_ => generator.NextRange(0, total)).ToArray()))
            {
                return seed;
            }
        }

        // Fails loudly in the setup, so a change to the generator or the weights is not mistaken
        // for a broken rule.
        throw new InvalidOperationException("no seed gives those rolls");
    }

    /// <summary>
    /// Replays the rolls on a fresh generator; the total must be the one the rule uses for that
    /// pair of parents.
    /// </summary>
    private static long StateAfterRolls(long seed, int total, int count)
    {
        var generator = new Utils.RandomNumberGenerator(seed);
        for (var i = 0; i < count; i++)
        {
            generator.NextRange(0, total);
        }

        return generator.state;
    }
}
