/*
 * Checks the state a raided base keeps for its buildings and decor, and what is worked out from
 * it: range and target queries, blocker auras, a mine's neighbours and the fall of a main
 * building. The tests start a raid from a record, then drive it through Target.Hit or by writing
 * straight into the state arrays. Entry i of baseObjectState belongs to entry i of
 * AllUpgradableObjects, and Target.dataIndex leads from a building to its entry. The last test
 * runs the queries frame after frame and requires that they allocate nothing.
 */
using System.Numerics;
using Korvane;
using Korvane.Base;
using Korvane.Core;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Raid;
using Korvane.Raid.Decor;

namespace Skyraid.Tests.Game.Base;

/// <summary>The raided base's state: its range and nearest-target queries, the blocker towers and the mines' neighbours.</summary>
[Collection("Engine")]
public sealed class RaidStateTests
{
    /// <summary>Far from every point the queries below ask about.</summary>
    private static readonly Vector3 Away = new(5000f, 0f, 5000f);

    /// <summary>
    /// Range is measured over x and z alone, and the edge counts as inside. The slanted case lies
    /// at 9 + 15.21 = 24.21 against a squared range of 25, and the one just beyond at 25.1.
    /// </summary>
    [Fact]
    public void The_buildings_in_range_are_the_live_ones_within_the_horizontal_distance_edge_included()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.StartRaid(RecordWithMines());
        var pos = new Vector3(10f, 3f, 20f);
        (Vector3 Offset, bool Destroyed, bool Included)[] cases =
        [
            (new Vector3(5f, 0f, 0f), false, true), // exactly at the range
            (new Vector3(0f, 1000f, 0f), false, true), // far above, same x and z
            (new Vector3(3f, -2f, 3.9f), false, true), // inside on a slant
            (new Vector3(0f, 0f, 5.01f), false, false), // just beyond
            (new Vector3(1f, 0f, 1f), true, false), // destroyed, well within
        ];
        var states = world.Base.baseObjectState;
        // More entries than cases are needed, so that at least one building is left at Away to be
        // missed by the query.
        Assert.True(states.Length > cases.Length);
        for (var i = 0; i < states.Length; i++)
        {
            // Overwrites the state the raid's start has filled in; the buildings themselves stay
            // where they are, so the query must be reading the array.
            states[i].position = i < cases.Length ? pos + cases[i].Offset : Away;
            states[i].destroyed = i < cases.Length && cases[i].Destroyed;
        }

        var found = world.Base.GetBaseObjectsInRange(pos, 5f);

