/*
 * Pins down the rules of the squad and the fleet: swapping a helicopter, ending a repair with a
 * kit, buying a squad place and buying a helicopter for gold. The squad is a list of instance ids
 * in heliSlots.slots, separate from the owned helicopters, so an id can stand in one and not in
 * the other, and several cases rest on that. Records come from HangarFixture and the small
 * builders at the end, and RuleRun applies the action and gathers the event masks.
 */
using Korvane.PlayerData;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;

namespace Skyraid.Tests.Game.Rules.Helicopters;

public sealed class SquadTests
{
    /// <summary>
    /// The rows run in the order the rule asks its questions, all against the record of
    /// SquadOfThree. Where two checks would fail, the expected code is that of the earlier one: "c"
    /// leaving for "a" breaks both list checks, and the one about the leaving helicopter wins.
    /// </summary>
    public static TheoryData<string, string, string, DataException.Code> SwapRefusals => new()
    {
        { "a local id leaving", "dummy-x", "c", IsDummyHelicopter },
        { "a local id joining, though the one leaving is not in the squad", "c", "dummy-x", IsDummyHelicopter },
        { "the one leaving is not in the squad, though the one joining is", "c", "a", HelicopterNotInList },
        { "the one joining is in the squad already", "a", "b", HelicopterAlreadyInList },
        { "the one joining is not owned", "a", "z", InvalidIds },
        { "the one leaving is in the squad but not owned", "gone", "c", InvalidIds },
        { "the one leaving is repairing", "b", "c", HelicopterIsRepairing },
    };

    [Theory]
    [MemberData(nameof(SwapRefusals))]
    public void Swaps_are_refused_in_check_order(string situation, string currentId, string targetId, DataException.Code code)
    {
        _ = situation;
        RuleRun.Refuse(SquadOfThree(), p => p.SwapHelicopter(currentId, targetId), code);
    }

    [Fact]
    public void A_swap_puts_the_new_helicopter_in_the_old_ones_place_and_a_repair_ending_now_does_not_hold_it()
    {
        var player = SquadOfThree();
        // A repair ending exactly at Now counts as over, while SquadOfThree's Now + 1 still blocks
        // the swap; together they fix the boundary.
        player.helicopters[1].recoveryTime = Now;

        var run = RuleRun.Apply(player, p => p.SwapHelicopter("b", "c"));

        // The new id takes the same index, and the other places keep their order.
        Assert.Equal(["a", "c", "gone"], player.heliSlots.slots);
        Assert.Equal([PlayerDataEvent.HELICOPTER], run.Events);
    }

    [Fact]
    public void A_repair_kit_ends_a_repair_and_is_refused_without_a_kit_or_a_confirmed_owned_helicopter()
    {
        var player = Player(Heli("heli1", "a"), Heli("heli1", "dummy-b"));
        player.helicopters[0].recoveryTime = Now + Hour;

        // There is no kit yet, so these two refusals also show that the id is checked before the
        // kit. "dummy-b" is refused although the record owns it. Using one record throughout is
        // possible because a refusal must leave it unchanged.
        RuleRun.Refuse(player, p => p.RepairHelicopter("dummy-b"), IsDummyHelicopter);
        RuleRun.Refuse(player, p => p.RepairHelicopter("z"), InvalidIds);
        RuleRun.Refuse(player, p => p.RepairHelicopter("a"), NoRepairKits);

        player.consumables.repairKit = 1;
        var run = RuleRun.Apply(player, p => p.RepairHelicopter("a"));

        // The kit is used up and the recovery time is cleared to 0, not set to Now.
        Assert.Equal((0L, 0), (player.helicopters[0].recoveryTime, player.consumables.repairKit));
        Assert.Equal([PlayerDataEvent.HELICOPTER], run.Events);
    }

    [Fact]
    public void A_bought_squad_place_goes_to_the_outside_helicopter_with_the_lowest_number()
    {
        var player = Squad(Heli("heli1", "a"), Heli("heli2", "b"));
        // As text "heli12" sorts before "heli3", and it also comes first in the list, so only a
        // comparison of the numbers 12 and 3 picks "three". Of two with the same number, the one
        // earlier in the list wins.
        player.helicopters.AddRange([Heli("heli12", "twelve"), Heli("heli3", "three"), Heli("heli3", "three-later")]);

        var run = RuleRun.Apply(player, p => p.BuyHelicopterSlot());

        Assert.Equal(3, player.heliSlots.max);
        // The third place costs 100 of the 1000 gold.
        Assert.Equal(900, player.HC);
        Assert.Equal(["a", "b", "three"], player.heliSlots.slots);
        Assert.Equal([PlayerDataEvent.HELICOPTER | PlayerDataEvent.HC], run.Events);
    }

