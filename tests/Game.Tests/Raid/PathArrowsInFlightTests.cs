/*
 * Follows the arrows through one raid: shown over the opponent's base before the first flight,
 * hidden once it starts, and still hidden while a second helicopter flies.
 */
namespace Skyraid.Tests.Game.Raid;

/// <summary>The arrows of the way in, over the opponent's base only until the first flight starts.</summary>
[Collection("Engine")]
public sealed class PathArrowsInFlightTests
{
    [Fact]
    public void The_arrows_hide_when_the_first_flight_starts_and_stay_hidden_through_the_flights()
    {
        Engine.Reset();
        using var world = RaidWorld.Start();
        var arrows = world.Scene.Base.arrows!;
        Assert.False(world.LoadEnemy(), "the opponent's base did not load");
        world.Send("h1");
        world.Scene.Wait(1f);
        // Without this check, arrows that did not show at all would pass the rest of the test.
        Assert.True(arrows.ActiveSelf, "the arrows did not show over the opponent's base before the flight");

        world.Fly();
        Assert.False(arrows.ActiveSelf);
        world.Scene.Wait(3f);
        Assert.False(arrows.ActiveSelf);

        var first = world.Player;
        // The death ends the first flight, so that a second can be sent and might bring the arrows
        // back.
        first.Die();
        world.Scene.Wait(5f);
        world.SendNext("h2");
        world.Scene.Wait(2f);
        Assert.False(arrows.ActiveSelf);
    }
}
