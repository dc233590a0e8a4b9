using System.Numerics;
using Korvane.Base;
using Korvane.Core;
using Korvane.Raid;
using Korvane.Raid.Decor;
using Skyraid.Platform.Physics;

namespace Skyraid.Tests.Game.Raid;

/// <summary>
/// A flight under auto-fire over the opponent's base: once the effects' pools and the buffers behind them have
/// grown to what the flight needs, its frames allocate nothing, shots, hits and their effects included.
/// </summary>
[Collection("Engine")]
public sealed class SteadyRaidTests
{
    // At half speed the helicopter is over the base from about 4 s into the flight until past 20 s; by 13 s each
    // weapon has fired its fullest volleys and every effect it brings has been taken from its pool at least once.
    private const int WarmUpFrames = 13 * 60;
    private const int MeasuredFrames = 300;

    [Theory]
    [InlineData("h1")]
    [InlineData("h2")]
    [InlineData("h3")]
    public void A_flight_firing_at_the_base_allocates_nothing_once_its_effects_have_warmed(string helicopter)
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var player = world.FirstFlight(helicopter);

        // The test holds the speed and the aim itself, so the helicopter's own scan must not move them.
        player.StopOffThreadUpdate();
        player.speedMultiplier = 0.5f;

        // A piece of decor breaks once a raid, its shards and its loot's fly-in taken up as it breaks, as a building
        // falls once: both are kept out of the measured frames, the decor broken before the warm-up.
        foreach (var piece in DestructibleObjectManager.Instance!.Destructibles)
        {
            piece.Destruct();
        }

        var shots = 0;
        player.PrimaryWeapon!.OnShoot += () => shots++;
        world.Screens.Points.Capacity = 4096;
        PlayerController.AutoShoot = true;
        for (var i = 0; i < WarmUpFrames; i++)
        {
            Frame(world);
        }

        var (shotsBefore, hitsBefore) = (shots, world.Screens.Points.Count);
        var allocated = 0L;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            allocated += Frame(world);
        }

        PlayerController.AutoShoot = false;
        Assert.True(player.Initialized, "the flight ended while measured");
        Assert.True(shots - shotsBefore >= 5, "the weapon stopped firing");
        Assert.True(world.Screens.Points.Count > hitsBefore, "no shot landed on a building");
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Aims, then runs one frame and answers what the frame allocated: the aim is the test's own doing. Auto-fire
    /// goes at the standing building nearest the helicopter, and a building brought under half its health is healed,
    /// so none falls and the raid goes on as long as the flight.
    /// </summary>
    private static long Frame(RaidWorld world)
    {
        AimAtNearest(world);
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Scene.Host.RunFrame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void AimAtNearest(RaidWorld world)
    {
        UpgradableBaseObject? nearest = null;
        var best = float.MaxValue;
        foreach (var building in world.Scene.Base.AllUpgradableObjects)
        {
            if (building.Target.CurrentHealth < building.Target.MaxHealth * 0.5f)
            {
                building.Target.Heal(1f);
            }

            var distance = Vector3.DistanceSquared(building.Transform.Position, world.Player.Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = building;
            }
        }

        if (nearest is not null && CameraManager.Current is { } camera)
        {
            var screen = camera.WorldToScreenPoint(nearest.GetComponent<Collider>()!.Bounds.Center);
            PlayerController.fakeMousePosition = new Vector2(screen.X, screen.Y);
        }
    }
}
