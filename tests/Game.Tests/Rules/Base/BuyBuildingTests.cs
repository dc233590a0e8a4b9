/*
 * Checks the purchase rule of the base: which refusal wins when several checks could fail, what a
 * shortage reports, and what a successful purchase writes into the record. Each test shapes a
 * fixture player, runs BuyBuilding through Refuse or Apply, then inspects the error or the changed
 * player. The last test builds its own rules context, because it needs the backend's id source.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.Base.ActionHarness;
using static Skyraid.Tests.Game.Rules.RulesFixture;
using Code = Korvane.PlayerData.DataException.Code;

namespace Skyraid.Tests.Game.Rules.Base;

public sealed class BuyBuildingTests
{
    /// <summary>
    /// Several rows break two rules at once to pin the order. A vault at slot -7 and a second mine
    /// at slot 3 both report MaxCountReached, so the count is checked before the slot; slot 3 alone
    /// gives InvalidSlot.
    /// </summary>
    [Theory]
    [InlineData("builder busy", "sc_mine", 0, Code.BuilderBusy)]
    [InlineData("", "castle", 0, Code.InvalidBuilding)]
    [InlineData("", "vault", -7, Code.MaxCountReached)]
    [InlineData("one mine", "sc_mine", 3, Code.MaxCountReached)]
    [InlineData("", "sc_mine", 3, Code.InvalidSlot)]
    [InlineData("slot 0 taken", "sc_mine", 0, Code.InvalidSlot)]
    [InlineData("", "sc_mine", -1, Code.InvalidSlot)]
    [InlineData("", "sc_mine", 5, Code.InvalidSlot)]
    [InlineData("no vault", "sc_mine", 0, Code.InsufficientLevel)]
    public void A_purchase_is_refused_by_the_first_failing_check(string state, string itemId, int slot, Code code)
    {
        var player = Player();
        // Ample money in both currencies keeps a price refusal from hiding the check under test.
        player.SC = player.FL = 10_000;
        switch (state)
        {
            case "builder busy":
                player.buildings[1].upgradeTime = Now + Hour;
                break;
            case "one mine":
                player.buildings.Add(Placed("sc_mine", BUILDING_TYPE.mine, 0, "m1"));
                break;
            case "slot 0 taken":
                // Only the slot is marked, with no mine added, so the count check passes and the
                // slot check is reached.
                player.baseData.slots[0].id = "m1";
                break;
            case "no vault":
                player.buildings.RemoveAt(0);
                break;
        }

        AssertRefused(Refuse(player, p => p.BuyBuilding(itemId, slot)), code);
    }

    /// <summary>
    /// The last argument is the whole price, not the missing part: with 50 cash against 100, the
    /// error carries 100.
    /// </summary>
    [Theory]
    [InlineData("fl_mine", 50, 0, Code.InsufficientSC, 100)]
    [InlineData("turret000", 499, 10_000, Code.InsufficientSC, 500)]
    [InlineData("sc_mine", 10_000, 99, Code.InsufficientFL, 100)]
    public void A_currency_shortage_names_the_full_price_and_cash_is_asked_first(string itemId, long cash, long fuel, Code code, int price)
    {
        var player = Player();
        player.SC = cash;
        player.FL = fuel;

        AssertRefused(Refuse(player, p => p.BuyBuilding(itemId, 1)), code, price);
    }

    /// <summary>
    /// Mines start producing from the purchase, so their claim time is Now; a turret keeps 0.
    /// </summary>
    [Theory]
    [InlineData("sc_mine", BUILDING_TYPE.mine, 0, 100, Now)]
    [InlineData("fl_mine", BUILDING_TYPE.mine, 100, 0, Now)]
    [InlineData("turret000", BUILDING_TYPE.defensive, 500, 0, 0)]
    public void A_placed_building_is_bought_into_its_slot_under_a_local_id(string itemId, string type, long cash, long fuel, long claimTime)
    {
        var player = Player();
        // The uneven surplus of 7 and 9 must remain, which exposes a wrong price or swapped
        // currencies.
        player.SC = cash + 7;
        player.FL = fuel + 9;

        var run = Apply(player, p => p.BuyBuilding(itemId, 1));

        var bought = player.buildings[^1];
        Assert.Equal((itemId, type, -1, Now + 60_000, claimTime), (bought.id, bought.type, bought.level, bought.upgradeTime, bought.lastClaimTime));
        Assert.True(PlayerDataBase.IsLocalId(bought.instanceId));
        Assert.Equal(bought.instanceId, player.baseData.slots[1].id);
        Assert.Equal((7, 9), (player.SC, player.FL));
        // One combined event is raised, with both currency flags set even though each row spends
        // only one.
        Assert.Equal([PlayerDataEvent.BUILDING | PlayerDataEvent.FL | PlayerDataEvent.SC], run.Events);
    }

    [Fact]
    public void A_main_building_takes_no_slot_whatever_slot_is_named()
    {
        var player = Player();
        // ToArray copies the ids before the purchase; a lazy query would read the slots afterwards
        // and compare them with themselves.
        var slotsBefore = player.baseData.slots.Select(s => s.id).ToArray();

        Apply(player, p => p.BuyBuilding("factory", 42));

        var factory = player.buildings[^1];
        Assert.Equal(("factory", BUILDING_TYPE.main, 0L), (factory.id, factory.type, factory.lastClaimTime));
        Assert.Equal(slotsBefore, player.baseData.slots.Select(s => s.id));
    }

    [Fact]
    public void The_backend_gives_its_own_ids_to_what_it_builds()
    {
        var player = Player();
        player.FL = 100;
        var context = new RulesContext { Player = player, Now = Now, TitleData = Tables, Catalog = Kinds, Ids = new BackendInstanceIds() };

        player.Apply(context, p => p.BuyBuilding("sc_mine", 2));

        // The slot must hold sixteen uppercase hexadecimal digits, unlike the local id a purchase
        // gets through Apply.
        Assert.Matches("^[0-9A-F]{16}$", player.baseData.slots[2].id);
    }
}
