/*
 * Checks BuyArmoryCrate: what a mode costs, how the seed in the record decides the items, and how
 * the opening counter, the free timer and the daily count move. Tests start from
 * EconomyWorld.Player with 1000 gold, set the seed or crate state they need, then run the purchase
 * through Apply or Refuse. Seeds are chosen for the rolls they give, so a change to the generator,
 * the number of draws or the order of weights and items breaks the expected results. Rewards are
 * delivered before the single event, which is why tests read the first entry for the item.
 */
using Korvane.Functions;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules.Economy;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Economy.EconomyRun;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Forge;

/// <summary>
/// Crate 0 (30 gold, ten for 250) weighs its rarities 60, 30, 10 with three common items and has two free
/// openings a day; crate 1 weighs 0, 50, 30, 20; crate 2 weighs its first two rarities alike but holds only a
/// common item.
/// </summary>
public sealed class ArmoryCrateTests
{
    /// <summary>
    /// One mask covers an opening whatever was drawn, and it comes once, after the rewards, even
    /// for ten openings.
    /// </summary>
    private static readonly PlayerDataEvent opened = PlayerDataEvent.CRATES | PlayerDataEvent.CONSUMABLES | PlayerDataEvent.BP | PlayerDataEvent.HC;

    /// <summary>
    /// Most setups stop one step short of acceptance: 29 gold for a price of 30, 249 for 250, 29
    /// openings where 30 are needed, a timer one millisecond ahead. In the daily limit row the
    /// timer is ready at exactly now, so only the count of 2 refuses it. The last row opens crate
    /// 2, which gives weight 50 to a rarity it has no item for.
    /// </summary>
    public static TheoryData<int, string?, Action<PlayerDataClient>, DataException.Code> Refusals => new()
    {
        { -1, "single", _ => { }, InvalidIds },
        { 3, "single", _ => { }, InvalidIds },
        { 2, "single", p => p.cratesData.crates = p.cratesData.crates[..2], InvalidIds },
        { 0, "single", p => p.HC = 29, InsufficientHC },
        { 0, "multi", p => p.HC = 249, InsufficientHC },
        { 0, "owned", _ => { }, InsufficientAmount },
        { 1, "free_count", p => p.cratesData.crates[1].opened = 29, InsufficientAmount },
        { 0, "free_time", _ => { }, SlotNotReady },
        { 0, "free_time", p => p.cratesData.crates[0].freeOpenTime = Now + 1, SlotNotReady },
        { 0, "free_time", p => (p.cratesData.crates[0].freeOpenTime, p.cratesData.crates[0].dayCount) = (Now, 2), MaxCountReached },
        { 0, "gift", _ => { }, InvalidType },
        { 0, null, _ => { }, InvalidType },
        { 2, "single", _ => { }, InvalidIds },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refusals_come_in_order_and_leave_the_crate_and_its_timer_as_they_were(int id, string? mode, Action<PlayerDataClient> setup, DataException.Code code)
    {
        var player = EconomyWorld.Player();
        setup(player);

        AssertRefused(code, Refuse(player, p => p.BuyArmoryCrate(id, mode!)));
    }

    /// <summary>
    /// The counter mode drops the lowest rarity on offer; here that removes the only weight, 40,
    /// and leaves a total of zero. The refusal changes nothing, so the same player can then open
    /// the crate with "single".
    /// </summary>
    [Fact]
    public void A_counter_opening_of_a_crate_that_offers_only_its_lowest_rarity_is_refused_rather_than_drawn_from_nothing()
    {
        var lone = new TitleData.ArmoryData.Crate
        {
            rarity_weights = [40, 0, 0],
            items = [new() { rarity = 0, content = new BundledContent { type = "TB", id = 0, amount = 1 } }],
        };
        var tables = EconomyWorld.Tables with { armoryData = new TitleData.ArmoryData { crates = [lone] } };
        var player = EconomyWorld.Player();
        player.cratesData.crates[0].opened = 30;

        AssertRefused(InvalidIds, Refuse(player, p => p.BuyArmoryCrate(0, "free_count"), tables: tables));
        Apply(player, p => p.BuyArmoryCrate(0, "single"), tables: tables);
        Assert.Equal(1, player.consumables.timeBoost[0]);
    }

    /// <summary>
    /// An opening takes two steps of the generator, one for the rarity and one for the item, and
    /// the second value stays in the record as the next seed.
    /// </summary>
    [Fact]
    public void An_opening_draws_a_rarity_then_an_item_of_it_and_stores_the_seed()
    {
        var player = EconomyWorld.Player();
        player.cratesData.randomSeed = 1;

        var run = Apply(player, p => p.BuyArmoryCrate(0, "single"));

        // 1015568748 rolls 47 of 0..100, common; 1586792639 picks the third common item.
        Assert.Equal(1586792639, player.cratesData.randomSeed);
        Assert.Equal((1000 - 30, 10L, 1), (player.HC, player.BP, player.cratesData.crates[0].opened));
        Assert.Equal([Reward("BP", 0, 10, HeliRarity.common), Event(opened)], run.Delivered);
    }

    /// <summary>
    /// The running weights are 60, 90 and 100 and the comparison is inclusive, so 60 is still
    /// common and 61 is the first rare roll.
    /// </summary>
    [Theory]
    [InlineData(1432353462, HeliRarity.common)]
    [InlineData(1464236903, HeliRarity.rare)]
    public void A_roll_up_to_a_rarity_s_running_weight_lands_on_it(long seed, HeliRarity rarity)
    {
        // These seeds roll 60 and 61 of 0..100.
        var player = EconomyWorld.Player();
        player.cratesData.randomSeed = seed;

        var run = Apply(player, p => p.BuyArmoryCrate(0, "single"));

        Assert.EndsWith(":" + rarity, run.Delivered[0], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("single", HeliRarity.rare)]
    [InlineData("free_count", HeliRarity.epic)]
    public void An_opening_by_the_counter_leaves_out_the_lowest_rarity_on_offer(string mode, HeliRarity rarity)
    {
        // This seed rolls 9 of 0..100 and 5 of 0..50: with the weights 0, 50, 30, 20 a rare item; without the
        // rare weight, an epic one.
        var player = EconomyWorld.Player();
        player.cratesData.randomSeed = 1160828268;
        player.cratesData.crates[1].opened = 30;

        var run = Apply(player, p => p.BuyArmoryCrate(1, mode));

        Assert.EndsWith(":" + rarity, run.Delivered[0], StringComparison.Ordinal);
        // A paid opening leaves a full counter at 30. The counter mode uses it up and then counts
        // its own opening, which leaves 1.
        Assert.Equal(mode == "single" ? 30 : 1, player.cratesData.crates[1].opened);
    }

    [Fact]
    public void Ten_openings_for_the_multi_price_fill_the_counter_to_its_top()
    {
        var player = EconomyWorld.Player();
        player.cratesData.crates[0].opened = 25;
        player.cratesData.randomSeed = 42;

        var run = Apply(player, p => p.BuyArmoryCrate(0, "multi"));

        // 25 + 10 would be 35, but the counter stops at 30.
        Assert.Equal(30, player.cratesData.crates[0].opened);
        Assert.Equal(1000 - 250, player.HC);
        Assert.Equal(10, run.Delivered.Count(d => d.StartsWith("reward", StringComparison.Ordinal)));
        Assert.Equal(Event(opened), run.Delivered[^1]);
    }

    /// <summary>
    /// A timer equal to now is already ready, and the next one runs from now by the crate's own
    /// interval. Crate 1 has a daily_count of 1, yet its dayCount is expected to stay 0; only crate
    /// 0, with a daily_count of 2, counts the opening.
    /// </summary>
    [Theory]
    [InlineData(0, 1, Now + (240 * 60_000))]
    [InlineData(1, 0, Now + (720 * 60_000))]
    public void A_timed_free_opening_restarts_the_timer_and_counts_against_the_daily_limit_where_there_is_one(int id, int dayCount, long next)
    {
        var player = EconomyWorld.Player();
        player.cratesData.crates[id].freeOpenTime = Now;

        Apply(player, p => p.BuyArmoryCrate(id, "free_time"));

        var crate = player.cratesData.crates[id];
        Assert.Equal((dayCount, next, 1000L), (crate.dayCount, crate.freeOpenTime, player.HC));
    }

    [Fact]
    public void The_declared_opening_starts_the_new_day_first_so_yesterdays_count_does_not_refuse_it()
    {
        var player = EconomyWorld.Player();
        var crate = player.cratesData.crates[0];
        (crate.freeOpenTime, crate.dayCount, crate.resetTime) = (Now, 2, Now - 1);

        // Called directly, the rule does not look at the passed reset time and still sees two
        // openings. The declared function clears the count first, so the opening that follows
        // makes it 1.
        AssertRefused(MaxCountReached, Refuse(player, p => p.BuyArmoryCrate(0, "free_time")));
        Apply(player, p => ServerFunctions.BuyArmoryCrate.Apply(p, ServerFunctions.BuyArmoryCrate.With(0, "free_time")));

        Assert.Equal(1, player.cratesData.crates[0].dayCount);
    }

    [Fact]
    public void An_owned_crate_is_used_up()
    {
        var player = EconomyWorld.Player();
        player.cratesData.crates[1].owned = 2;

        Apply(player, p => p.BuyArmoryCrate(1, "owned"));

        Assert.Equal((1, 1000L), (player.cratesData.crates[1].owned, player.HC));
    }

    /// <summary>
    /// Crate 1 can draw SC, which must appear among the rewards without reaching the balance.
    /// Tokens are granted, so the balance must equal 150 for each token reward delivered; the
    /// prefix match ignores the rarity at the end of the text.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(123456789)]
    public void Items_other_than_consumables_and_tokens_are_shown_but_not_granted(long seed)
    {
        var player = EconomyWorld.Player();
        player.cratesData.randomSeed = seed;
        var before = player.SC;

        var run = Apply(player, p => p.BuyArmoryCrate(1, "multi"));

        Assert.Equal(before, player.SC);
        var tokens = run.Delivered.Count(d => d.StartsWith("reward BP:0:150", StringComparison.Ordinal)) * 150;
        Assert.Equal(tokens, player.BP);
    }

    [Fact]
    public void The_same_record_and_seed_open_the_same_items()
    {
        var first = EconomyWorld.Player();
        first.cratesData.randomSeed = 2024;
        var second = first.Clone<PlayerDataClient>();

        var firstRun = Apply(first, p => p.BuyArmoryCrate(0, "multi"));
        var secondRun = Apply(second, p => p.BuyArmoryCrate(0, "multi"));

        Assert.Equal(first.ToJson(), second.ToJson());
        Assert.Equal(firstRun.Delivered, secondRun.Delivered);
        // The seed must have moved on, or the next purchase would repeat these items.
        Assert.NotEqual(2024, first.cratesData.randomSeed);
    }
}
