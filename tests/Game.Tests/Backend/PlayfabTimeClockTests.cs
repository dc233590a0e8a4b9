/*
 * Drives PlayfabTimeClock by hand through two delegates, a frame number and a real-time counter in
 * seconds, while the clock answers in milliseconds. To see time move, a test has to change both
 * fields, because a value once read is kept until the frame number changes.
 */
using Korvane.Backend;

namespace Skyraid.Tests.Game.Backend;

public class PlayfabTimeClockTests
{
    private long frame = 1;
    private double realSeconds = 100;

    private PlayfabTimeClock NewClock(long start = 1_000_000) => new(() => frame, () => realSeconds, start);

    [Fact]
    public void Every_read_within_a_frame_sees_the_same_time()
    {
        var clock = NewClock();
        var first = clock.Timestamp;

        realSeconds += 0.75;
        Assert.Equal(first, clock.Timestamp);

        frame++;
        Assert.Equal(first + 750, clock.Timestamp);
    }

    [Fact]
    public void A_set_time_is_read_at_once_even_within_the_frame()
    {
        var clock = NewClock();
        // This read fills the value kept for the frame, which the set below has to replace.
        _ = clock.Timestamp;

        clock.Timestamp = 5_000_000;

        Assert.Equal(5_000_000, clock.Timestamp);
    }

    [Fact]
    public void Time_runs_on_from_the_last_set_with_real_time()
    {
        var clock = NewClock();
        clock.Timestamp = 5_000_000;

        realSeconds += 1.5;
        frame++;

        Assert.Equal(5_001_500, clock.Timestamp);
    }

    [Fact]
    public void Before_any_set_the_clock_runs_from_its_start()
    {
        var clock = NewClock(start: 42_000);

        realSeconds += 2;
        frame++;

        Assert.Equal(44_000, clock.Timestamp);
    }

    [Fact]
    public void A_real_time_counter_that_went_backwards_counts_as_no_time()
    {
        var clock = NewClock();
        clock.Timestamp = 5_000_000;

        // The counter falls from 100 to 90, and the -10 s is taken as zero.
        realSeconds -= 10;
        frame++;

        Assert.Equal(5_000_000, clock.Timestamp);
    }
}