    [Fact]
    public void A_squad_place_is_refused_past_the_price_table_or_short_of_its_price()
    {
        var player = Player();
        // The price is looked up by the count the purchase would reach. The table ends at 4, so a
        // fifth place has no price, however much gold there is.
        player.heliSlots.max = 4;
        RuleRun.Refuse(player, p => p.BuyHelicopterSlot(), MaxCountReached);

        player.heliSlots.max = 3;
        // The fourth place costs 300, so this is one short.
        player.HC = 299;
        var refusal = RuleRun.Refuse(player, p => p.BuyHelicopterSlot(), InsufficientHC);
        Assert.Empty(refusal.extras);
    }

    /// <summary>
    /// The records are built by functions, so each case gets one of its own. The order runs from
    /// unknown kind, not for sale and already owned to gold short and plant missing; the 499 gold
    /// case lacks the plant too and shows that gold is asked first.
    /// </summary>
    public static TheoryData<string, Func<PlayerDataClient>, string, DataException.Code> PurchaseRefusals => new()
    {
        { "a kind the catalog does not know", () => Player(), "heli99", InvalidIds },
        { "a kind not sold for gold, though owned", () => Player(Heli("heli1", "a")), "heli1", CantBePurchased },
        { "a kind owned, with gold short as well", () => Gold(0, Player(Heli("heli3", "a"))), "heli3", HelicopterAlreadyOwn },
        { "gold short, with no assembly plant either", () => Gold(499, WithoutFactory()), "heli3", InsufficientHC },
        { "no assembly plant", () => WithoutFactory(), "heli3", InsufficientLevel },
    };

    [Theory]
    [MemberData(nameof(PurchaseRefusals))]
    public void Purchases_are_refused_in_check_order(string situation, Func<PlayerDataClient> record, string itemId, DataException.Code code)
    {
        _ = situation;
        RuleRun.Refuse(record(), p => p.BuyHelicopter(itemId), code);
    }

    [Fact]
    public void A_bought_helicopter_costs_its_price_and_joins_the_squad_when_there_is_room()
    {
        // Squad gives at least two places, so one helicopter leaves one free.
        var player = Squad(Heli("heli1", "a"));

        var run = RuleRun.Apply(player, p => p.BuyHelicopter("heli3"));

        var bought = player.helicopters[^1];
        Assert.Equal(500, player.HC);
        Assert.Equal(("heli3", 0), (bought.id, bought.level));
        // A helicopter just bought carries a local id, and that same id is what goes into the
        // squad.
        Assert.True(PlayerDataBase.IsLocalId(bought.instanceId));
        Assert.Equal(["a", bought.instanceId], player.heliSlots.slots);
        Assert.Equal([PlayerDataEvent.NEW_HELICOPTER | PlayerDataEvent.HELICOPTER | PlayerDataEvent.HC], run.Events);
    }

    private static PlayerDataClient SquadOfThree()
    {
        // "gone" stands in the squad but is no longer owned; "b" repairs for one more millisecond.
        var player = Squad(Heli("heli1", "a"), Heli("heli2", "b"));
        // Owned but outside the squad, which makes "c" the valid one to bring in.
        player.helicopters.Add(Heli("heli1", "c"));
        player.heliSlots.max = 3;
        player.heliSlots.slots.Add("gone");
        player.helicopters[1].recoveryTime = Now + 1;
        return player;
    }

    /// <summary>
    /// Changes the record it is given and returns it, so it can wrap another builder within a case.
    /// </summary>
    private static PlayerDataClient Gold(long hc, PlayerDataClient player)
    {
        player.HC = hc;
        return player;
    }

    /// <summary>
    /// The other buildings stay, so a purchase that can be paid for fails on the plant alone.
    /// </summary>
    private static PlayerDataClient WithoutFactory()
    {
        var player = Player();
        player.buildings.RemoveAll(b => b.id == "factory");
        return player;
    }
}
