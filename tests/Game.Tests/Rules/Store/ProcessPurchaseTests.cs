/*
 * Checks what ProcessPurchase credits for a catalog item and what it announces. Gold and VIP items
 * come from the default catalog, while offer tests build their own from content lines of the form
 * kind:id:amount. Apply runs a purchase and collects the delivered events; Refuse captures the
 * error of one that must fail. Purchases also change the shop state, namely the offers on show,
 * the purchase counts and the value pack mark.
 */
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules.Economy;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Economy.EconomyRun;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Store;

/// <summary>The store sells 100 gold ("gold_100"), 30 VIP days ("vip_30") and the offer packs of each test.</summary>
public sealed class ProcessPurchaseTests
{
    /// <summary>
    /// Timestamps are in milliseconds: 24 * 60 * 60 * 1000.
    /// </summary>
    private const long Day = 86_400_000;

    /// <summary>
    /// Flags expected together in one event after the rewards of an offer, not as one event per
    /// kind.
    /// </summary>
    private static readonly PlayerDataEvent offerBought = PlayerDataEvent.OFFERS | PlayerDataEvent.CRATES | PlayerDataEvent.CONSUMABLES
        | PlayerDataEvent.BP | PlayerDataEvent.FL | PlayerDataEvent.SC | PlayerDataEvent.HC;

    [Fact]
    public void A_gold_pack_credits_its_gold_and_announces_it()
    {
        var player = EconomyWorld.Player(hc: 5);

        var run = Apply(player, p => p.ProcessPurchase("gold_100"));

        Assert.Equal(105, player.HC);
        Assert.Equal([Event(PlayerDataEvent.HC), Reward("HC", 0, 100)], run.Delivered);
    }

    /// <summary>
    /// The 30 days are added to the later of Now and the old end. Two days left give 32; an end 7
    /// days ago or exactly now gives 30, so expired time is not deducted.
    /// </summary>
    [Theory]
    [InlineData(2 * Day, 32 * Day)]
    [InlineData(-7 * Day, 30 * Day)]
    [InlineData(0, 30 * Day)]
    public void VIP_days_extend_a_running_VIP_and_count_from_now_after_it_ended(long endsIn, long endsAfter)
    {
        var player = EconomyWorld.Player();
        player.vipTime = Now + endsIn;

        var run = Apply(player, p => p.ProcessPurchase("vip_30"));

        Assert.Equal(Now + endsAfter, player.vipTime);
        Assert.Equal([Event(PlayerDataEvent.VIP)], run.Delivered);
    }

    /// <summary>
    /// An unknown, empty or null id is passed over without an error: the record stays the same and
    /// no event goes out.
    /// </summary>
    [Theory]
    [InlineData("gold_999")]
    [InlineData("")]
    [InlineData(null)]
    public void A_purchase_the_catalog_does_not_hold_credits_nothing(string? itemId)
    {
        var player = EconomyWorld.Player();
        var before = player.ToJson();

        var run = Apply(player, p => p.ProcessPurchase(itemId!));

        Assert.Equal(before, player.ToJson());
        Assert.Empty(run.Delivered);
    }

    [Fact]
    public void An_offer_grants_each_line_in_full_and_announces_it_in_order()
    {
        var catalog = EconomyWorld.Catalog(EconomyWorld.Offer(
            "offer_001", Lines("TB:1:2", "AB:17:1", "SB:0:3", "HP:0:2", "CR:1:2", "SCP:5000:2", "FLP:1000:1", "BP:0:10", "SC:0:7000", "FL:0:9000", "HC:0:5", "XX:0:1")));
        // Gold starts at 0 so that the 5 asserted below can come only from the HC line.
        var player = EconomyWorld.Player(hc: 0);

        var run = Apply(player, p => p.ProcessPurchase("offer_001"), catalog: catalog);

        var stock = player.consumables;
        // The id in a line is an index here: TB:1:2 puts 2 in slot 1 and leaves slot 0 at 0. Packs
        // differ, as their kind and size together form the stack's id, such as SCP:5000.
        Assert.Equal([0, 2], stock.timeBoost);
        Assert.Equal(1, stock.abilities[17]);
        Assert.Equal([3], stock.statBoost);
        Assert.Equal(2, stock.repairKit);
        Assert.Equal(2, player.cratesData.crates[1].owned);
        Assert.Equal("SCP:5000 x2, FLP:1000 x1", string.Join(", ", stock.packs.Select(p => p.id + " x" + p.count)));
        Assert.Equal((10L, 7000L, 9000L, 5L), (player.BP, player.SC, player.FL, player.HC));
        // One reward per line, in line order, and the combined event last. The XX line changes
        // none of the balances checked above but is still announced.
        Assert.Equal(
            [
                Reward("TB", 1, 2), Reward("AB", 17, 1), Reward("SB", 0, 3), Reward("HP", 0, 2), Reward("CR", 1, 2), Reward("SCP", 5000, 2),
                Reward("FLP", 1000, 1), Reward("BP", 0, 10), Reward("SC", 0, 7000), Reward("FL", 0, 9000), Reward("HC", 0, 5), Reward("XX", 0, 1),
                Event(offerBought),
            ],
            run.Delivered);
    }

