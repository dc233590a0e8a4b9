/*
 * Checks how settling a raid through MatchOver turns the count of destroyed decor into
 * consumables. Decor builds a player in mid-raid with a chosen drop seed, and Settle applies
 * MatchOver with that count and no fallen buildings. The tests then replay the draws on a second
 * generator with the same seed and compare its final state with the stored dropSeed, so a missing
 * or extra draw shows up even when nothing drops.
 */
using Korvane;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules.Helicopters;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;
using static Skyraid.Tests.Game.Rules.Raid.RaidFixture;

namespace Skyraid.Tests.Game.Rules.Raid;

public sealed class DecorLootTests
{
    /// <summary>
    /// With a single ability entry of weight 1, a roll of 0 or 1 lands on it, so each roll is an
    /// ability drop.
    /// </summary>
    private static readonly TitleDataSet AbilitiesOnly = Tables with
    {
        dropChances = new TitleData.DropChances { max_count = 3, chances = [new() { item = RewardType.AB, weight = 1 }] },
    };

    [Fact]
    public void Seed_one_rolls_47_of_100_which_drops_nothing_and_moves_the_seed_one_value_on()
    {
        var player = Decor(seed: 1);
        var inventory = player.consumables;

        Settle(player, 1, Against(Opponent()));

        Assert.Equal(1015568748, player.matchData.dropSeed);
        Assert.Equal((0, 0), (inventory.repairKit, inventory.timeBoost.Sum()));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-4, 0)]
    [InlineData(2, 2)]
    [InlineData(50, 3)]
    public void Each_destroyed_decor_object_rolls_once_up_to_the_tables_most(int destroyed, int rolls)
    {
        var player = Decor(seed: 99);
        var generator = new Utils.RandomNumberGenerator(99);
        // The replay passes no unlocked abilities, so it matches the settlement only while none of
        // these rolls lands on an ability, which would cost a further draw.
        var drops = Enumerable.Range(0, rolls).Select(_ => DecorLoot.Roll(generator, Tables.dropChances, [])).ToArray();

        Settle(player, destroyed, Against(Opponent()));

        Assert.Equal(generator.state, player.matchData.dropSeed);
        Assert.Equal(drops.Count(d => d?.type == RewardType.HP), player.consumables.repairKit);
        Assert.Equal(drops.Count(d => d?.type == RewardType.TB), player.consumables.GetTimeBoostCount(1));
    }

    [Fact]
    public void No_roll_keeps_a_stored_seed()
    {
        var player = Decor(seed: 1234);

        Settle(player, 0, Against(Opponent()));

        Assert.Equal(1234, player.matchData.dropSeed);
    }

    [Theory]
    [InlineData("heli1", HeliAbility.Fireball)]
    [InlineData("heli7", null)]
    public void An_ability_drop_picks_an_unlocked_ability_and_with_none_unlocked_is_lost_without_a_second_roll(
        string kind, HeliAbility? granted)
    {
        var player = Decor(seed: 5);
        player.helicopters[0].id = kind;
        var generator = new Utils.RandomNumberGenerator(5);
        generator.NextRange(0, 1);
        if (granted is not null)
        {
            // Choosing among the unlocked abilities costs a second draw, even when the only index
            // is 0; leaving it out would put the two seeds out of step.
            generator.NextRange(0, 0);
        }

        Settle(player, 1, Against(AbilitiesOnly, Opponent()));

        Assert.Equal(generator.state, player.matchData.dropSeed);
        Assert.Equal(granted is null ? 0 : 1, player.consumables.GetAbilityCount(granted ?? HeliAbility.Fireball));
    }

    private static PlayerDataClient Decor(long seed)
    {
        var player = InRaid("a");
        player.matchData.dropSeed = seed;
        return player;
    }

    private static void Settle(PlayerDataClient player, int decorDestroyed, Situation situation)
    {
        var account = Account([]);
        account.secondaryDestroyed = decorDestroyed;
        RuleRun.Apply(player, p => p.MatchOver(account, out _), situation);
    }
}
