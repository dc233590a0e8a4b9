/*
 * Tests moving buildings between slots and storage with PlaceBuilding. Storage is not a list of
 * its own: a building that is not a main one and whose id stands in no slot counts as stored, so
 * the tests compare slot ids with GetUnusedBuildings.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.Base.ActionHarness;
using static Skyraid.Tests.Game.Rules.RulesFixture;
using Code = Korvane.PlayerData.DataException.Code;

namespace Skyraid.Tests.Game.Rules.Base;

public sealed class PlaceBuildingTests
{
    /// <summary>
    /// Slots -1 and 5 are out of range and slot 3 is not clean. A local id anywhere in the base
    /// blocks moves, even when the move concerns only "a" or empties slot 0.
    /// </summary>
    [Theory]
    [InlineData("", "a", -1, Code.InvalidSlot)]
    [InlineData("", "a", 5, Code.InvalidSlot)]
    [InlineData("", "a", 3, Code.InvalidSlot)]
    [InlineData("", "main-vault", 2, Code.InvalidBuilding)]
    [InlineData("bought", "a", 2, Code.IsDummyBuilding)]
    [InlineData("bought", "", 0, Code.IsDummyBuilding)]
    [InlineData("", "dummy9", 2, Code.IsDummyBuilding)]
    [InlineData("", "ghost", 2, Code.InvalidBuilding)]
    public void A_move_is_refused_off_the_clean_slots_for_main_buildings_and_while_an_id_is_local(
        string state, string instanceId, int slot, Code code)
    {
        var player = Base();
        if (state == "bought")
        {
            player.Stand(2, "sc_mine", BUILDING_TYPE.mine, "dummy1234");
        }

        AssertRefused(Refuse(player, p => p.PlaceBuilding(instanceId, slot)), code);
    }

    /// <summary>
    /// An occupant swaps only if the mover leaves a slot behind: "a" to 1 exchanges with "b", but
    /// "c" comes from storage, so "a" goes there. An empty id just clears the slot.
    /// </summary>
    [Theory]
    [InlineData("a", 1, new[] { "b", "a", "" })]
    [InlineData("a", 2, new[] { "", "b", "a" })]
    [InlineData("a", 0, new[] { "a", "b", "" })]
    [InlineData("c", 2, new[] { "a", "b", "c" })]
    [InlineData("c", 0, new[] { "c", "b", "" })]
    [InlineData("", 1, new[] { "a", "", "" })]
    public void A_move_swaps_with_the_occupant_or_sends_it_to_storage(string instanceId, int slot, string[] layout)
    {
        var player = Base();

        var run = Apply(player, p => p.PlaceBuilding(instanceId, slot));

        Assert.Equal(layout, player.baseData.slots.Take(3).Select(s => s.id));
        // The event is raised even for the row that puts "a" back where it stands.
        Assert.Equal([PlayerDataEvent.BASE], run.Events);
        Assert.Equal(
            player.buildings.Where(b => b.type != BUILDING_TYPE.main && !layout.Contains(b.instanceId)).Select(b => b.instanceId),
            player.Read(player.GetUnusedBuildings).Select(b => b.instanceId));
    }

    /// <summary>Mines "a" and "b" in slots 0 and 1, defence "c" in storage, slot 2 free and clean.</summary>
    private static PlayerDataClient Base()
    {
        var player = Player();
        player.Stand(0, "sc_mine", BUILDING_TYPE.mine, "a");
        player.Stand(1, "fl_mine", BUILDING_TYPE.mine, "b");
        // Added without Stand, so no slot names it and it starts in storage.
        player.buildings.Add(Placed("turret000", BUILDING_TYPE.defensive, 0, "c"));
        return player;
    }
}
