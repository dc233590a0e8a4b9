/*
 * Exercises CheckOffers, the timed refresh of a player's store offers, against small catalogs
 * built for each test. Shop places the daily and weekly reset times just before or after the
 * fixture's Now, Store turns the Daily, Starter and Weekly offers into a catalog, and Apply runs
 * the call and hands back the events delivered. Results are read from the list of offers on show,
 * the reset times and the random seed stored in the record. Draws depend on that seed, so a test
 * with several candidates either fixes the seed and replays the generator or checks only counts.
 */
using Korvane;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules.Economy;
using static Skyraid.Tests.Game.Rules.Economy.EconomyRun;
using static Skyraid.Tests.Game.Rules.RulesFixture;
using static Skyraid.Tests.Game.Rules.Store.ProcessPurchaseTests;

namespace Skyraid.Tests.Game.Rules.Store;

/// <summary>A level-1 player; each test stocks the store with its own offers.</summary>
public sealed class CheckOffersTests
{
    /// <summary>
    /// Expected reset times after a refresh. They are computed from the fixture's Now, not from the
    /// reset time that ran out, so a late check still lands on the next day or week counted from
    /// Now.
    /// </summary>
    private static readonly long tomorrow = Utils.GetNextDayTimestamp(Now);
    private static readonly long nextWeek = Utils.GetNextWeekTimestamp(Now);

    /// <summary>
    /// The offsets are added to Now. An offset of 0 puts a reset time exactly at Now: the OFFERS
    /// event is published, yet the record stays identical, because offers are replaced only once
    /// the time lies before Now, as with Now - 1 in the other tests.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(0, 1, true)]
    [InlineData(1, 0, true)]
    public void Nothing_changes_before_both_reset_times_and_a_reset_is_due_only_once_its_time_has_passed(long dailyIn, long weeklyIn, bool published)
    {
        var catalog = Store(Daily("offer_001"), Weekly("offer_002"));
        var player = Shop(dailyReset: Now + dailyIn, weeklyReset: Now + weeklyIn);
        var before = player.ToJson();

        var run = Apply(player, p => p.CheckOffers(), catalog: catalog);

        Assert.Equal(before, player.ToJson());
        Assert.Equal(published ? [Event(PlayerDataEvent.OFFERS)] : [], run.Delivered);
    }

    [Fact]
    public void A_daily_reset_replaces_the_daily_and_starter_offers_and_clears_the_value_pack()
    {
        var catalog = Store(Daily("offer_001"), Starter("offer_002"), Weekly("offer_003"));
        var player = Shop(dailyReset: Now - 1, weeklyReset: Now + 1);
        player.offersData.valuePackBought = true;
        // The weekly entry offer_004 is missing from the catalog on purpose: it must survive
        // because a daily reset drops entries by their type and leaves weekly ones alone. Kept
        // entries stay in front, and the new daily and starter offers are appended after them.
        player.offersData.currentOffers = [Showing("old_100", "daily"), Showing("old_101", "starter"), Showing("offer_004", "weekly")];

        var run = Apply(player, p => p.CheckOffers(), catalog: catalog);

        Assert.Equal(["offer_004 weekly", "offer_001 daily new", "offer_002 starter new"], Showing(player));
        Assert.Equal((tomorrow, Now + 1, false), (player.offersData.dailyResetTime, player.offersData.weeklyResetTime, player.offersData.valuePackBought));
        Assert.Equal([Event(PlayerDataEvent.OFFERS)], run.Delivered);
    }

    /// <summary>
    /// The number shown is the smaller of the eligible count and the slots: three slots beside a
    /// starter offer, four without. So 5 eligible give 3 or 4, and 2 eligible give 2, with no offer
    /// repeated to fill the gap.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 3)]
    [InlineData(false, 5, 4)]
    [InlineData(false, 2, 2)]
    public void A_weekly_reset_shows_three_offers_beside_a_starter_offer_and_four_without(bool starterShowing, int eligible, int shown)
    {
        var offers = Enumerable.Range(1, eligible).Select(i => Weekly("offer_" + i.ToString("000", System.Globalization.CultureInfo.InvariantCulture))).ToArray();
        var player = Shop(dailyReset: Now + 1, weeklyReset: Now - 1);
        // The daily reset is still ahead, so old_100 stays on show and takes up a slot, while
        // old_101 has to go with the weekly reset.
        player.offersData.currentOffers = starterShowing ? [Showing("old_100", "starter"), Showing("old_101", "weekly")] : [Showing("old_101", "weekly")];

        Apply(player, p => p.CheckOffers(), catalog: Store(offers));

        Assert.Equal(shown, player.offersData.currentOffers.Count(o => o.type == "weekly"));
        Assert.DoesNotContain(player.offersData.currentOffers, o => o.id == "old_101");
        Assert.Equal(nextWeek, player.offersData.weeklyResetTime);
    }

