/*
 * Checks that the static PlayfabTime takes its real time from GameTime's clock and keeps one value
 * per BeginFrame.
 */
using Korvane.Backend;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Backend;

[Collection("Engine")]
public class PlayfabTimeTests
{
    private sealed class ManualClock : IRealClock
    {
        public double RealSeconds { get; set; }
    }

    [Fact]
    public void The_game_clock_follows_the_backend_and_is_computed_once_per_engine_frame()
    {
        var real = new ManualClock();
        GameTime.Reset(real);
        GameTime.BeginFrame(0.016f);

        PlayfabTime.Timestamp = 1_735_689_600_000;
        real.RealSeconds = 1.5;
        var first = PlayfabTime.Timestamp;
        real.RealSeconds = 2.5;

        // Set at 0 s and first read at 1.5 s gives +1,500 ms; the move to 2.5 s shows only after
        // the next BeginFrame.
        Assert.Equal(1_735_689_601_500, first);
        Assert.Equal(first, PlayfabTime.Timestamp);

        GameTime.BeginFrame(0.016f);
        Assert.Equal(1_735_689_602_500, PlayfabTime.Timestamp);
    }
}
