/*
 * Checks the raid's extras around the buildings by starting a base in a raid, under repair or at
 * rest and reading the wreck's particle emitter or the arrows' object. Smoke belongs to a building
 * that falls during the raid, and arrows to a base shown as a target.
 */
using Korvane;
using Korvane.Base;
using Korvane.GameData;
using Skyraid.Platform.Particles;

namespace Skyraid.Tests.Game.Base;

/// <summary>What the base shows for a raid beyond its buildings: the smoke over a wreck and the arrows of the way in.</summary>
[Collection("Engine")]
public sealed class RaidSceneryTests
{
    [Fact]
    public void A_building_destroyed_in_a_raid_smokes_and_a_wreck_waiting_for_its_repair_does_not()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "c0");
        using var world = BaseSceneFixture.StartRaid(record);
        var mine = (UpgradableBaseObject)world.Slot(0).BaseObject!;
        // The wreck is still switched off at this point, so the search has to include inactive
        // objects.
        var smoke = mine.destroyedObject!.GetComponentInChildren<ParticleEmitter>(includeInactive: true)!;
        Assert.False(smoke.GameObject.ActiveInHierarchy);

        // A hit of -1 fells the mine in one go, whatever its health.
        Assert.True(mine.Target.Hit(-1f, HeliAbilityColor.None, true));
        world.Wait(1f);

        Assert.True(smoke.IsPlaying);
        Assert.True(smoke.ParticleCount > 0);
    }

    [Fact]
    public void A_wreck_under_repair_on_the_own_base_stands_without_smoke()
    {
        Engine.Reset();
        var record = BaseRecords.Player(cleaned: 3);
        var data = BaseRecords.Place(record, "fl_mine", BUILDING_TYPE.mine, 0, 0, "c0");
        var repair = Utils.GetBuildingRepairTime(400, data.instanceId);
        // The repair ends a whole repair time from now, so it is still running after the second
        // waited below.
        using var world = BaseSceneFixture.StartWithRepairs(record, new() { ["c0"] = BaseSceneFixture.Now + repair });
        var mine = (UpgradableBaseObject)world.Slot(0).BaseObject!;
        world.Wait(1f);

        // This search skips inactive objects, so finding the emitter also shows that the wreck is
        // standing.
        var smoke = mine.destroyedObject!.GetComponentInChildren<ParticleEmitter>()!;
        Assert.True(mine.destroyedObject.ActiveSelf);
        Assert.False(smoke.IsPlaying);
        Assert.Equal(0, smoke.ParticleCount);
    }

    [Fact]
    public void The_arrows_of_the_way_in_show_over_a_raided_base_and_not_over_the_own_one()
    {
        Engine.Reset();
        using var world = BaseSceneFixture.Start(BaseRecords.Player(), new AcceptingActions());
        var arrows = world.Base.arrows!;
        Assert.False(arrows.ActiveSelf);
        // An empty arrows object would pass the checks on its active flag without showing
        // anything.
        Assert.NotEqual(0, arrows.Transform.ChildCount);

        world.Attack();
        Assert.True(arrows.ActiveSelf);

        // Loading the player's own record into the same scene must take the raid's arrows down
        // again.
        Assert.False(world.Finish(world.Base.LoadData(world.Record, false, false)));
        Assert.False(arrows.ActiveSelf);
    }
}
