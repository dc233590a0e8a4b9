/*
 * Tests collecting cash and fuel from mines into the vault. A mine stores no amount: its stock
 * follows from lastClaimTime and its production rate, so a collection works by moving that time
 * forward. The tests cover refusals, partial collection into a nearly full vault, the VIP rate,
 * and very long absences.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.Base.ActionHarness;
using static Skyraid.Tests.Game.Rules.Base.BaseWorld;
using static Skyraid.Tests.Game.Rules.RulesFixture;
using Code = Korvane.PlayerData.DataException.Code;

namespace Skyraid.Tests.Game.Rules.Base;

public sealed class MineCollectionTests
{
    /// <summary>
    /// A local id is refused as such although no such building exists, while "nope" is simply
    /// unknown. The fuel mine holds under one unit, yet a full vault reports VaultFull, so the
    /// vault is checked before the amount.
    /// </summary>
    [Theory]
    [InlineData("dummyf00", 0, 0, 0, Code.IsDummyBuilding)]
    [InlineData("nope", 0, 0, 0, Code.InvalidBuilding)]
    [InlineData("cash", Now + 1, 0, 0, Code.UpgradeNotReady)]
    [InlineData("cash", 0, 6_000, 0, Code.VaultFull)]
    [InlineData("fuel", 0, 6_000, 5_000, Code.VaultFull)]
    [InlineData("fuel", 0, 0, 4_999, Code.InsufficientAmount)]
    [InlineData("main-vault", 0, 0, 0, Code.InsufficientAmount)]
    public void A_collection_is_refused_for_a_building_not_producing_or_a_full_vault(
        string instanceId, long upgradeTime, long cash, long fuel, Code code)
    {
        var player = Player();
        player.SC = cash;
        player.FL = fuel;
        player.buildings.Add(Mine("sc_mine", "cash", level: 1, lastClaim: Now - Hour));
        // A tenth of an hour at 7 fuel per hour is 0.7, which yields no whole unit to collect.
        player.buildings.Add(Mine("fl_mine", "fuel", level: 0, lastClaim: Now - (Hour / 10)));
        // Index ^2 is the cash mine, added just before the fuel mine.
        player.buildings[^2].upgradeTime = upgradeTime;

        AssertRefused(Refuse(player, p => p.CollectMineCurrency(instanceId)), code);
    }

    [Fact]
    public void What_does_not_fit_in_the_vault_stays_in_the_mine()
    {
        var player = Player();
        player.SC = 5_700;
        // 60,000,000 ms at 30 cash per hour makes 500, of which only 300 fit below the vault's
        // 6,000.
        var mine = Mine("sc_mine", "cash", level: 1, lastClaim: Now - 60_000_000);
        player.buildings.Add(mine);
        Assert.Equal(500, player.Read(() => mine.GetCollectableAmount()));

        var run = Apply(player, p => p.CollectMineCurrency("cash"));

        Assert.Equal(6_000, player.SC);
        // The 200 left over equal 24,000,000 ms of production, so the claim time is set that far
        // back instead of to Now.
        Assert.Equal(Now - 24_000_000, mine.lastClaimTime);
        Assert.Equal(200, player.Read(() => mine.GetCollectableAmount()));
        Assert.Equal([PlayerDataEvent.BUILDING | PlayerDataEvent.FL | PlayerDataEvent.SC], run.Events);
    }

    /// <summary>
    /// The plain rate is 7 per hour. With VIP, 4 hours give 44, or 11 per hour; 10 hours would give
    /// 110, but the amount stops at 100.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 70)]
    [InlineData(true, 10, 100)]
    [InlineData(true, 4, 44)]
    public void A_mine_that_fits_is_emptied_by_its_rate_raised_by_vip(bool vip, int hours, long fuel)
    {
        var player = Player();
        player.vipTime = vip ? Now + 1 : 0;
        var mine = Mine("fl_mine", "fuel", level: 0, lastClaim: Now - (hours * Hour));
        player.buildings.Add(mine);

        Apply(player, p => p.CollectMineCurrency("fuel"));

        Assert.Equal(fuel, player.FL);
        Assert.Equal(Now, mine.lastClaimTime);
    }

    [Fact]
    public void The_stock_left_after_a_long_absence_is_kept_in_full()
    {
        var player = Player();
        player.SC = 990;
        // The stock stops at 100,000 units, one per hour: 10 go to the vault and 99,990 remain.
        // That many hours in milliseconds is far beyond a 32-bit integer.
        var mine = Mine("sc_mine", "cash", level: 0, lastClaim: Now - (200_000 * Hour));
        player.buildings.Add(mine);

        Apply(player, p => p.CollectMineCurrency("cash"), catalog: SlowMines);

        Assert.Equal(1_000, player.SC);
        Assert.Equal(Now - (99_990 * Hour), mine.lastClaimTime);
        Assert.Equal(99_990, SlowCatalogRead(player, mine));
    }

    /// <summary>
    /// Reads the stock under the same SlowMines catalogue as the collection; other rates would give
    /// another amount for the same claim time.
    /// </summary>
    private static int SlowCatalogRead(PlayerDataBase player, PlayerDataBase.BuildingData mine) =>
        new RulesContext { Player = player, Now = Now, TitleData = Tables, Catalog = SlowMines }.Read(() => mine.GetCollectableAmount());

    private static PlayerDataBase.BuildingData Mine(string id, string instanceId, int level, long lastClaim)
    {
        var mine = Placed(id, BUILDING_TYPE.mine, level, instanceId);
        mine.lastClaimTime = lastClaim;
        return mine;
    }
}
