/*
 * Checks what is derived from the helicopters a player owns: attack power, the sorted and equipped
 * lists, availability for a raid, stats, level progress, and the conditions for upgrading,
 * breeding and research. WithFleet or Player builds the record, and player.Read supplies the clock
 * and game tables. For passes in a tutorial step as well. Levels in the record count from zero, so
 * record level 2 is the third level.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules;

public sealed class HelicopterRulesTests
{
    /// <summary>
    /// The order of the arguments becomes the owned order, which some of the lists must keep.
    /// </summary>
    private static PlayerDataClient WithFleet(params PlayerDataBase.HelicopterData[] fleet)
    {
        var player = Player();
        player.helicopters.AddRange(fleet);
        return player;
    }

    [Fact]
    public void The_attack_power_sums_the_three_strongest_of_the_squad()
    {
        var player = WithFleet(Heli("heli1", "a", level: 2), Heli("heli2", "b"), Heli("heli1", "c"), Heli("heli2", "d", level: 1));
        player.heliSlots.slots = ["a", "b"];

        // Only the squad counts: a gives 90 and b 60. The stronger d, with 80, is owned but not in
        // the squad yet.
        Assert.Equal(150, player.Read(player.GetAttackPower));
        player.heliSlots.slots = ["a", "b", "c", "d"];
        // With all four in the squad, the weakest, c, is left out of the sum.
        Assert.Equal(90 + 80 + 60, player.Read(player.GetAttackPower));
        Assert.Equal(["a", "d", "b", "c"], player.Read(() => player.PowerSortedHelicopters.Select(h => h.instanceId).ToArray()));
    }

    [Fact]
    public void The_squad_and_the_rest_keep_owned_order_and_the_sorted_lists_follow_catalog_order_and_power()
    {
        var player = WithFleet(Heli("heli1", "a"), Heli("heli3", "b"), Heli("heli2", "c", level: 1), Heli("heli2", "d"));
        player.heliSlots.slots = ["d", "a"];

        // The slots name d before a, but the list follows the owned order.
        Assert.Equal(["a", "d"], player.EquippedHelicopters.Select(h => h.instanceId));
        Assert.Equal(["b", "c"], player.NonEquippedHelicopters.Select(h => h.instanceId));
        Assert.Equal(["c", "d", "a", "b"], player.Read(() => player.AllSortedHelicopters.Select(h => h.instanceId).ToArray()));
        // The two sorted lists do not share one order: c comes before b in the full list and after
        // it here.
        Assert.Equal(["b", "c"], player.Read(() => player.NonEquippedSortedHelicopters.Select(h => h.instanceId).ToArray()));
    }

    [Fact]
    public void A_helicopter_is_available_while_fewer_than_three_flew_and_one_of_the_squad_has_not()
    {
        Assert.False(Player().HasAvailableHelicopter());

        var player = WithFleet(Heli("heli1", "a"), Heli("heli2", "b"), Heli("heli3", "c"), Heli("heli1", "d"), Heli("heli2", "e"));
        player.heliSlots.slots = ["a", "b"];
        Assert.True(player.Read(player.HasAvailableHelicopter));
        // Two flights are below the limit of three, so it is the lack of an unused squad member
        // that makes the answer false.
        player.matchData.usedHelis = ["a", "b"];

        // The helicopters outside the squad cannot be chosen for the raid, so they offer no other flight.
        Assert.False(player.Read(player.HasAvailableHelicopter));
        Assert.Empty(player.Read(() => player.UnusedSquadHelicopters));
        player.heliSlots.slots = ["a", "b", "c", "d"];
        Assert.Equal(["c", "d"], player.Read(() => player.UnusedSquadHelicopters.Select(static h => h.instanceId).ToArray()));
        // The id x belongs to no owned helicopter but still counts as the third flight, so c and d
        // are no longer offered.
        player.matchData.usedHelis = ["a", "b", "x"];
        Assert.False(player.Read(player.HasAvailableHelicopter));
        Assert.Empty(player.Read(() => player.UnusedSquadHelicopters));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void An_ability_unlocked_at_level_three_is_had_from_record_level_two(int level, bool has)
    {
        var player = Player();
        var heli = Heli("heli1", "a", level);

        Assert.Equal(has, player.Read(() => heli.HasAbility(HeliAbility.Fireball)));
        Assert.Equal(has ? [HeliAbility.Fireball] : [], player.Read(heli.GetUnlockedAbilities));
    }

    [Fact]
    public void The_stats_read_the_level_row_and_the_weapon_row()
    {
        var player = Player();
        var heli = Heli("heli1", "a", level: 1, xp: 100);

        Assert.Equal(70, player.Read(() => heli.PowerLevel));
        Assert.Equal(15, player.Read(() => heli.Damage));
        Assert.Equal(150, player.Read(() => heli.HP));
        Assert.Equal(6, player.Read(() => heli.FuelBattleCost));
        Assert.Equal(40, player.Read(() => heli.CoolDownTime));
        Assert.Equal(68, player.Read(() => heli.Dps));
        Assert.Equal(HeliAbility.FlamethrowerAttack, player.Read(() => heli.Weapon));
        // 100 experience fills a quarter of this level, which makes its full need 400.
        Assert.Equal(0.25f, player.Read(() => heli.LevelProgress));
    }

    /// <summary>
    /// Negative experience is held at 0. At level 0 the next level needs 200, so 50 gives 0.25. 999
    /// at level 2 gives a full bar, never more than 1.
    /// </summary>
    [Theory]
    [InlineData(-50, 0, 0f)]
    [InlineData(50, 0, 0.25f)]
    [InlineData(999, 2, 1f)]
    public void Level_progress_counts_the_experience_within_the_level(int xp, int level, float progress)
    {
        var player = Player();
        var heli = Heli("heli1", "a", level, xp);

        Assert.Equal(progress, player.Read(() => heli.LevelProgress));
    }

    [Fact]
    public void A_next_level_that_costs_no_experience_is_reached_at_once_rather_than_dividing_by_zero()
    {
        var player = Player();
        // The next level of heli4 needs zero experience, and in floating point zero divided by
        // zero is not a number.
        var heli = Heli("heli4", "a");

        Assert.Equal(1f, player.Read(() => heli.LevelProgress));
    }

    [Fact]
    public void A_kind_of_one_level_is_always_full()
    {
        var player = Player();
        // With one level there is no next one to measure against, so the 5 experience does not
        // matter.
        var heli = Heli("heli3", "a", 0, 5);

        Assert.Equal(1f, player.Read(() => heli.LevelProgress));
    }

    [Fact]
    public void The_repair_runs_until_its_end()
    {
        var player = Player();
        var heli = Heli("heli1", "a");
        heli.recoveryTime = Now + 1;

        Assert.True(player.Read(() => heli.IsReparing));
        // At exactly the recovery time the repair is over.
        Assert.False(player.Read(() => heli.IsReparing, Now + 1));
    }

    [Fact]
    public void The_upgrade_marker_needs_the_experience_and_the_base_unless_the_tutorial_upgrades_this_kind()
    {
        var player = Player();
        // One short of the 200 that the next level needs.
        var heli = Heli("heli1", "a", xp: 199);
        player.helicopters.Add(heli);

        Assert.False(player.Read(heli.HasPendingUpgrade));
        heli.xp = 200;
        Assert.False(player.Read(heli.HasPendingUpgrade), "the next level asks for an assembly plant");
        player.buildings.Add(MainBuilding("factory", 0));
        Assert.True(player.Read(heli.HasPendingUpgrade));

        heli.xp = 0;
        // With the experience back at zero, only the tutorial step can raise the marker, and only
        // when its related id is this helicopter's kind.
        var upgradeStep = new TutorialView(true, new FtueStepData { isUpgrade = true, relatedId = "heli1" });
        Assert.True(For(player, tutorial: upgradeStep).Read(heli.HasPendingUpgrade));
        var otherStep = new TutorialView(true, new FtueStepData { isUpgrade = true, relatedId = "heli2" });
        Assert.False(For(player, tutorial: otherStep).Read(heli.HasPendingUpgrade));

        // At record level 2 even the matching tutorial step raises no marker.
        heli.level = 2;
        Assert.False(For(player, tutorial: upgradeStep).Read(heli.HasPendingUpgrade));
    }

    [Fact]
    public void A_helicopter_breeds_from_its_second_level_with_a_manufacturing_plant()
    {
        var player = Player();
        var heli = Heli("heli1", "a");

        Assert.False(player.Read(() => heli.CanBreed));
        heli.level = 1;
        Assert.True(player.Read(() => heli.CanBreed));
        // Breeding depends on the building with the id shop, which the fixture's player owns from
        // the start.
        player.buildings.RemoveAll(b => b.id == "shop");
        Assert.False(player.Read(() => heli.CanBreed));
    }

    [Fact]
    public void A_research_is_ready_while_an_unowned_child_can_be_bred_from_the_owned_parents()
    {
        // One parent is at its second level and the other at its first, so the pair cannot breed
        // yet.
        var player = WithFleet(Heli("heli1", "a", level: 1), Heli("heli2", "b"));

        Assert.False(player.Read(player.HasHelicopterReadyToResearch));
        player.helicopters[1].level = 1;
        Assert.True(player.Read(player.HasHelicopterReadyToResearch));
        // While heli3 is being assembled, no research counts as ready.
        player.blueprintsData.building = "heli3";
        Assert.False(player.Read(player.HasHelicopterReadyToResearch));
    }

    [Fact]
    public void Equipped_items_read_short_lists_as_off()
    {
        var items = new PlayerDataBase.HelicopterData.EquippedItems { ability = HeliAbility.Cloak, boosts = [false, true] };

        // The ability field keeps the choice, while the Ability property gives None until
        // abilityEquipped is set.
        Assert.Equal(HeliAbility.None, items.Ability);
        items.abilityEquipped = true;
        Assert.Equal(HeliAbility.Cloak, items.Ability);
        Assert.True(items.IsBoostEquipped(BoostType.HeliHealth));
        Assert.False(items.IsBoostEquipped(BoostType.HeliAttack));
        // Boosts are looked up by position, and a position past the end of the list reads as off
        // instead of throwing.
        items.boosts = [];
        Assert.False(items.IsBoostEquipped(BoostType.HeliHealth));
    }
}
