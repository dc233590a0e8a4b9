using System.Numerics;
using Korvane;
using Korvane.Base;
using Korvane.Raid;
using Plane = Skyraid.Platform.Rendering.Plane;

namespace Skyraid.Tests.Game.Raid;

/// <summary>Which targets the game camera sees during a flight, and whether a blue-blocker tower has the helicopter in range.</summary>
[Collection("Engine")]
public sealed class VisibilityTests
{
    /// <summary>A box view: x and z within 10 of the origin, y within 5.</summary>
    private static readonly Plane[] Box =
    [
        new(Vector3.UnitX, 10f), new(-Vector3.UnitX, 10f),
        new(Vector3.UnitY, 5f), new(-Vector3.UnitY, 5f),
        new(Vector3.UnitZ, 10f), new(-Vector3.UnitZ, 10f),
    ];

    /// <summary>
    /// One building (its place, its island's place on the path, destroyed or not, a blue tower's squared range or -1)
    /// seen by the box with the helicopter at path 0.5 at (0, 0, 0): seen, and whether the helicopter is in its range.
    /// </summary>
    public static TheoryData<string, Vector3, float, bool, float, bool, bool> Buildings => new()
    {
        { "in view on the helicopter's stretch", new(3f, 0f, 3f), 0.55f, false, -1f, true, false },
        { "in view, a tenth along the path away", new(3f, 0f, 3f), 0.6f, false, -1f, false, false },
        { "on the stretch, out of view", new(11f, 0f, 3f), 0.5f, false, -1f, false, false },
        { "a blue tower in view with the helicopter in range", new(3f, 4f, 4f), 0.5f, false, 26f, true, true },
        { "a blue tower in view, the helicopter just outside", new(3f, 0f, 4f), 0.5f, false, 25f, true, false },
        { "a blue tower out of view, the helicopter in range", new(0f, 6f, 0f), 0.5f, false, 100f, false, false },
        { "destroyed, in view: it keeps what it had", new(0f, 0f, 0f), 0.5f, true, 100f, false, false },
    };

    [Theory]
    [MemberData(nameof(Buildings))]
    public void A_building_is_seen_in_view_on_the_helicopters_stretch_and_a_seen_blue_tower_reaches_across_the_ground(
        string situation, Vector3 position, float pathPosition, bool destroyed, float blueRange, bool seen, bool inRange)
    {
        BaseObjectState[] buildings = [new() { position = position, pathPosition = pathPosition, destroyed = destroyed, blueTowerRange = blueRange }];

        var blue = GameManager.UpdateFrustum(buildings, [], Box, 0.5f, Vector3.Zero);

        Assert.Equal((seen, inRange), (buildings[0].inFrustum, blue));
        Assert.NotNull(situation);
    }

    [Fact]
    public void Decor_needs_only_the_view_and_a_broken_piece_is_left_as_it_was()
    {
        BaseObjectState[] decor =
        [
            new() { position = new Vector3(9f, 0f, -9f) },
            new() { position = new Vector3(0f, 0f, 30f) },
            new() { position = Vector3.Zero, destroyed = true },
        ];

        GameManager.UpdateFrustum([], decor, Box, 0f, new Vector3(500f, 0f, 0f));

        Assert.Equal([true, false, false], decor.Select(static d => d.inFrustum));
    }

    [Fact]
    public void During_a_flight_the_buildings_ahead_of_the_camera_are_marked_seen_and_the_loop_stops_with_the_flight()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight("h1");

        // Close enough to island 1 that its stretch of path is the helicopter's.
        world.Scene.Wait(3.5f);

        var states = world.Scene.Base.baseObjectState;
        var turret = Array.FindIndex(world.Scene.Base.AllUpgradableObjects, static b => b.buildingData.instanceId == "e-turret");
        Assert.True(states[turret].inFrustum, "the turret ahead on island 1 is not seen");
        // The job saw the helicopter a frame ago, a little further back.
        Assert.DoesNotContain(states.Select((s, i) => (s, i)), e => e.s.inFrustum && MathF.Abs(e.s.pathPosition - player.PathProgress) >= 0.1f + 0.01f);

        player.Hit(5000f, Korvane.GameData.TurretAttackType.Cannon);
        world.Scene.Host.RunFrames(3);
        for (var i = 0; i < states.Length; i++)
        {
            states[i].inFrustum = false;
        }

        world.Scene.Wait(1f);
        Assert.DoesNotContain(states, static s => s.inFrustum);
    }
}
