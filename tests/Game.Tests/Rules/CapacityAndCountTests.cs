/*
 * Checks the limits and totals a record derives from its buildings: cash and fuel capacity, how
 * many of a kind may be owned, counts and levels, and what stands in the base slots. Tests adjust
 * the buildings, xp or slots of a Player record and read the result, through player.Read when
 * tables are involved. The vault is expected at position 0 of the building list.
 */
using Korvane.GameData;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules;

public sealed class CapacityAndCountTests
{
    /// <summary>
    /// Levels outside the table are clamped to its ends: -1 reads the row of level 0, and 7 reads
    /// that of level 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 6000L, 5000L)]
    [InlineData(0, 6000L, 5000L)]
    [InlineData(1, 12000L, 10000L)]
    [InlineData(2, 24000L, 20000L)]
    [InlineData(7, 24000L, 20000L)]
    public void Capacities_come_from_the_vault_row_of_its_level(int vaultLevel, long cash, long fuel)
    {
        var player = Player();
        player.buildings[0].level = vaultLevel;

        Assert.Equal(cash, player.Read(() => player.MaxSC));
        Assert.Equal(fuel, player.Read(() => player.MaxFL));
    }

    [Fact]
    public void A_record_without_a_vault_has_no_capacity()
    {
        var player = Player();
        player.buildings.RemoveAt(0);

        Assert.Equal(0, player.Read(() => player.MaxSC));
        Assert.Equal(0, player.Read(() => player.MaxFL));
    }

    /// <summary>
    /// The vault is limited to one, while the mine limit grows with experience: sc_mine goes from 1
    /// at 0 xp to 2 at 100.
    /// </summary>
    [Theory]
    [InlineData("vault", 0L, 1)]
    [InlineData("sc_mine", 0L, 1)]
    [InlineData("sc_mine", 100L, 2)]
    [InlineData("fl_mine", 300L, 3)]
    [InlineData("turret000", 0L, 3)]
    public void GetBuildingMaxCount_by_class(string id, long xp, int max)
    {
        var player = Player();
        player.xp = xp;

        Assert.Equal(max, player.Read(() => player.GetBuildingMaxCount(id)));
    }

    [Fact]
    public void GetBuildingMaxCount_of_an_unknown_kind_names_the_id()
    {
        var player = Player();

        // The exception must leave Read with its own type, because its Reason is inspected
        // afterwards.
        var error = Assert.Throws<GameDataException>(() => player.Read(() => player.GetBuildingMaxCount("castle")));
        Assert.Equal("invalid id", error.Reason);
    }

    [Fact]
    public void Counts_and_levels_of_owned_kinds()
    {
        var player = Player();
        // An unbuilt mine at level -1 still counts as owned. The level reported for the kind is 0
        // although the second mine is at 1, the same answer as for a forge the record does not
        // have.
        player.buildings.Add(Placed("sc_mine", BUILDING_TYPE.mine, -1, "m1"));
        player.buildings.Add(Placed("sc_mine", BUILDING_TYPE.mine, 1, "m2"));

        Assert.Equal(2, player.GetBuildingCount("sc_mine"));
        Assert.Equal(0, player.GetBuildingCount("fl_mine"));
        Assert.Equal(0, player.GetBuildingLevel("sc_mine"));
        Assert.Equal(1, player.GetBuildingLevel("vault"));
        Assert.Equal(0, player.GetBuildingLevel("forge"));
    }

    [Fact]
    public void Storage_and_defence_power_look_at_what_stands_in_the_slots()
    {
        var player = Player();
        player.buildings.Add(Placed("turret000", BUILDING_TYPE.defensive, 0, "t1"));
        player.buildings.Add(Placed("turret000", BUILDING_TYPE.defensive, 1, "t2"));
        player.buildings.Add(Placed("turret000", BUILDING_TYPE.defensive, 1, ""));
        player.buildings.Add(Placed("sc_mine", BUILDING_TYPE.mine, 0, "m1"));
        // Slots refer to buildings by instance id, which is what makes t2 and m1 placed and leaves
        // the other turrets in storage.
        player.baseData.slots[0].id = "t2";
        player.baseData.slots[1].id = "m1";

        Assert.Equal(["t1", ""], player.GetUnusedBuildings().Select(b => b.instanceId));
        // The 50 comes from t2 alone. The stored turret of the same level would add another 50 if
        // it were counted.
        Assert.Equal(50, player.Read(player.GetDefensePower));
    }
}
