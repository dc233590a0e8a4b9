using Korvane.GameData;
using Korvane.Raid;
using Korvane.Raid.Drones;

namespace Skyraid.Tests.Game.Raid.Drones;

/// <summary>
/// A flight over the opponent's base with a summoned drone out: once the drone's bullets and their hit effects
/// have warmed their pools, its frames allocate nothing, the drone's aim, fire and hits included.
/// </summary>
[Collection("Engine")]
public sealed class DroneSteadyTests
{
    // At half speed the helicopter is over the base from about 4 s into the flight until past 20 s.
    private const int WarmUpFrames = 10 * 60;
    private const int MeasuredFrames = 300;

    [Fact]
    public void A_flight_with_a_drone_firing_at_the_base_allocates_nothing_once_warmed()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight();
        player.StopOffThreadUpdate();
        player.speedMultiplier = 0.5f;
        world.Screens.Points.Capacity = 4096;
        // Health enough to outlast the turrets, which aim at it for the whole flight.
        var row = DroneWorld.Ability(hp: 1_000_000f, damage: 50f);
        row.duration = 60f;
        player.Abilities.abActive.Add(row);
        AbilityController.currentRage = 100f;
        player.Abilities.StartAbility(HeliAbility.SummonWarrior);
        world.Scene.Host.RunFrame();
        var drone = player.EnemyAimPivot.GameObject.GetComponent<Drone>()!;
        var shots = 0;
        drone.droneWeapon!.OnShoot += () => shots++;
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame(world);
        }

        var shotsBefore = shots;
        var allocated = 0L;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            allocated += Frame(world);
        }

        Assert.True(player.Initialized, "the flight ended while measured");
        Assert.False(drone.IsDead, "the drone was shot down");
        Assert.True(shots - shotsBefore >= 5, "the drone stopped firing");
        Assert.Equal(0, allocated);
    }

    /// <summary>One frame and what it allocated; a building brought under half its health is healed, so none falls.</summary>
    private static long Frame(RaidWorld world)
    {
        foreach (var building in world.Scene.Base.AllUpgradableObjects)
        {
            if (building.Target.CurrentHealth < building.Target.MaxHealth * 0.5f)
            {
                building.Target.Heal(1f);
            }
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Scene.Host.RunFrame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
