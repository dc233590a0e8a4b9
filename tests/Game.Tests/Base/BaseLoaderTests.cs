/*
 * Exercises the loading of a player's base into the scene: which object stands on which slot, what
 * fog and raids change, and what happens when loads overlap or stop. A test resets the engine,
 * builds a record with BaseRecords, and starts a BaseSceneFixture, whose first load has finished
 * before the test goes on. A further load is then started directly with LoadData and run by
 * Finish, or started by publishing a record change and run by SettleLoad. LoadData's task gives
 * false when the load ran to its end and true when it was cancelled or stopped. Record edits made
 * after Start are seen only by the later load.
 */
using Korvane.Base;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.Base;

[Collection("Engine")]
public sealed class BaseLoaderTests
{
    /// <summary>
    /// The record holds only the headquarters and the vault, so the other main slots must be filled
    /// by placeholders the loader makes itself. A placeholder has level -1 but borrows the level 0
    /// look, as the forge shows.
    /// </summary>
    [Fact]
    public void Main_buildings_stand_on_their_slots_and_the_missing_ones_as_placeholders()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        BaseRecords.Building(record, "headquarter").level = 2;
        using var world = BaseSceneFixture.Start(record);

        var headquarters = Assert.IsType<BaseObject>(world.MainSlot(Catalog.BaseBuildingType.headquarter).BaseObject);
        Assert.Same(BaseRecords.Building(record, "headquarter"), headquarters.buildingData);
        Assert.Equal(BuildingLooks.Reference("headquarter", 2), headquarters.GameObject.Name);
        Assert.Same(headquarters, world.Base.headQuaters);