    [Fact]
    public void A_pack_line_adds_to_the_stack_of_its_size()
    {
        var catalog = EconomyWorld.Catalog(EconomyWorld.Offer("offer_002", Lines("SCP:5000:2")));
        var player = EconomyWorld.Player();
        // The stack already holds 1, so the line's 2 must make it 3 in the same entry.
        // Assert.Single fails if a second entry is created.
        player.consumables.packs = [new() { id = "SCP:5000", count = 1 }];

        Apply(player, p => p.ProcessPurchase("offer_002"), catalog: catalog);

        Assert.Equal(3, Assert.Single(player.consumables.packs).count);
    }

    /// <summary>
    /// Only an offer with a limit is counted. A value pack sets its own mark instead and leaves
    /// offersBought empty.
    /// </summary>
    [Theory]
    [InlineData(2, false, 1)]
    [InlineData(0, false, 0)]
    [InlineData(0, true, 0)]
    public void A_bought_offer_leaves_the_shop_and_counts_toward_its_limit_if_it_has_one(int maxCount, bool valuePack, int counted)
    {
        var catalog = EconomyWorld.Catalog(EconomyWorld.Offer("offer_003", Lines("BP:0:1"), maxCount: maxCount, valuePack: valuePack));
        var player = EconomyWorld.Player();
        player.offersData.currentOffers = [new() { id = "offer_009", type = "weekly" }, new() { id = "offer_003", type = "daily" }];

        Apply(player, p => p.ProcessPurchase("offer_003"), catalog: catalog);
        // The second purchase happens when the offer has already left the shop, and it still
        // counts: with a limit of 2 the sum is 2, held in one entry and not two.
        Apply(player, p => p.ProcessPurchase("offer_003"), catalog: catalog);

        Assert.Equal("offer_009", Assert.Single(player.offersData.currentOffers).id);
        Assert.Equal(counted * 2, player.offersData.offersBought.Where(b => b.id == "offer_003").Sum(b => b.count));
        Assert.True(player.offersData.offersBought.Count <= 1);
        Assert.Equal(valuePack, player.offersData.valuePackBought);
    }

    /// <summary>
    /// Each line has a known kind but an id outside its range, on the high side for CR and TB and
    /// on the low side for SB.
    /// </summary>
    [Theory]
    [InlineData("CR:3:1")]
    [InlineData("TB:7:1")]
    [InlineData("SB:-1:1")]
    public void An_offer_line_naming_nothing_is_refused_before_anything_is_credited(string line)
    {
        // The valid gold line stands first, so crediting line by line would already have paid out
        // 50 before the bad line was reached. The whole offer has to be checked beforehand.
        var catalog = EconomyWorld.Catalog(EconomyWorld.Offer("offer_004", Lines("HC:0:50", line)));
        var player = EconomyWorld.Player();

        AssertRefused(InvalidIds, Refuse(player, p => p.ProcessPurchase("offer_004"), catalog: catalog));
    }

    /// <summary>Content lines as they stand in an offer's JSON text, joined by an escaped line break.</summary>
    internal static string Lines(params string[] lines) => string.Join("\\n", lines);
}
