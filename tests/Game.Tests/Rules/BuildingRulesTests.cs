/*
 * Checks what a single building reports: mine output and storage, upgrade state, health, defence
 * power and the upgrade marker. Buildings come from FuelMine, Placed or the list that Player
 * supplies, and tests reach into that list by position. Results are read through player.Read,
 * which sets the clock and the record that supplies VIP and requirements unless an owner is passed
 * in. Level -1 stands for a building that is not built yet.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules;

public sealed class BuildingRulesTests
{
    /// <summary>
    /// Output is counted from the last claim, so callers pass Now minus the elapsed time they want
    /// to test.
    /// </summary>
    private static PlayerDataBase.BuildingData FuelMine(long lastClaim, int level = 0) => new()
    {
        id = "fl_mine",
        type = BUILDING_TYPE.mine,
        instanceId = "f1",
        level = level,
        lastClaimTime = lastClaim,
    };

    /// <summary>
    /// An hour gives 7 units, or 11 with VIP. A claim time in the future gives 0 and not a negative
    /// amount. A hundred hours at about 7 each would pass 700, but the level 0 storage stops it at
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(false, Hour, 7)]
    [InlineData(true, Hour, 11)]
    [InlineData(true, Hour / 2, 5)]
    [InlineData(false, -Hour, 0)]
    [InlineData(false, 100 * Hour, 100)]
    public void A_mine_produces_by_its_rate_and_vip_up_to_its_storage(bool vip, long elapsed, int amount)
    {
        var player = Player();
        // VIP is an end time, and one millisecond past the clock is enough for it to be active.
        player.vipTime = vip ? Now + 1 : 0;
        var mine = FuelMine(Now - elapsed);

        Assert.Equal(amount, player.Read(() => mine.GetCollectableAmount()));
    }

    [Fact]
    public void An_owner_given_explicitly_speeds_the_mine_with_its_own_vip()
    {
        var player = Player();
        var opponent = Player();
        opponent.vipTime = Now + 1;
        var mine = FuelMine(Now - Hour);

        // The reading player has no VIP, so 11 can only come from the owner passed as argument.
        // Passing the player itself brings the plain 7 back.
        Assert.Equal(11, player.Read(() => mine.GetCollectableAmount(opponent)));
        Assert.Equal(7, player.Read(() => mine.GetCollectableAmount(player)));
    }

    [Fact]
    public void Only_a_built_mine_produces_and_stores()
    {
        var player = Player();
        var building = FuelMine(Now - Hour, level: -1);
        var vault = player.buildings[0];

        Assert.Equal(0, player.Read(() => building.GetCollectableAmount()));
        // An unbuilt mine reports a capacity of 1, not 0, whereas the vault, which is no mine,
        // reports 0.
        Assert.Equal(1, player.Read(building.GetCapacity));
        Assert.Equal(0f, player.Read(building.ProductionProgress));
        Assert.Equal(0, player.Read(() => vault.GetCollectableAmount()));
        Assert.Equal(0, player.Read(vault.GetCapacity));

        // The elapsed hour stays the same, so the progress of 0.04 means 20 of the 500 units that
        // level 1 can store.
        building.level = 1;
        Assert.Equal(500, player.Read(building.GetCapacity));
        Assert.Equal(0.04f, player.Read(building.ProductionProgress));
    }

    /// <summary>
    /// At the exact end the building is still upgrading; it turns ready one millisecond later.
    /// </summary>
    [Theory]
    [InlineData(0L, PlayerDataBase.BuildingData.BuildingState.Idle, false)]
    [InlineData(Now + 1, PlayerDataBase.BuildingData.BuildingState.Upgrading, false)]
    [InlineData(Now, PlayerDataBase.BuildingData.BuildingState.Upgrading, false)]
    [InlineData(Now - 1, PlayerDataBase.BuildingData.BuildingState.UpgradeReady, true)]
    public void The_upgrade_is_ready_only_once_its_end_has_passed(long upgradeTime, PlayerDataBase.BuildingData.BuildingState state, bool ready)
    {
        var player = Player();
        var building = player.buildings[1];
        building.upgradeTime = upgradeTime;

        Assert.Equal(state, player.Read(() => building.State));
        Assert.Equal(ready, player.Read(() => building.UpgradeReady));
        // IsUpgrading only asks whether an end time is set, so it stays true for an upgrade that
        // is ready but not yet completed.
        Assert.Equal(upgradeTime > 0, building.IsUpgrading);
        // An idle building has an end time of 0, so its remaining time is a large negative number.
        // State has to be checked before this value is used.
        Assert.Equal(upgradeTime - Now, player.Read(() => building.RemainingTime));
    }

    [Fact]
    public void Health_and_defence_power_read_the_row_of_the_level()
    {
        var player = Player();
        // Unbuilt at level -1, the turret already has 600 health but no defence power. Level 1
        // raises these to 700 and 50.
        var turret = Placed("turret000", BUILDING_TYPE.defensive, -1, "t1");

        Assert.Equal(600, player.Read(() => turret.MaxHealth));
        Assert.Equal(0, player.Read(() => turret.DefensePower));
        turret.level = 1;
        Assert.Equal(700, player.Read(() => turret.MaxHealth));
        Assert.Equal(50, player.Read(() => turret.DefensePower));
        Assert.Equal(0, player.Read(() => player.buildings[0].DefensePower));
    }

    /// <summary>
    /// The conditions are broken one at a time and restored before the next, so each false result
    /// has a single cause. Keep that order when adding a case.
    /// </summary>
    [Fact]
    public void The_upgrade_marker_needs_a_next_level_a_free_builder_the_tutorial_done_and_the_requirements()
    {
        var player = Player();
        player.xp = 100;
        var shop = player.buildings[3];

        Assert.False(player.Read(() => shop.UpgradeAvailable), "the shop's second level asks for player level 3");
        var headquarter = player.buildings[1];
        Assert.True(player.Read(() => headquarter.UpgradeAvailable));

        player.ftueStep = FTUE_STEP.ClaimDefence;
        Assert.False(player.Read(() => headquarter.UpgradeAvailable));
        player.ftueStep = FTUE_STEP.StartCleaning;
        Assert.True(player.Read(() => headquarter.UpgradeAvailable));

        // Another building's upgrade occupies the builder, which blocks the headquarter although
        // it is idle itself.
        player.buildings[2].upgradeTime = Now + Hour;
        Assert.False(player.Read(() => headquarter.UpgradeAvailable));
        player.buildings[2].upgradeTime = 0;

        // Level 2 has no level after it, so the marker stays off with the other conditions met.
        headquarter.level = 2;
        Assert.False(player.Read(() => headquarter.UpgradeAvailable));
    }

    [Fact]
    public void The_upgrade_marker_of_another_record_s_building_is_judged_on_the_player_s_record()
    {
        var player = Player();
        player.xp = 100;
        var opponent = Player();
        opponent.xp = 100;
        opponent.ftueStep = FTUE_STEP.FirstAttack;
        var building = opponent.buildings[1];

        // The building is the same in both lines. Only the current record differs, and the
        // opponent's unfinished tutorial counts just when that record is the current one.
        Assert.True(For(player).Read(() => building.UpgradeAvailable));
        Assert.False(For(opponent).Read(() => building.UpgradeAvailable));
    }

    [Fact]
    public void A_placeholder_is_known_by_its_id()
    {
        Assert.True(PlayerDataBase.BuildingData.Placeholder("forge").IsPlaceHolder);
        Assert.False(FuelMine(0).IsPlaceHolder);
    }
}