        // The result holds buildings, not states, so each case is matched to its building by
        // index, and in that order.
        var expected = cases.Select((c, i) => (c.Included, Building: world.Base.AllUpgradableObjects[i])).Where(c => c.Included).Select(c => c.Building);
        Assert.Equal(expected, found);
    }

    /// <summary>
    /// Targets are sorted by a key: the squared horizontal distance, plus 100 for decor. The range
    /// test uses the distance without the 100, so decor can be accepted and still sort behind a key
    /// above the limit.
    /// </summary>
    [Fact]
    public void The_closest_targets_are_the_visible_live_ones_below_the_squared_range_buildings_ahead_of_decor()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.StartRaid(RecordWithMines());
        var pos = new Vector3(-4f, 2f, 7f);
        var building15 = pos + new Vector3(15f, 0f, 0f);
        // Ten units away on the ground; the height of 6 is left out, or the key would be 136.
        var building10 = pos + new Vector3(0f, 6f, -10f);
        var decorAtOne = pos + new Vector3(0f, 5f, 0f);
        var decor5 = pos + new Vector3(-5f, 0f, 0f);
        var decor14 = pos + new Vector3(0f, 0f, 14f);
        (Vector3 Position, bool InView, bool Destroyed)[] buildings =
        [
            (building15, true, false), // 225 < 250
            (pos + new Vector3(0f, 0f, 16f), true, false), // 256: too far
            (pos + new Vector3(1f, 0f, 0f), false, false), // out of view
            (pos + new Vector3(2f, 0f, 0f), true, true), // destroyed
            (building10, true, false), // key 100
            (building15, true, false), // the same spot again: counted once
        ];
        (Vector3 Position, bool InView, bool Destroyed)[] decor =
        [
            (decor14, true, false), // key 196 + 100
            (decorAtOne, true, false), // key 0 + 100, after the building of key 100
            (pos + new Vector3(0f, 0f, 3f), false, false), // out of view
            (decor5, true, false), // key 25 + 100
            (pos + new Vector3(4f, 0f, 0f), true, true), // broken
            (pos + new Vector3(0f, 0f, 12.3f), true, false), // 151.29 is below 250, though its key (251.29) is not
        ];
        // Entries past the listed ones are moved to Away, so the raid's real buildings cannot slip
        // into the answer.
        Fill(world.Base.baseObjectState, buildings, -1f);
        var manager = DestructibleObjectManager.Instance!;
        // A new array of exactly this length takes the place of the raid's own decor states.
        manager.states = new BaseObjectState[decor.Length];
        Fill(manager.states, decor, 0f);

        var closest = world.Base.GetClosestObjects(pos, 250f);

        // The keys run 100, 100, 125, 225, 251.29 and 296. The tie at 100 goes to the building,
        // and the spot used by two buildings appears once.
        Assert.Equal([building10, decorAtOne, decor5, building15, pos + new Vector3(0f, 0f, 12.3f), decor14], closest);
    }

    /// <summary>
    /// The range is kept squared, presumably for comparison with squared distances, and -1 marks a
    /// building that is no blue blocker, as no squared distance is that low.
    /// </summary>
    [Fact]
    public void A_blue_blocker_keeps_the_square_of_its_raid_range_and_every_other_building_minus_one()
    {
        Engine.Reset();
        var record = RecordWithMines();
        BaseRecords.Place(record, "turret005", BUILDING_TYPE.defensive, 0, 5, "blue");
        BaseRecords.Place(record, "turret004", BUILDING_TYPE.defensive, 0, 6, "red");
        using var world = BaseSceneFixture.StartRaid(record);

        var blue = world.Slot(5).BaseObject!;
        var range = BaseGameData.BlueBlockerRange * UpgradableBaseObject.RaidRangeScale;
        for (var i = 0; i < world.Base.AllUpgradableObjects.Length; i++)
        {
            var expected = world.Base.AllUpgradableObjects[i] == blue ? range * range : -1f;
            Assert.Equal(expected, world.Base.baseObjectState[i].blueTowerRange, 3);
        }

        // Decor is not given the -1 of ordinary buildings; its entries hold 0.
        Assert.All(DestructibleObjectManager.Instance!.states, s => Assert.Equal(0f, s.blueTowerRange));
    }

    /// <summary>
    /// redMageCount counts the auras over a building. Tower A reaches itself and slots 6 and 9, and
    /// tower B itself and slot 6, so slot 6 starts at 2 and stays shielded until both towers are
    /// down.
    /// </summary>
    [Fact]
    public void A_red_blocker_shields_the_buildings_around_it_until_it_falls_and_two_until_both_have()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 10);
        BaseRecords.Place(record, "turret004", BUILDING_TYPE.defensive, 0, 5, "red-a");
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 6, "between");
        BaseRecords.Place(record, "turret004", BUILDING_TYPE.defensive, 0, 7, "red-b");
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 9, "beside-a");
        using var world = BaseSceneFixture.StartRaid(record);
        var towerA = (TowerBaseObject)world.Slot(5).BaseObject!;
        var between = (UpgradableBaseObject)world.Slot(6).BaseObject!;
        var towerB = (TowerBaseObject)world.Slot(7).BaseObject!;
        var besideA = (UpgradableBaseObject)world.Slot(9).BaseObject!;

        // The raid's start has spread the towers' auras.
        Assert.Equal([1, 2, 1, 1], Counts(towerA, between, towerB, besideA));
        Assert.Equal(0, ((UpgradableBaseObject)world.Base.vault!).Target.redMageCount);
        // Put in view first, so that the refusal of the next hit comes from the aura and not from
        // being out of sight.
        world.Base.baseObjectState[besideA.Target.dataIndex].inFrustum = true;
        Assert.False(besideA.Target.Hit(10f, HeliAbilityColor.Red, false));

        Assert.True(towerA.Target.Hit(towerA.Target.MaxHealth, HeliAbilityColor.None, true));

        // One tower down takes the count here from 2 to 1, which still protects, while slot 9 goes
        // from 1 to 0.
        Assert.True(between.Target.IsRedProtected);
        Assert.False(besideA.Target.IsRedProtected);
        Assert.True(besideA.Target.Hit(10f, HeliAbilityColor.Red, false));

        Assert.True(towerB.Target.Hit(towerB.Target.MaxHealth, HeliAbilityColor.None, true));

        Assert.False(between.Target.IsRedProtected);
        // The counts of the fallen towers themselves stay at 1; a fall lowers those of the
        // buildings around.
        Assert.Equal([1, 0, 1, 0], Counts(towerA, between, towerB, besideA));
    }

    [Fact]
    public void An_area_blast_over_the_buildings_in_range_may_fell_a_red_blocker_on_the_way()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 10);
        BaseRecords.Place(record, "turret004", BUILDING_TYPE.defensive, 0, 5, "red");
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 6, "beside");
        BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 0, 7, "gun");
        using var world = BaseSceneFixture.StartRaid(record);

        var blasted = 0;
        // The blocker falls while the list is still being walked, and its fall changes the
        // protection of its neighbours. That must not alter the list, or the loop would throw or
        // skip a building.
        foreach (var building in world.Base.GetBaseObjectsInRange(world.Slot(6).BaseObject!.Transform.Position, 8f))
        {
            Assert.True(building.Target.Hit(building.Target.MaxHealth, HeliAbilityColor.None, true));
            blasted++;
        }

        // Exactly the three placed buildings are in reach of 8 units around slot 6, and none was
        // passed over.
        Assert.Equal(3, blasted);
        Assert.All([5, 6, 7], slot => Assert.True(((UpgradableBaseObject)world.Slot(slot).BaseObject!).Target.destroyed));
    }

    [Fact]
    public void A_mine_heals_the_live_buildings_within_its_raid_range_itself_included()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 10);
        BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 0, 5, "beside");
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 6, "mine");
        BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 0, 7, "fallen");
        BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 0, 8, "across");
        using var world = BaseSceneFixture.StartRaid(record);
        var mine = (FarmingUtilityObject)world.Slot(6).BaseObject!;
        var fallen = (UpgradableBaseObject)world.Slot(7).BaseObject!;
        // Felled before the mine looks around, so that slot 7 is in reach but must be left out as
        // destroyed.
        Assert.True(fallen.Target.Hit(-1f, HeliAbilityColor.None, true));

        mine.UpdateNearBuildings();

        Assert.Equal(BaseGameData.MineHealRange * UpgradableBaseObject.RaidRangeScale, mine.healRange, 3);
        // Slot 5 and the mine itself remain: slot 7 has fallen and slot 8 is out of range.
        Assert.Equal([world.Slot(5).BaseObject, mine], mine.nearBuilings);
    }

    /// <summary>
    /// Felling the vault takes the other buildings with it, although they are out of view and some
    /// are shielded, which would stop an ordinary shot. The vault's own report has to come last,
    /// when everything else is already down.
    /// </summary>
    [Fact]
    public void A_fallen_main_building_fells_its_island_out_of_view_and_under_an_aura_and_is_booked_after_all_it_felled()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 5);
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "mine");
        BaseRecords.Place(record, "turret004", BUILDING_TYPE.defensive, 0, 1, "red");
        BaseRecords.Place(record, "turret000", BUILDING_TYPE.defensive, 0, 2, "gun");
        using var world = BaseSceneFixture.StartRaid(record);
        var game = Managers.Game!;
        var buildings = world.Base.AllUpgradableObjects;
        foreach (var tower in buildings.OfType<TowerBaseObject>())
        {
            tower.UpdateResistance();
        }

        // Makes sure that a building other than the red blocker is shielded, or the aura part of
        // the test would be empty.
        Assert.Contains(buildings, b => b.Target.IsRedProtected && b != world.Slot(1).BaseObject);
        var reports = new List<(UpgradableBaseObject Building, bool AllDown)>();
        foreach (var building in buildings)
        {
            // AllEnemiesDead is asked inside the event, as its answer at that moment is what
            // matters; after the hit it would be the same for each report.
            building.Target.onDestroyed += b => reports.Add((b, game.AllEnemiesDead()));
        }

        // The helicopter sees the vault alone, and its shot takes all of a main building's health.
        var vault = (UpgradableBaseObject)world.Base.vault!;
        // The hit below passes false, so the vault has to be in view to take it.
        world.Base.baseObjectState[vault.Target.dataIndex].inFrustum = true;
        Assert.True(vault.Target.Hit(-0.1f, HeliAbilityColor.None, false));

        // The equal count and the equal set together mean that each building is reported exactly
        // once.
        Assert.Equal(buildings.Length, reports.Count);
        Assert.Equal(buildings.ToHashSet(), reports.Select(r => r.Building).ToHashSet());
        Assert.Same(vault, reports[^1].Building);
        // By the last report the game must already see the base as beaten.
        Assert.True(reports[^1].AllDown);
        // Each health is cut to a whole number before the sum, so the fractions of several
        // buildings do not add up to extra damage.
        Assert.Equal(buildings.Sum(b => (int)b.Target.MaxHealth), game.gameProgressData.damageDone);

        // Only the opponent's own buildings are claimed: the stand-ins of main buildings they lack fall, but the
        // backend knows no such building and would refuse the report.
        Assert.Contains(buildings, static b => b.buildingData.IsPlaceHolder);
        Assert.Equal(buildings.Where(static b => !b.buildingData.IsPlaceHolder).Select(static b => b.buildingData.instanceId).ToHashSet(), game.gameProgressData.destroyedBuildings);
        Assert.All(world.Base.staticBaseObjects, s => Assert.True(s.destroyed!.ActiveSelf));
    }

    /// <summary>
    /// Guards the frame loop against garbage. Anything that allocates just once has to happen
    /// before the count starts, so the queries and the wreck's effects are run in first.
    /// </summary>
    [Fact]
    public void Frames_of_a_raided_base_with_a_smoking_wreck_and_its_target_queries_allocate_nothing_once_warm()
    {
        Engine.Reset();
        var record = RecordWithMines();
        BaseRecords.Place(record, "turret004", BUILDING_TYPE.defensive, 0, 5, "red");
        using var world = BaseSceneFixture.StartRaid(record);
        var mine = (UpgradableBaseObject)world.Slot(0).BaseObject!;
        Assert.True(mine.Target.Hit(-1f, HeliAbilityColor.None, true));
        // With all entries in view, the target query has the most candidates to sort, so its lists
        // reach their full size during the warm-up.
        for (var i = 0; i < world.Base.baseObjectState.Length; i++)
        {
            world.Base.baseObjectState[i].inFrustum = true;
        }

        var manager = DestructibleObjectManager.Instance!;
        for (var i = 0; i < manager.states.Length; i++)
        {
            manager.states[i].inFrustum = true;
        }

        // Warm: the queries' lists have grown, the smoke has lived long enough to have all its puffs at once, and the
        // fallen mine's loot has flown in and gone, as a building falls once.
        var pos = world.Base.AllUpgradableObjects[^1].Transform.Position;
        Query(world, manager, pos);
        world.Wait(5f);
        // Counts this thread alone, so other threads of the test process do not disturb the
        // figure; work moved to another thread would not be seen.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Two allocations in 120 frames would fail as surely as one in each, since the total has
        // to be zero.
        for (var frame = 0; frame < 120; frame++)
        {
            Query(world, manager, pos);
            world.Host.RunFrame();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Being static, it captures nothing, so calling it adds no closure to the count. The 5000
        // is a squared range, about 70.7 units, while the 60 is a plain distance.
        static void Query(BaseSceneFixture world, DestructibleObjectManager manager, Vector3 pos)
        {
            Assert.True(world.Base.GetBaseObjectsInRange(pos, 60f).Count > 0);
            Assert.True(world.Base.GetClosestObjects(pos, 5000f).Count > 0);
            Assert.True(manager.GetObjectsInRange(pos, 200f).Count > 0);
        }
    }

    /// <summary>
    /// Gives the counts in the order of the arguments, so a whole layout can be compared in one
    /// assertion.
    /// </summary>
    private static int[] Counts(params UpgradableBaseObject[] buildings) => [.. buildings.Select(b => b.Target.redMageCount)];

    /// <summary>
    /// Replaces each state from its entry, in order. The rest go to Away but stay in view and
    /// alive, so that distance alone keeps them out of a query. The array must be at least as long
    /// as the entries, or some cases would be dropped unnoticed.
    /// </summary>
    private static void Fill(BaseObjectState[] states, (Vector3 Position, bool InView, bool Destroyed)[] entries, float otherBlueRange)
    {
        Assert.True(states.Length >= entries.Length);
        for (var i = 0; i < states.Length; i++)
        {
            states[i] = i < entries.Length
                ? new BaseObjectState { position = entries[i].Position, inFrustum = entries[i].InView, destroyed = entries[i].Destroyed, blueTowerRange = otherBlueRange }
                : new BaseObjectState { position = Away, inFrustum = true, blueTowerRange = otherBlueRange };
        }
    }

    /// <summary>
    /// Two mines on cleaned slots, which together with the main buildings give the tests above
    /// enough state entries to overwrite.
    /// </summary>
    private static PlayerDataClient RecordWithMines()
    {
        var record = BaseRecords.Player(cleaned: 10);
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "mine-0");
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 1, "mine-1");
        return record;
    }
}
