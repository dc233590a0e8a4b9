/*
 * Checks the values that other rules derive from a player: VIP status and benefits, whether a
 * builder is free, the player level, and the levels required for buildings and helicopters.
 * Nothing is applied here; the tests set fields directly and evaluate the result through Read.
 * Stored building levels start at 0, with -1 for a first construction, while GetLevels and the
 * requirements count from one. In the base, index 0 is the vault and index 2 the builder.
 */
using Korvane.GameData;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules;

public sealed class PlayerLevelAndVipTests
{
    /// <summary>
    /// The end is exclusive: at vipTime equal to Now the status is already gone. Without VIP the
    /// benefits fall back to factors of 1 and a single builder.
    /// </summary>
    [Theory]
    [InlineData(Now, false, 1f, 1)]
    [InlineData(Now + 1, true, 1.5f, 2)]
    [InlineData(Now - 1, false, 1f, 1)]
    public void Vip_runs_only_while_now_is_before_its_end(long vipTime, bool enabled, float farming, int builders)
    {
        var player = Player();
        player.vipTime = vipTime;

        Assert.Equal(enabled, player.Read(() => player.VipEnabled));
        var benefits = player.Read(player.GetVipBenefits);
        Assert.Equal(farming, benefits.farming);
        Assert.Equal(builders, benefits.builder_limit);
        Assert.Equal(enabled ? 2f : 1f, benefits.missions);
    }

    /// <summary>
    /// Busy means that as many buildings are upgrading as the builder limit allows. One upgrade
    /// fills the limit of one, VIP raises it to two, and the second upgrade fills that too.
    /// </summary>
    [Fact]
    public void One_upgrading_building_keeps_the_only_builder_busy_but_not_a_vip_with_two()
    {
        var player = Player();
        player.buildings[1].upgradeTime = Now + Hour;

        Assert.True(player.Read(player.BuilderIsBusy));
        player.vipTime = Now + Hour;
        Assert.False(player.Read(player.BuilderIsBusy));
        player.buildings[2].upgradeTime = Now + Hour;
        Assert.True(player.Read(player.BuilderIsBusy));
    }

    /// <summary>
    /// The threshold itself counts: 99 is still level 1, 100 is level 2.
    /// </summary>
    [Theory]
    [InlineData(0L, 1)]
    [InlineData(99L, 1)]
    [InlineData(100L, 2)]
    [InlineData(5000L, 3)]
    public void Level_follows_the_experience_total(long xp, int level)
    {
        var player = Player();
        player.xp = xp;

        Assert.Equal(level, player.Read(() => player.Level));
    }

    [Fact]
    public void GetLevels_counts_built_levels_from_one_and_a_first_construction_as_none()
    {
        var player = Player();
        player.xp = 100;
        player.buildings[0].level = 2;
        player.buildings.Add(Placed("sc_mine", BUILDING_TYPE.mine, 0, "m1"));
        player.buildings.Add(Placed("sc_mine", BUILDING_TYPE.mine, 1, "m2"));
        player.buildings.Add(Placed("fl_mine", BUILDING_TYPE.mine, -1, "m3"));

        var levels = player.Read(player.GetLevels);

        Assert.Equal(2, levels.level);
        // Stored level plus one: 2 becomes 3. For several buildings of a kind the highest counts,
        // so mines at 0 and 1 give 2. An unfinished first construction gives 0, the same as a
        // factory that does not exist.
        Assert.Equal(3, levels.vault);
        Assert.Equal(2, levels.sc_mine);
        Assert.Equal(0, levels.fl_mine);
        Assert.Equal(0, levels.factory);
        Assert.Equal(1, levels.headquarter);
    }

    [Fact]
    public void A_cash_price_asks_for_the_vault_level_whose_cash_capacity_holds_it()
    {
        // The fuel mine's second level costs 11,000 cash: the second vault holds 12,000 cash but only 10,000 fuel.
        var requirement = Kinds.GetBuildingData("fl_mine").GetRequirements(1);

        // The argument 1 is the stored level, hence the second level. The price must be compared
        // with the capacity of its own currency: going by fuel, the second vault would be too
        // small.
        Assert.Equal(2, requirement.vault);
        Assert.Equal(2, requirement.level);
        Assert.Equal(2, requirement.builder);
    }

    [Fact]
    public void A_building_requirement_is_met_only_when_every_level_it_names_is_reached()
    {
        var player = Player();
        var mine = Kinds.GetBuildingData("fl_mine");

        Assert.True(player.Read(() => player.CheckBaseLevelRequirement(0, mine)));
        Assert.False(player.Read(() => player.CheckBaseLevelRequirement(1, mine)));

        // The conditions are met one at a time: 100 experience gives player level 2 and the
        // builder reaches level 2, but the check must still fail until the vault does too.
        player.xp = 100;
        player.buildings[2].level = 1;
        Assert.False(player.Read(() => player.CheckBaseLevelRequirement(1, mine)));
        player.buildings[0].level = 1;
        Assert.True(player.Read(() => player.CheckBaseLevelRequirement(1, mine)));
    }

    [Fact]
    public void A_helicopter_requirement_also_asks_for_the_assembly_plant()
    {
        var player = Player();
        var heli = Kinds.GetHelicopterData("heli1");

        Assert.False(player.Read(() => player.CheckBaseLevelRequirement(1, heli)));
        // A factory stored at level 0 counts as level 1. That is enough for the first upgrade but
        // not for the next.
        player.buildings.Add(MainBuilding("factory", 0));
        Assert.True(player.Read(() => player.CheckBaseLevelRequirement(1, heli)));
        Assert.False(player.Read(() => player.CheckBaseLevelRequirement(2, heli)));
    }

    [Fact]
    public void A_level_whose_price_no_vault_holds_is_out_of_reach_and_asking_about_it_does_not_fail()
    {
        var player = Player();
        player.buildings[0].level = 2;
        var turret = Placed("turret001", BUILDING_TYPE.defensive, 0, "t1");
        player.buildings.Add(turret);

        // The requirement comes out as vault level 4 instead of raising an error. The player's
        // vault counts as 3, so the comparison simply fails, and UpgradeAvailable can be read for
        // such a building.
        Assert.Equal(4, Kinds.GetBuildingData("turret001").GetRequirements(1).vault);
        Assert.False(player.Read(() => player.CheckBaseLevelRequirement(1, Kinds.GetBuildingData("turret001"))));
        Assert.False(player.Read(() => turret.UpgradeAvailable));
    }
}
