using Korvane.Backend;
using static Skyraid.Tests.Game.Workshop.SpeedUp.SpeedUpWorld;

namespace Skyraid.Tests.Game.Workshop.SpeedUp;

/// <summary>
/// The speed-up popup open on a running upgrade with its row of boosts, and the chosen set above it: frames that
/// show no new second (the server clock held at one time) allocate nothing, though the clocks read the timer
/// every tenth of a second.
/// </summary>
[Collection("Engine")]
public sealed class SpeedUpSteadyTests
{
    private const int WarmUpFrames = 120;
    private const int MeasuredFrames = 240;

    [Fact]
    public void The_open_popups_with_their_clock_allocate_nothing_once_warmed()
    {
        using var world = new SpeedUpWorld(Upgrading(Player(1000, 3, 2, 1), 50 * Minute));
        var popup = world.Tap(world.Scene.Base.vault!);
        popup.OnClickAutoSelect();
        Assert.True(world.Scene.Host.RunUntil(() => world.FinishWithSpeedUps.selectedBoosts is not null, 600), "the choice never came");
        RunHeld(world, WarmUpFrames);

        var before = GC.GetAllocatedBytesForCurrentThread();
        RunHeld(world, MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(popup.GameObject.ActiveSelf && world.FinishWithSpeedUps.GameObject.ActiveSelf);
        Assert.Equal("49m 59s", popup.timerText!.Text);
        Assert.Equal(0, allocated);
    }

    private static void RunHeld(SpeedUpWorld world, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            PlayfabTime.Timestamp = Now;
            world.Scene.Host.RunFrame();
        }
    }
}