        var forge = Assert.IsAssignableFrom<BaseObject>(world.MainSlot(Catalog.BaseBuildingType.forge).BaseObject);
        Assert.True(forge.buildingData.IsPlaceHolder);
        Assert.Equal(-1, forge.buildingData.level);
        Assert.Equal(BuildingLooks.Reference("forge", 0), forge.GameObject.Name);
        // Debris and free sites are not BaseObjects, so the five slots of the first island add
        // nothing and the six main buildings remain.
        Assert.Equal(6, world.Base.AllBaseObjects.OfType<BaseObject>().Count());
    }

    [Fact]
    public void A_building_on_a_slot_is_shown_there_and_one_in_storage_nowhere()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        var mine = BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 1, 1, "b1");
        // This turret is in the record's buildings, but no slot carries its instance id "b2",
        // which is what makes it stored rather than placed.
        record.buildings.Add(new PlayerDataBase.BuildingData { id = "turret000", type = BUILDING_TYPE.defensive, instanceId = "b2" });
        using var world = BaseSceneFixture.Start(record);

        var shown = Assert.IsType<FarmingUtilityObject>(world.Slot(1).BaseObject);
        Assert.Same(mine, shown.buildingData);
        Assert.Equal(BuildingLooks.Reference("fl_mine", 1), shown.GameObject.Name);
        Assert.Contains(shown, world.Base.AllUpgradableObjects);
        Assert.DoesNotContain(world.Base.AllUpgradableObjects, b => b.buildingData.instanceId == "b2");
        // Six main buildings, placeholders included, plus the mine on slot 1. Free sites are not
        // upgradable and do not count.
        Assert.Equal(7, world.Base.AllUpgradableObjects.Length);
    }

    /// <summary>
    /// Five slots belong to each island and the first island is open from the start: 4 opened
    /// regions give 4 + 1 = 5 islands and 25 slots. The raid row shows a second island although no
    /// region was opened.
    /// </summary>
    public static TheoryData<int, bool, int, int> Visibility => new()
    {
        // fog regions opened, raid, slots loaded, islands open
        { 0, false, 5, 1 },
        { 1, false, 10, 2 },
        { 0, true, 10, 2 },
        { 4, false, 25, 5 },
    };

    [Theory]
    [MemberData(nameof(Visibility))]
    public void Slots_are_loaded_and_fog_lifted_up_to_the_opened_regions(int fogUnlocked, bool raid, int slotsLoaded, int islandsOpen)
    {
        Engine.Reset();
        using var world = BaseSceneFixture.Start(BaseRecords.Player(cleaned: 7, fogUnlocked: fogUnlocked));
        if (raid)
        {
            // The fixture's first load was an own-base load, so the raid case loads the same
            // record again with the raid argument set.
            Assert.False(world.Finish(world.Base.LoadData(world.Record, true, false)));
        }

        for (var slot = 0; slot < 25; slot++)
        {
            var baseObject = world.Slot(slot).BaseObject;
            if (slot >= slotsLoaded)
            {
                // Fog wins over cleaning: with no region opened, slots 5 and 6 are clean in the
                // record and still get no object.
                Assert.Null(baseObject);
            }
            else if (slot < 7)
            {
                Assert.IsType<SelectableBaseObject>(baseObject);
            }
            else
            {
                Assert.IsType<ClearableBaseObject>(baseObject);
            }
        }

        Assert.Equal(islandsOpen, world.Base.Islands.Count(i => i.FogOfWar!.IsUnlocked));
        // Checks both directions at once: the fog object is active on the islands from islandsOpen
        // upwards and inactive on those below.
        Assert.All(world.Base.Islands, i => Assert.Equal(i.Index >= islandsOpen, i.FogOfWar!.GameObject.ActiveSelf));
        Assert.Equal(slotsLoaded + 6, world.Base.AllBaseObjects.Count);
    }

    [Fact]
    public void A_raid_load_gives_each_building_its_place_in_the_raid_state()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        // Slot 6 lies on the second island, which an own-base load leaves empty with no region
        // opened, so this turret appears only through the raid load.
        BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 0, 6, "b6");
        using var world = BaseSceneFixture.Start(record);

        Assert.False(world.Finish(world.Base.LoadData(record, true, false)));

        var buildings = world.Base.AllUpgradableObjects;
        Assert.Equal(buildings.Length, world.Base.baseObjectState.Length);
        for (var i = 0; i < buildings.Length; i++)
        {
            // The raid state runs parallel to AllUpgradableObjects: dataIndex is a building's
            // index in both arrays, so reordering one without the other would give a building
            // another's position.
            Assert.Equal(i, buildings[i].Target.dataIndex);
            Assert.Equal(buildings[i].Transform.Position, world.Base.baseObjectState[i].position);
            Assert.Equal(buildings[i].basePosition!.ThisIsland!.PathPosition, world.Base.baseObjectState[i].pathPosition);
        }

        Assert.False(world.Base.movingObjects!.ActiveSelf);
    }

    [Fact]
    public void The_raid_path_meets_the_islands_from_the_last_to_the_first()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.Start(BaseRecords.Player());
        var positions = world.Base.Islands.Select(i => i.PathPosition).ToArray();

        for (var i = 1; i < positions.Length; i++)
        {
            // A raid travels towards growing path positions and reaches the last island first, so
            // positions must fall strictly as the island index rises; equal ones fail too.
            Assert.True(positions[i] < positions[i - 1], $"island {i} at {positions[i]} is not before island {i - 1} at {positions[i - 1]}");
        }

        var path = world.Base.PlayerPath!;
        // Path positions are fractions of the path's length, so 50 units are divided by it first:
        // on a path of 1000 units they would be 0.05.
        var outermost = positions[^1] - (50f / path.Length);
        Assert.True(outermost > 0f, "a raid cannot start 50 units before the outermost island");
        // Reading the positions a second time must give the same values in the same order.
        Assert.Equal(positions, world.Base.Islands.Select(i => i.PathPosition).ToArray());
    }

    [Fact]
    public void A_newer_load_cancels_the_running_one_and_every_slot_ends_with_one_object()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        using var world = BaseSceneFixture.Start(record);
        // Both buildings are placed after the first load, so the loads below have slots to change
        // when they overlap.
        BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 1, 1, "b1");
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 2, 2, "b2");

        var first = world.Base.LoadData(record, false, true);
        Assert.True(world.Base.IsLoadingBase);
        // Started before any frame has run for the first load, so the two really overlap.
        var second = world.Base.LoadData(record, false, true);

        Assert.True(world.Finish(first));
        Assert.False(second.IsCompleted);
        // The cancelled load must not clear the loading flag on its way out, because the newer
        // load still owns it.
        Assert.True(world.Base.IsLoadingBase);
        Assert.False(world.Finish(second));
        Assert.False(world.Base.IsLoadingBase);
        var onSlots = world.Base.basePositions.Where(p => p.BaseObject is not null).Select(p => p.BaseObject!).ToList();
        Assert.Equal(onSlots.Count, onSlots.Distinct().Count());
        // Sorted by InstanceId since only membership matters: an object left over from the
        // cancelled load would be listed without standing on a slot.
        Assert.Equal(onSlots.OrderBy(o => o.InstanceId), world.Base.AllBaseObjects.OrderBy(o => o.InstanceId));
        Assert.All(world.Base.AllBaseObjects, o => Assert.True(o.GameObject.ActiveInHierarchy));
        Assert.Equal("b2", Assert.IsAssignableFrom<UpgradableBaseObject>(world.Slot(2).BaseObject).buildingData.instanceId);
    }

    [Fact]
    public void A_finished_upgrade_replaces_the_building_with_a_reveal_and_a_reload_without_changes_spawns_nothing()
    {
        Engine.Reset();
        var record = BaseRecords.Player();
        var headquarters = BaseRecords.Building(record, "headquarter");
        // An upgrade time one hour ahead of the fixture's clock puts the headquarters under
        // construction, which gives it a constructionObject.
        headquarters.upgradeTime = BaseSceneFixture.Now + 3_600_000;
        using var world = BaseSceneFixture.Start(record);
        var before = world.Base.headQuaters!;
        Assert.NotNull(before.constructionObject);

        // These two edits put the record in its delivered state; the published event then makes
        // the base load it.
        headquarters.level = 1;
        headquarters.upgradeTime = 0;
        world.Changes.Publish(PlayerDataEvent.BUILDING);
        world.SettleLoad();

        var after = world.Base.headQuaters!;
        Assert.NotSame(before, after);
        Assert.Equal(BuildingLooks.Reference("headquarter", 1), after.GameObject.Name);
        Assert.Equal(1, ActiveCount(PrefabTemplates.RevealEffect));

        var objects = world.Base.AllBaseObjects.ToList();
        // Waits past the effect's own duration, so the first reveal is gone and the zero below can
        // only mean that the second load spawned none.
        world.Wait(RevealEffectAnimation.Seconds + 0.2f);
        world.Changes.Publish(PlayerDataEvent.BASE);
        world.SettleLoad();
        Assert.Equal(objects, world.Base.AllBaseObjects);
        Assert.Equal(0, ActiveCount(PrefabTemplates.RevealEffect));
    }

    [Fact]
    public void A_cleared_slot_turns_from_debris_into_a_free_site_with_a_reveal()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 1);
        record.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.SLOT;
        record.baseData.cleaningId = 1;
        // One millisecond in the past: the clearing time is over, yet the slot stays debris,
        // marked ready, until the record says it is cleaned.
        record.baseData.cleaningTime = BaseSceneFixture.Now - 1;
        using var world = BaseSceneFixture.Start(record);
        var debris = Assert.IsType<ClearableBaseObject>(world.Slot(1).BaseObject);
        Assert.True(debris.Ready);

        record.baseData.slots[1].cleaned = true;
        record.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.NONE;
        world.Changes.Publish(PlayerDataEvent.BASE);
        world.SettleLoad();

        Assert.IsType<SelectableBaseObject>(world.Slot(1).BaseObject);
        // The old object must be switched off as well as replaced, or debris would still show on
        // the free site.
        Assert.False(debris.GameObject.ActiveSelf);
        Assert.Equal(1, ActiveCount(PrefabTemplates.RevealEffect));
    }

    [Fact]
    public void A_slot_naming_a_building_the_record_lacks_stops_the_load_there()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        using var world = BaseSceneFixture.Start(record);
        // Set after Start so that the first load succeeds and slot 1 already holds a free site. No
        // building has the instance id "gone", so the second load stops, and that site is left in
        // place.
        record.baseData.slots[1].id = "gone";

        Assert.True(world.Finish(world.Base.LoadData(record, false, true)));
        Assert.False(world.Base.IsLoadingBase);
        Assert.IsType<SelectableBaseObject>(world.Slot(1).BaseObject);
    }

    [Fact]
    public void A_restart_during_a_load_stops_it_clears_the_base_and_the_next_load_builds_it_again()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        using var world = BaseSceneFixture.Start(record);
        // Gives the load about to be interrupted a new building to bring in.
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 1, 1, "b1");
        var load = world.Base.LoadData(record, false, true);

        world.Base.OnRestart();

        Assert.True(world.Finish(load));
        Assert.Empty(world.Base.AllBaseObjects);
        Assert.All(world.Base.basePositions, p => Assert.Null(p.BaseObject));
        // After a restart a record change alone starts no load; the base stays empty until
        // LoadData is called explicitly.
        world.Changes.Publish(PlayerDataEvent.BASE);
        Assert.False(world.Base.IsLoadingBase);

        Assert.False(world.Finish(world.Base.LoadData(record, false, false)));
        // Six main buildings and the five slots of the first island, the mine on slot 1 among
        // them.
        Assert.Equal(11, world.Base.AllBaseObjects.Count);
        Assert.All(world.Base.AllBaseObjects, o => Assert.True(o.GameObject.ActiveInHierarchy));
    }

    /// <summary>
    /// Matches by object name, so an effect counts only while it carries its template's name.
    /// </summary>
    private static int ActiveCount(string templateName) =>
        GameObject.FindObjectsByType<RevealEffectAnimation>().Count(e => e.Name == templateName);
}
