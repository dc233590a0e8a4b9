/*
 * Exercises BuyForgePack: the order of its refusals, what a pack adds to the player, what it
 * announces, and how ability draws use up the stored seed. The tests take a player from
 * ForgeQueueTests.ForgeAt, who starts with 1000 gold, and run the purchase through Apply or
 * Refuse. They then compare the record and the ordered list of deliveries.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules.Economy;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Economy.EconomyRun;
using static Skyraid.Tests.Game.Rules.Forge.ForgeQueueTests;

namespace Skyraid.Tests.Game.Rules.Forge;

/// <summary>
/// Packs: 1 (40 gold) three time boosts 0, one stat boost 1 and two kits; 2 (60) three abilities; 3 (10) one and
/// then two abilities; 4 needs forge level 5; 5 holds tokens and gold, which a forge pack does not grant. The
/// level-1 forge draws abilities among items 5 and 17 (item 8 needs level 3).
/// </summary>
public sealed class ForgePackTests
{
    private static readonly PlayerDataEvent bought = PlayerDataEvent.CONSUMABLES | PlayerDataEvent.HC;

    /// <summary>
    /// Rows that break two conditions fix the order: an unknown pack wins over a missing forge, and
    /// a missing forge over missing gold. 39 gold is one short of pack 1's price.
    /// </summary>
    [Theory]
    [InlineData(99, 0, 1000, InvalidIds)]
    [InlineData(99, -2, 1000, InvalidIds)]
    [InlineData(4, 0, 1000, InsufficientLevel)]
    [InlineData(1, -2, 0, InsufficientLevel)]
    [InlineData(1, -1, 1000, InsufficientLevel)]
    [InlineData(1, 0, 39, InsufficientHC)]
    public void Refusals_come_in_order(int id, int forgeLevel, long gold, DataException.Code code)
    {
        var player = ForgeAt(forgeLevel);
        player.HC = gold;

        AssertRefused(code, Refuse(player, p => p.BuyForgePack(id)));
    }

    [Fact]
    public void A_pack_grants_each_line_and_announces_it()
    {
        var player = ForgeAt(0);

        var run = Apply(player, p => p.BuyForgePack(1));

        Assert.Equal(1000 - 40, player.HC);
        Assert.Equal([3], player.consumables.timeBoost);
        // Boost lists are indexed by id, so owning one boost 1 needs a zero entry for boost 0
        // before it.
        Assert.Equal([0, 1], player.consumables.statBoost);
        Assert.Equal(2, player.consumables.repairKit);
        Assert.Equal([Reward("TB", 0, 3), Reward("SB", 1, 1), Reward("HP", 0, 2), Event(bought)], run.Delivered);
    }

    [Fact]
    public void Lines_a_forge_pack_does_not_grant_are_still_announced()
    {
        var player = ForgeAt(0);

        var run = Apply(player, p => p.BuyForgePack(5));

        // Gold falls by the full price of 10. Had the pack's 100 gold been granted, the result
        // would be 1090.
        Assert.Equal((1000 - 10, 0L), (player.HC, player.BP));
        Assert.Equal([Reward("BP", 0, 100), Reward("HC", 0, 100), Event(bought)], run.Delivered);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Abilities_are_drawn_one_per_unit_and_each_line_goes_on_from_the_seed_the_last_left(int pack)
    {
        var player = ForgeAt(0);
        player.forgeData.randomSeed = 1;

        var run = Apply(player, p => p.BuyForgePack(pack));

        // The seed gives 1015568748, 1586792639 and 321897341: the lower half of the range draws 5, the upper 17.
        Assert.Equal((2, 1), (player.consumables.abilities[5], player.consumables.abilities[17]));
        // The record keeps the third value, so exactly three draws were made, whether the pack has
        // one line of three or lines of one and two.
        Assert.Equal(321897341, player.forgeData.randomSeed);
        // The announcement carries id 0, not the drawn 5 or 17. The amount is left open because
        // the two packs split their units differently.
        Assert.Contains(run.Delivered, d => d.StartsWith("reward AB:0:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_same_record_and_seed_draw_the_same_abilities()
    {
        var first = ForgeAt(2);
        first.forgeData.randomSeed = 987654321;
        // Cloned after the seed is set and before either purchase, so both records start equal.
        var second = first.Clone<PlayerDataClient>();

        Apply(first, p => p.BuyForgePack(2));
        Apply(second, p => p.BuyForgePack(2));

        Assert.Equal(first.ToJson(), second.ToJson());
        Assert.NotEqual(987654321, first.forgeData.randomSeed);
        Assert.Equal(3, first.consumables.abilities.Sum());
    }

    [Fact]
    public void A_pack_with_no_ability_to_draw_is_refused_before_it_is_paid()
    {
        // The copy drops the ability items but keeps the packs, so pack 2 is still found and only
        // its draw has no candidates. The shared tables stay as they are for other tests.
        var tables = EconomyWorld.Tables with
        {
            forgeData = new TitleData.ForgeData
            {
                items = [.. EconomyWorld.Tables.forgeData.items.Where(i => i.item_type != "AB")],
                packs = EconomyWorld.Tables.forgeData.packs,
            },
        };
        var player = ForgeAt(0);

        AssertRefused(InvalidIds, Refuse(player, p => p.BuyForgePack(2), tables: tables));
    }
}
