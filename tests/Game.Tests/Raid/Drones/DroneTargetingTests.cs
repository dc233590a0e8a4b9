using System.Numerics;
using Korvane.Raid.Drones;

namespace Skyraid.Tests.Game.Raid.Drones;

/// <summary>Which building a drone picks: the nearest live one in view within its gun's reach, none right under it.</summary>
[Collection("Engine")]
public sealed class DroneTargetingTests
{
    private static readonly Vector3 Hover = new(100f, 30f, 100f);

    // Each building is the given distance from the drone, the first along +x, the second along +z, both at sea
    // level far below it: the height never counts. Marks: v in view, h out of view, x destroyed.
    [Theory]
    [InlineData(new[] { 7f }, "v", -1)]
    [InlineData(new[] { 7.08f }, "v", 0)]
    [InlineData(new[] { 40f }, "v", 0)]
    [InlineData(new[] { 40.05f }, "v", -1)]
    [InlineData(new[] { 20f, 10f }, "vv", 1)]
    [InlineData(new[] { 10f, 20f }, "vv", 0)]
    [InlineData(new[] { 15f, 15f }, "vv", 1)]
    [InlineData(new[] { 5f, 30f }, "vv", 1)]
    [InlineData(new[] { 10f, 20f }, "hv", 1)]
    [InlineData(new[] { 10f, 20f }, "xv", 1)]
    [InlineData(new[] { 10f, 20f }, "hx", -1)]
    public void The_drone_picks_the_nearest_live_building_in_view_between_the_square_root_of_50_and_40_units(float[] distances, string marks, int expected)
    {
        Engine.Reset();
        using var world = DroneWorld.Start();
        world.ClearTargets();
        var drone = world.Summon(at: Hover);
        Vector3[] ways = [Vector3.UnitX, Vector3.UnitZ];
        for (var i = 0; i < distances.Length; i++)
        {
            var at = (Hover with { Y = 0f }) + (ways[i] * distances[i]);
            world.Place(i, at, inView: marks[i] != 'h', destroyed: marks[i] == 'x');
        }

        var target = drone.GetNearestEnemy();

        Assert.Equal(expected, target is null ? -1 : Array.IndexOf(world.Base.AllUpgradableObjects, target));
    }

    [Fact]
    public void Without_a_target_the_drone_holds_its_fire_and_turns_the_way_the_helicopter_model_faces()
    {
        Engine.Reset();
        using var world = DroneWorld.Start();
        world.ClearTargets();
        var drone = world.Summon();
        drone.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 2f);
        var shots = 0;
        drone.droneWeapon!.OnShoot += () => shots++;

        world.Fly(drone, 180);

        Assert.Equal(0, shots);
        var model = world.Player.Movement!.targetTransform!;
        Assert.True(Vector3.Dot(model.Forward, drone.Transform.Forward) > 0.999f);
    }
}
