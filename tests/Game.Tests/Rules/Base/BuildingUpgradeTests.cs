/*
 * Checks how a building upgrade is started and delivered, from the refusals and prices to the
 * timer, level, experience and events. Each test changes a fresh player from the fixture and runs
 * one action through Apply, or through Refuse, which also checks that the record and the events
 * stayed untouched. The fixture's buildings are reached by position: 0 is the vault, 1 the
 * headquarter, 2 the builder and 3 the shop. Times are in milliseconds, and an upgradeTime of 0
 * means that no upgrade is running.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using static Skyraid.Tests.Game.Rules.Base.ActionHarness;
using static Skyraid.Tests.Game.Rules.Base.BaseWorld;
using static Skyraid.Tests.Game.Rules.RulesFixture;
using Code = Korvane.PlayerData.DataException.Code;

namespace Skyraid.Tests.Game.Rules.Base;

public sealed class BuildingUpgradeTests
{
    [Theory]
    [InlineData("", "dummy0f3e", Code.IsDummyBuilding)]
    [InlineData("", "nope", Code.InvalidBuilding)]
    [InlineData("", "", Code.InvalidBuilding)]
    [InlineData("vault upgrading", "main-builder", Code.BuilderBusy)]
    [InlineData("vip, builder upgrading", "main-builder", Code.UpgradeNotReady)]
    [InlineData("shop at its last level", "main-shop", Code.MaxLevelReached)]
    [InlineData("", "main-shop", Code.InsufficientLevel)]
    [InlineData("no blueprints", "main-builder", Code.InsufficientHelicopterBP)]
    [InlineData("too few blueprints", "main-builder", Code.InsufficientHelicopterBP)]
    public void An_upgrade_start_is_refused_by_the_first_failing_check(string state, string instanceId, Code code)
    {
        // Starts with enough experience, money and blueprints for the builder, so that each state
        // below spoils one thing and the code returned points to that check alone.
        var player = Player();
        player.xp = 100;
        player.SC = player.FL = 10_000;
        player.blueprintsData.common.Add(9);
        switch (state)
        {
            case "vault upgrading":
                player.buildings[0].upgradeTime = Now + Hour;
                break;
            case "vip, builder upgrading":
                // One running upgrade keeps an ordinary player's builder busy, as in the vault
                // case. VIP time gets past that check, so the refusal comes from the builder's own
                // running upgrade.
                player.vipTime = Now + Hour;
                player.buildings[2].upgradeTime = Now + Hour;
                break;
            case "shop at its last level":
                player.buildings[3].level = 1;
                break;
            case "no blueprints":
                player.blueprintsData.common.Clear();
                break;
            case "too few blueprints":
                // The upgrade costs five, so four is one short.
                player.blueprintsData.common[0] = 4;
                break;
        }

        AssertRefused(Refuse(player, p => p.StartBuildingUpgrade(instanceId)), code);
    }

    /// <summary>
    /// The extra value is the full price, not the shortfall: with 1999 cash the answer is 2000, not
    /// 1. The builder case adds no blueprints, yet cash is what gets named, so the currency is
    /// checked before them.
    /// </summary>
    [Theory]
    [InlineData("main-builder", 1999, 0, Code.InsufficientSC, 2000)]
    [InlineData("m1", 0, 299, Code.InsufficientFL, 300)]
    public void An_upgrade_short_of_a_currency_names_its_full_price(string instanceId, long cash, long fuel, Code code, int price)
    {
        var player = Player();
        player.xp = 100;
        player.SC = cash;
        player.FL = fuel;
        player.buildings.Add(Placed("sc_mine", BUILDING_TYPE.mine, 0, "m1"));

        AssertRefused(Refuse(player, p => p.StartBuildingUpgrade(instanceId)), code, price);
    }

    [Fact]
    public void An_upgrade_start_takes_its_prices_and_blueprints_and_sets_the_timer()
    {
        var player = Player();
        player.xp = 100;
        player.SC = 2_500;
        player.blueprintsData.common.AddRange([6, 3]);

        var run = Apply(player, p => p.StartBuildingUpgrade("main-builder"));

        Assert.Equal(500, player.SC);
        // Five are taken from the first kind only; the second kind keeps its three.
        Assert.Equal([1, 3], player.blueprintsData.common);
        Assert.Equal(Now + 600_000, player.buildings[2].upgradeTime);
        // One event with all four flags joined, not four events.
        Assert.Equal([PlayerDataEvent.BLUEPRINTS | PlayerDataEvent.BUILDING | PlayerDataEvent.FL | PlayerDataEvent.SC], run.Events);
    }

    [Fact]
    public void Upgrading_a_mine_loses_what_it_held()
    {
        var player = Player();
        player.xp = 100;
        player.FL = 300;
        var mine = Placed("sc_mine", BUILDING_TYPE.mine, 0, "m1");
        // What a mine holds grows from its last claim, so moving that time to now drops five hours
        // of output without paying it out. The 300 fuel is exactly the price, which leaves 0.
        mine.lastClaimTime = Now - (5 * Hour);
        player.buildings.Add(mine);

        Apply(player, p => p.StartBuildingUpgrade("m1"));

        Assert.Equal(Now, mine.lastClaimTime);
        Assert.Equal(0, player.FL);
    }

    /// <summary>
    /// A building with no upgrade running is refused even when forced, and without force one
    /// millisecond early is too early. In the last case two hours left cost two gold and the player
    /// has one.
    /// </summary>
    [Theory]
    [InlineData("dummy-7", 0, true, Code.IsDummyBuilding)]
    [InlineData("nope", 0, true, Code.InvalidBuilding)]
    [InlineData("main-vault", 0, true, Code.UpgradeNotReady)]
    [InlineData("main-vault", 0, false, Code.UpgradeNotReady)]
    [InlineData("main-vault", Now + 1, false, Code.UpgradeNotReady)]
    [InlineData("main-vault", Now + (2 * Hour), true, Code.InsufficientHC)]
    public void A_delivery_is_refused_for_a_building_not_ready_or_a_price_not_met(string instanceId, long upgradeTime, bool force, Code code)
    {
        var player = Player();
        player.HC = 1;
        player.buildings[0].upgradeTime = upgradeTime;

        AssertRefused(Refuse(player, p => p.DeliverBuildingUpgrade(instanceId, force), OneGoldPerHour), code);
    }

    /// <summary>
    /// Up to 60,000 ms left is free but still needs force; past that, each started hour costs one
    /// gold. So 60,001 ms costs 1, and two hours and one millisecond cost 3, leaving 2 of the 5
    /// gold.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(-Hour, false, 0)]
    [InlineData(60_000, true, 0)]
    [InlineData(60_001, true, 1)]
    [InlineData((2 * Hour) + 1, true, 3)]
    public void A_delivery_is_free_when_due_or_in_its_last_minute_and_priced_by_the_hour_before(long remaining, bool force, long price)
    {
        var player = Player();
        player.HC = 5;
        var headquarter = player.buildings[1];
        headquarter.upgradeTime = Now + remaining;

        Apply(player, p => p.DeliverBuildingUpgrade("main-headquarter", force), OneGoldPerHour);

        Assert.Equal(5 - price, player.HC);
        Assert.Equal((1, 0L), (headquarter.level, headquarter.upgradeTime));
    }

    [Fact]
    public void A_delivery_grants_the_level_and_its_experience_and_notes_the_time()
    {
        var player = Player();
        var vault = player.buildings[0];
        vault.upgradeTime = Now;

        var run = Apply(player, p => p.DeliverBuildingUpgrade("main-vault", false));

        // The time of the last upgrade is kept in seconds, hence the division.
        Assert.Equal((1, 20L, Now / 1000), (vault.level, player.xp, player.lastUpgrade));
        Assert.Equal(
            [PlayerDataEvent.STATS | PlayerDataEvent.BUILDING | PlayerDataEvent.HC, PlayerDataEvent.FL | PlayerDataEvent.SC],
            run.Events);
        Assert.Empty(run.LevelUps);
    }

    [Fact]
    public void A_delivery_that_raises_the_player_level_reports_it()
    {
        var player = Player();
        // The builder's delivery gives 15 experience, and 90 + 15 = 105 is enough for level 2. The
        // level event comes before the one for the building.
        player.xp = 90;
        player.buildings[2].upgradeTime = Now;

        var run = Apply(player, p => p.DeliverBuildingUpgrade("main-builder", false));

        Assert.Equal(105, player.xp);
        Assert.Equal([PlayerDataEvent.LEVEL, PlayerDataEvent.STATS | PlayerDataEvent.BUILDING | PlayerDataEvent.HC], run.Events);
        Assert.Equal([2], run.LevelUps);
    }

    /// <summary>
    /// Production counts from the delivery, not from the moment the upgrade was due 5 ms earlier,
    /// and the old claim time is dropped. Only at the ClaimFuelMine step is the claim set back
    /// seven days, so that the player finds a stock to collect.
    /// </summary>
    [Theory]
    [InlineData(FTUE_STEP.End, Now)]
    [InlineData(FTUE_STEP.FarmFuel, Now)]
    [InlineData(FTUE_STEP.ClaimFuelMine, Now - (7 * 24 * Hour))]
    public void A_delivered_mine_starts_producing_and_is_full_at_once_while_the_tutorial_claims_it(FTUE_STEP step, long claimTime)
    {
        var player = Player();
        player.ftueStep = step;
        // Level -1 is a mine still being built, which its first delivery completes.
        var mine = Placed("fl_mine", BUILDING_TYPE.mine, -1, "f1");
        mine.upgradeTime = Now - 5;
        mine.lastClaimTime = Now - Hour;
        player.buildings.Add(mine);

        Apply(player, p => p.DeliverBuildingUpgrade("f1", false));

        Assert.Equal(claimTime, mine.lastClaimTime);
    }
}
