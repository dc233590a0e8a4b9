/*
 * Checks buying consumables with gold and using them up. Refused actions go through Refuse and
 * AssertRefused with the expected code; accepted ones go through Apply, which returns the run
 * whose Delivered list shows the notifications in order. Both act on a fresh player from
 * EconomyWorld. Purchases name a kind, a pack size and a boost position, while use names a kind
 * and either a position or the size of a pack.
 */
using Korvane.PlayerData;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Economy.EconomyRun;

namespace Skyraid.Tests.Game.Rules.Economy;

/// <summary>
/// Repair kits sell as 1 for 20 or 5 for 90 gold, boosts as 1 for 25 or 5 for 110; there are three time-boost
/// kinds. The vault holds 5,000 fuel and 6,000 cash.
/// </summary>
public sealed class ConsumableTests
{
    /// <summary>
    /// Rows that break two rules fix the order of the checks. The pack id comes first, since XX
    /// with id 5 and no gold gives InvalidIds. Gold comes next, since XX at 24 gold gives
    /// InsufficientHC, and an unknown type is reported only once the price of 25 can be paid. The
    /// remaining rows try boost positions outside each kind's range.
    /// </summary>
    public static TheoryData<string?, int, int, long, DataException.Code> PurchaseRefusals => new()
    {
        { "HP", 2, 0, 1000, InvalidIds },
        { "TB", -1, 0, 1000, InvalidIds },
        { "XX", 5, 0, 0, InvalidIds },
        { "HP", 1, 0, 89, InsufficientHC },
        { "XX", 0, 0, 24, InsufficientHC },
        { "XX", 0, 0, 1000, InvalidType },
        { null, 0, 0, 1000, InvalidType },
        { "TB", 0, 3, 1000, InvalidIds },
        { "TB", 0, -1, 1000, InvalidIds },
        { "AB", 0, 26, 1000, InvalidIds },
        { "AB", 0, 1_000_000, 1000, InvalidIds },
        { "SB", 0, 2, 1000, InvalidIds },
    };

    [Theory]
    [MemberData(nameof(PurchaseRefusals))]
    public void Purchase_refusals_come_in_order_and_charge_nothing(string? type, int id, int boostId, long gold, DataException.Code code)
    {
        var player = EconomyWorld.Player(gold);

        AssertRefused(code, Refuse(player, p => p.BuyConsumable(type!, id, boostId)));
    }

    /// <summary>
    /// Stock lists grow with zeros up to the position bought: time boost 2 gives 0, 0, 5, and
    /// ability 17 gives a list of 18. Repair kits have no position, so 99 is accepted and ignored.
    /// </summary>
    public static TheoryData<string, int, int, long, Func<PlayerDataBase.ConsumableData, object>, object> Purchases => new()
    {
        { "HP", 1, 99, 90, c => c.repairKit, 5 },
        { "TB", 1, 2, 110, c => c.timeBoost, new List<int> { 0, 0, 5 } },
        { "AB", 0, 17, 25, c => (c.abilities.Count, c.abilities[17]), (18, 1) },
        { "SB", 0, 1, 25, c => c.statBoost, new List<int> { 0, 1 } },
    };

    [Theory]
    [MemberData(nameof(Purchases))]
    public void A_pack_goes_to_the_kind_named_and_is_announced_as_a_reward(
        string type, int id, int boostId, long price, Func<PlayerDataBase.ConsumableData, object> stock, object expected)
    {
        var player = EconomyWorld.Player();

        var run = Apply(player, p => p.BuyConsumable(type, id, boostId));

        Assert.Equal(1000 - price, player.HC);
        Assert.Equal(expected, stock(player.consumables));
        // Pack id 0 holds one item and id 1 holds five. The reward repeats the boostId as it was
        // passed, even the unused 99 of the repair kits.
        var amount = id == 0 ? 1 : 5;
        Assert.Equal([Event(PlayerDataEvent.CONSUMABLES), Reward(type, boostId, amount)], run.Delivered);
    }

    /// <summary>
    /// A missing charge and a position outside the ability list are both InsufficientBoost. For
    /// packs, a size not held and a stack with count 0 are both InvalidIds. Only a pack really held
    /// gets as far as the vault check.
    /// </summary>
    public static TheoryData<string?, int, DataException.Code> UseRefusals => new()
    {
        { "AB", 17, InsufficientBoost },
        { "AB", -1, InsufficientBoost },
        { "AB", 40, InsufficientBoost },
        { "FLP", 5000, InvalidIds },
        { "SCP", 0, InvalidIds },
        { "SCP", 2000, InvalidIds },
        { "FLP", 1000, VaultFull },
        { "HP", 0, InvalidType },
        { null, 0, InvalidType },
    };

    [Theory]
    [MemberData(nameof(UseRefusals))]
    public void Use_refusals_change_nothing(string? type, int id, DataException.Code code)
    {
        var player = EconomyWorld.Player();
        player.consumables.abilities = [.. Enumerable.Repeat(0, 18)];
        player.consumables.packs = [Pack("FLP:1000", 1), Pack("SCP:2000", 0)];
        // The vault is full to its 5,000, so the FLP:1000 pack, which is in stock, is refused for
        // space.
        player.FL = 5000;

        AssertRefused(code, Refuse(player, p => p.ConsumeBoost(type!, id)));
    }

    [Fact]
    public void An_ability_charge_is_used_up_one_at_a_time()
    {
        var player = EconomyWorld.Player();
        player.consumables.abilities = [0, 0, 0, 0, 0, 2];

        var run = Apply(player, p => p.ConsumeBoost("AB", 5));

        Assert.Equal(1, player.consumables.abilities[5]);
        Assert.Equal([Event(PlayerDataEvent.CONSUMABLES)], run.Delivered);
    }

    [Fact]
    public void A_pack_fills_the_vault_and_what_does_not_fit_is_lost()
    {
        var player = EconomyWorld.Player();
        // There is room for 2,000 of the 5,000 fuel. The pack is accepted and used up, and the
        // other 3,000 are gone; only a completely full vault refuses.
        player.FL = 3000;
        player.consumables.packs = [Pack("FLP:5000", 2)];

        var run = Apply(player, p => p.ConsumeBoost("FLP", 5000));

        Assert.Equal(5000, player.FL);
        Assert.Equal(1, Assert.Single(player.consumables.packs).count);
        Assert.Equal([Event(PlayerDataEvent.FL), Event(PlayerDataEvent.CONSUMABLES)], run.Delivered);
    }

    [Fact]
    public void The_last_pack_of_a_stack_disappears()
    {
        var player = EconomyWorld.Player();
        // Using the only SCP:500 pack removes its entry instead of leaving a count of 0, and the
        // fuel stack beside it must survive.
        player.consumables.packs = [Pack("FLP:5000", 1), Pack("SCP:500", 1)];

        var run = Apply(player, p => p.ConsumeBoost("SCP", 500));

        Assert.Equal(500, player.SC);
        Assert.Equal("FLP:5000", Assert.Single(player.consumables.packs).id);
        Assert.Equal([Event(PlayerDataEvent.SC), Event(PlayerDataEvent.CONSUMABLES)], run.Delivered);
    }

    /// <summary>
    /// The id joins the currency prefix and the size with a colon. ConsumeBoost takes the two
    /// halves as separate arguments, so FLP with 5000 finds FLP:5000.
    /// </summary>
    private static PlayerDataBase.ConsumableData.PackData Pack(string id, int count) => new() { id = id, count = count };
}
