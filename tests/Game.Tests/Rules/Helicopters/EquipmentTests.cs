/*
 * Tests EquipHelicopterItem, which switches stat boosts and abilities on or off for one owned
 * helicopter, and GetUnlockedAbilities, which gathers what the player could equip. Successful
 * calls change the player in place, so later calls in a test build on earlier ones.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;

namespace Skyraid.Tests.Game.Rules.Helicopters;

public sealed class EquipmentTests
{
    /// <summary>
    /// The unknown helicopter z with the unknown type XX shows that the helicopter is checked
    /// first. The huge boost id must be refused before the boost list is lengthened to reach it.
    /// </summary>
    [Theory]
    [InlineData("dummy-a", "SB", 0, IsDummyHelicopter)]
    [InlineData("z", "XX", 0, InvalidIds)]
    [InlineData("a", "AB", 26, InvalidIds)]
    [InlineData("a", "AB", -1, InvalidIds)]
    [InlineData("a", "SB", 2, InvalidIds)]
    [InlineData("a", "SB", -1, InvalidIds)]
    [InlineData("a", "SB", int.MaxValue, InvalidIds)]
    [InlineData("a", "XX", 0, InvalidType)]
    public void Unknown_helicopters_kinds_and_values_are_refused(string instanceId, string type, int id, DataException.Code code)
    {
        // The dummy is really in the fleet, so its refusal does not come from a failed lookup.
        RuleRun.Refuse(Player(Heli("heli1", "a"), Heli("heli1", "dummy-a")), p => p.EquipHelicopterItem(instanceId, type, id, true), code);
    }

    [Fact]
    public void A_stat_boost_lengthens_the_list_with_off_entries_and_an_ability_is_chosen_and_switched()
    {
        var player = Player(Heli("heli1", "a"));

        var run = RuleRun.Apply(player, p => p.EquipHelicopterItem("a", "SB", (int)BoostType.HeliHealth, true));
        RuleRun.Apply(player, p => p.EquipHelicopterItem("a", "AB", (int)HeliAbility.Fireball, true));

        var items = player.helicopters[0].equippedItems;
        // HeliHealth is at position 1, so position 0 is filled in as off.
        Assert.Equal([false, true], items.boosts);
        Assert.Equal((HeliAbility.Fireball, true), (items.ability, items.abilityEquipped));
        Assert.Equal([PlayerDataEvent.HELICOPTER], run.Events);

        RuleRun.Apply(player, p => p.EquipHelicopterItem("a", "AB", (int)HeliAbility.Fireball, false));
        // Switching off is checked through the property, which reads None once the ability is not
        // equipped.
        Assert.Equal(HeliAbility.None, items.Ability);
    }

    [Fact]
    public void The_unlocked_abilities_are_the_fleets_catalog_abilities_at_any_level_and_those_in_stock()
    {
        // heli1 is at its first level, yet its ability counts here. heli99 is not in the catalog
        // and adds nothing, without causing a failure.
        var player = Player(Heli("heli1", "a"), Heli("heli99", "b"));
        player.consumables.abilities = [0, 0, 0, 0, 0, 0, 2, 0];

        var abilities = RuleRun.Read(player, player.GetUnlockedAbilities);

        // Sorting first keeps the test independent of the order in which the abilities are
        // returned.
        Assert.Equal([HeliAbility.ChainLightning, HeliAbility.Fireball], abilities.Order());
    }
}