    /// <summary>
    /// Replays the expected draws with a second generator started from the same seed. The order of
    /// the draws matters as much as the pools: one draw more, fewer or earlier would shift the
    /// later picks and the final state.
    /// </summary>
    [Fact]
    public void With_both_resets_due_the_list_is_emptied_and_the_draws_come_daily_starter_then_weekly_from_one_generator()
    {
        var catalog = Store(Daily("offer_001"), Daily("offer_002"), Starter("offer_003"), Starter("offer_004"), Weekly("offer_005"), Weekly("offer_006"), Weekly("offer_007"));
        var player = Shop(dailyReset: Now - 1, weeklyReset: Now - 1);
        player.offersData.randomSeed = 77;
        player.offersData.currentOffers = [Showing("old_100", "daily"), Showing("old_101", "weekly")];

        Apply(player, p => p.CheckOffers(), catalog: catalog);

        // The weekly pool is every eligible offer that is not a starter pack, the daily offer left over included.
        var generator = new Utils.RandomNumberGenerator(77);
        // NextRange includes both ends, so (0, 1) chooses between two entries and a list needs
        // Count - 1 as its upper bound.
        var dailies = new List<string> { "offer_001", "offer_002" };
        var daily = dailies[(int)generator.NextRange(0, 1)];
        var starter = new[] { "offer_003", "offer_004" }[generator.NextRange(0, 1)];
        var weekly = new List<string> { "offer_005", "offer_006", "offer_007" };
        // The daily offer not drawn goes to the front because the pool is ordered by id number,
        // and 001 or 002 comes before 005. The pool then holds four offers.
        weekly.InsertRange(0, dailies.Where(d => d != daily));
        var expected = new List<string> { daily + " daily new", starter + " starter new" };
        // Three draws, since the starter offer just added leaves three weekly slots. Each pick
        // leaves the pool, so the upper bound falls from 3 to 2 to 1 and no offer comes up twice.
        for (var i = 0; i < 3; i++)
        {
            var pick = weekly[(int)generator.NextRange(0, weekly.Count - 1)];
            weekly.Remove(pick);
            expected.Add(pick + " weekly new");
        }

        Assert.Equal(expected, Showing(player));
        // The generator's state is written back as the new seed, so this also proves that no extra
        // draw was made.
        Assert.Equal(generator.state, player.offersData.randomSeed);
    }

    [Fact]
    public void Offers_are_ordered_by_the_number_their_id_ends_in_not_by_catalog_order()
    {
        // Seed 1 first draws the lower half of any two-way range.
        var player = Shop(dailyReset: Now - 1, weeklyReset: Now + 1);
        // With the lower half drawn, index 0 wins. Ordering by number puts 3 before 20 and yields
        // alpha_003, whereas catalog order would yield zeta_020.
        player.offersData.randomSeed = 1;

        Apply(player, p => p.CheckOffers(), catalog: Store(Daily("zeta_020"), Daily("alpha_003")));

        Assert.Equal(["alpha_003 daily new"], Showing(player));
    }

