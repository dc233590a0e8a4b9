/*
 * Summons a drone through the helicopter's abilities and follows EnemyAimPivot, the point turrets
 * aim at, from the helicopter to the drone and back once the drone is shot down.
 */
using Korvane.GameData;
using Korvane.Raid;
using Korvane.Raid.Drones;

namespace Skyraid.Tests.Game.Raid.Drones;

/// <summary>The drone as the SummonWarrior ability brings it into a flight: the turrets' aim goes to it while it lives.</summary>
[Collection("Engine")]
public sealed class DroneAbilityTests
{
    [Fact]
    public void Turrets_aim_at_the_summoned_drone_while_it_lives_and_at_the_helicopter_again_once_it_is_shot_down()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight();
        var row = DroneWorld.Ability(hp: 30f, damage: 50f);
        row.rage_cost = 10;
        // Far longer than the 98 frames run here, so the drone leaves because it was shot, not
        // because its time ran out.
        row.duration = 60f;
        player.Abilities.abActive.Add(row);
        AbilityController.currentRage = 100f;

        player.Abilities.StartAbility(HeliAbility.SummonWarrior);
        world.Scene.Host.RunFrames(2);

        var aim = player.EnemyAimPivot;
        // The drone is found through the aim point itself, so this is null if the aim stayed on
        // the helicopter.
        var drone = aim.GameObject.GetComponent<Drone>();
        Assert.NotNull(drone);
        Assert.Same(player, drone.Helicopter);
        Assert.Equal(300f, drone.MaxHealth, 3);
        var near = drone.Transform.Position;
        world.Scene.Host.RunFrames(30);
        Assert.NotEqual(near, drone.Transform.Position);

        drone.Hit(drone.MaxHealth, TurretAttackType.Cannon);

        Assert.Same(player.RealEnemyAimPivot, player.EnemyAimPivot);
        // The aim returns at once, while the fallen drone stays active for up to 66 more frames.
        Assert.True(drone.GameObject.ActiveSelf);
        world.Scene.Host.RunFrames(66);
        Assert.False(drone.GameObject.ActiveSelf);
        Assert.Same(player.RealEnemyAimPivot, player.EnemyAimPivot);
    }
}