    [Fact]
    public void Offers_for_other_levels_value_packs_offers_on_show_and_offers_bought_up_are_never_drawn()
    {
        // One reason for exclusion per offer: offer_001 starts at level 2, offer_002 is a value
        // pack, offer_003 has reached its limit of 2, and offer_004 is already on show. Only
        // offer_005 remains, so the result does not depend on the seed. Its range 1:1 also shows
        // that both ends of a level range count as inside.
        var catalog = Store(
            Daily("offer_001", levels: "2:5"),
            Daily("offer_002", valuePack: true),
            Daily("offer_003", maxCount: 2),
            Weekly("offer_004"),
            Daily("offer_005", levels: "1:1"));
        var player = Shop(dailyReset: Now - 1, weeklyReset: Now + 1);
        player.offersData.offersBought = [new() { id = "offer_003", count = 2 }];
        player.offersData.currentOffers = [Showing("offer_004", "weekly")];

        Apply(player, p => p.CheckOffers(), catalog: catalog);

        Assert.Equal(["offer_004 weekly", "offer_005 daily new"], Showing(player));
    }

    /// <summary>
    /// The purchase takes the offer off the list, and with a limit of 0 it leaves no entry in
    /// offersBought. Nothing then bars the offer from the next daily draw, and the "new" mark shows
    /// it was added again, not left over.
    /// </summary>
    [Fact]
    public void An_offer_without_a_limit_can_be_drawn_again_after_it_was_bought()
    {
        var catalog = Store(Daily("offer_001"));
        var player = Shop(dailyReset: Now - 1, weeklyReset: Now + 1);
        player.offersData.currentOffers = [Showing("offer_001", "daily")];
        Apply(player, p => p.ProcessPurchase("offer_001"), catalog: catalog);

        Apply(player, p => p.CheckOffers(), catalog: catalog);

        Assert.Empty(player.offersData.offersBought);
        Assert.Equal(["offer_001 daily new"], Showing(player));
    }

    [Fact]
    public void The_same_record_and_seed_draw_the_same_offers_and_the_seed_moves_on()
    {
        var catalog = Store(Daily("offer_001"), Daily("offer_002"), Daily("offer_003"), Weekly("offer_004"), Weekly("offer_005"));
        var first = Shop(dailyReset: Now - 1, weeklyReset: Now - 1);
        first.offersData.randomSeed = 31337;
        // The copy is taken before the first run, so both records start from the same seed and the
        // same reset times.
        var second = first.Clone<PlayerDataClient>();

        Apply(first, p => p.CheckOffers(), catalog: catalog);
        Apply(second, p => p.CheckOffers(), catalog: catalog);

        Assert.Equal(first.ToJson(), second.ToJson());
        Assert.NotEqual(31337, first.offersData.randomSeed);
    }

    /// <summary>
    /// Takes absolute timestamps. Callers pass Now - 1 for a reset that is due and Now + 1 for one
    /// that is not.
    /// </summary>
    private static PlayerDataClient Shop(long dailyReset, long weeklyReset)
    {
        var player = EconomyWorld.Player();
        player.offersData.dailyResetTime = dailyReset;
        player.offersData.weeklyResetTime = weeklyReset;
        return player;
    }

    private static CatalogSet Store(params CatalogItem[] offers) => EconomyWorld.Catalog(offers);

    /// <summary>
    /// The defaults make an offer a level-1 player can draw: levels is "min:max" with both ends
    /// included, and a maxCount of 0 means no limit. The content line is the same for these offers
    /// because the draw tests do not look at it.
    /// </summary>
    private static CatalogItem Daily(string id, string levels = "1:10", bool valuePack = false, int maxCount = 0) =>
        EconomyWorld.Offer(id, Lines("BP:0:1"), levels, daily: true, valuePack: valuePack, maxCount: maxCount);

    private static CatalogItem Starter(string id) => EconomyWorld.Offer(id, Lines("BP:0:1"), starter: true);

    /// <summary>
    /// A weekly offer is one with neither the daily nor the starter flag.
    /// </summary>
    private static CatalogItem Weekly(string id) => EconomyWorld.Offer(id, Lines("BP:0:1"));

    /// <summary>
    /// Leaves isNew unset, so entries a test puts on show can be told from those CheckOffers adds.
    /// </summary>
    private static PlayerDataBase.OffersData.ActiveOffer Showing(string id, string type) => new() { id = id, type = type };

    /// <summary>
    /// Flattens the list to "id type", plus " new" for fresh entries, so one comparison covers
    /// content, type, order and freshness.
    /// </summary>
    private static string[] Showing(PlayerDataClient player) =>
        [.. player.offersData.currentOffers.Select(o => o.id + " " + o.type + (o.isNew ? " new" : ""))];
}
