/*
 * Checks timers that a component schedules under a name and that count game time. Each test begins
 * with Start, which resets the engine and makes the owning component, then schedules callbacks and
 * runs frames of fixed length on the fake clock. Callbacks write to a list or note the frame
 * count, from which the tests read whether, when and in what order the timers fired. Timers belong
 * to their component: names are looked up per owner, and destroying the owner drops them.
 */
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Tests.Platform.Scene;

namespace Skyraid.Tests.Platform.Timing;

public sealed class NamedTimerTests
{
    /// <summary>
    /// A quarter is exact in binary, so frames add up to the timers' seconds without rounding: four
    /// make 1 s, and the timer fires in the fourth frame and not the fifth.
    /// </summary>
    private const float Frame = 0.25f;

    private readonly List<string> log = [];
    /// <summary>
    /// Kept apart from the log given to the recorders, whose lifecycle entries would otherwise mix
    /// with the timers' own.
    /// </summary>
    private readonly List<string> fired = [];
    private readonly FakeClock clock = new();

    /// <summary>Scheduled before the first frame; the frame in which the timer fires (0: not in 40 frames).</summary>
    [Theory]
    [InlineData(1f, 1f, 4)]
    [InlineData(1f, 0.5f, 8)]
    [InlineData(1f, 2f, 2)]
    [InlineData(1f, 0f, 0)]
    [InlineData(0f, 1f, 1)]
    [InlineData(0f, 0f, 1)]
    [InlineData(-3f, 1f, 1)]
    [InlineData(float.NaN, 1f, 1)]
    public void A_timer_fires_once_after_its_seconds_of_game_time(float seconds, float timeScale, int frame)
    {
        var owner = Start();
        GameTime.TimeScale = timeScale;
        var firedAt = new List<long>();

        // At a scale of 0.5 a frame adds 0.125 s, so 1 s takes eight frames. Zero, negative and
        // NaN seconds are due in the first frame, even when game time is frozen.
        owner.Schedule("LevelComplete", seconds, () => firedAt.Add(GameTime.FrameCount));
        clock.RunFrames(40, Frame);

        // The list would also show a second firing, so equality covers both the right frame and
        // firing once.
        Assert.Equal(frame == 0 ? [] : [frame], firedAt);
        Assert.Equal(frame == 0, owner.IsScheduled("LevelComplete"));
    }

    [Fact]
    public void A_frozen_timer_goes_on_when_game_time_runs_again()
    {
        var owner = Start();
        owner.Schedule("LevelComplete", 1f, () => fired.Add("LevelComplete"));
        clock.RunFrames(2, Frame);
        // Half of the second has passed by now. The frozen frames must neither add to it nor lose
        // it, which leaves two more frames to run.
        GameTime.TimeScale = 0f;
        clock.RunFrames(20, Frame);
        Assert.Empty(fired);

        GameTime.TimeScale = 1f;
        clock.RunFrames(2, Frame);

        Assert.Equal(["LevelComplete"], fired);
    }

    [Fact]
    public void Timers_are_queried_and_cancelled_by_name()
    {
        var owner = Start();
        var other = (Recorder)new GameObject("B").AddComponent(new Recorder(log));
        owner.Schedule("LevelComplete", 1f, () => fired.Add("LevelComplete 1"));
        owner.Schedule("LevelComplete", 2f, () => fired.Add("LevelComplete 2"));
        owner.Schedule("LetsGoAgainDelayed", 1f, () => fired.Add("LetsGoAgainDelayed"));
        other.Schedule("LevelComplete", 1f, () => fired.Add("other LevelComplete"));

        // Two timers share this name and both have to go; the namesake on the other component
        // stays.
        owner.CancelSchedule("LevelComplete");

        Assert.False(owner.IsScheduled("LevelComplete"));
        Assert.True(owner.IsScheduled("LetsGoAgainDelayed"));
        Assert.True(owner.IsScheduled());
        Assert.True(other.IsScheduled("LevelComplete"));

        owner.CancelAllSchedules();

        Assert.False(owner.IsScheduled());
        clock.RunFrames(12, Frame);
        Assert.Equal(["other LevelComplete"], fired);
    }

    [Fact]
    public void Timers_due_in_the_same_frame_fire_earliest_first()
    {
        var owner = Start();
        owner.Schedule("late", 0.5f, () => fired.Add("late"));
        owner.Schedule("early", 0.25f, () => fired.Add("early"));
        owner.Schedule("early too", 0.25f, () => fired.Add("early too"));

        // One long frame passes all three due times. The order then follows the due time, and for
        // equal times the order of scheduling, so the first one scheduled fires last.
        clock.RunFrames(1, 1f);

        Assert.Equal(["early", "early too", "late"], fired);
    }

    [Fact]
    public void A_timer_runs_while_its_component_is_inactive()
    {
        var owner = Start();
        owner.Schedule("LevelComplete", 0.5f, () => fired.Add("LevelComplete"));
        owner.GameObject.SetActive(false);

        clock.RunFrames(2, Frame);

        Assert.Equal(["LevelComplete"], fired);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_destroyed_component_loses_its_timers_and_can_schedule_none(bool atOnce)
    {
        var owner = Start();
        owner.Schedule("LevelComplete", 0.5f, () => fired.Add("before"));
        // Tries to slip in a timer that is due at once while the component is being torn down.
        owner.On("OnShutdown", r => r.Schedule("LevelComplete", 0f, () => fired.Add("in shutdown")));
        if (atOnce)
        {
            GameObject.DestroyImmediate(owner.GameObject);
        }
        else
        {
            // The destruction is carried out in the next frame, ahead of the timer, which is due
            // in the second.
            GameObject.Destroy(owner.GameObject);
        }

        clock.RunFrames(4, Frame);
        // Scheduling on a destroyed component is ignored without an exception.
        owner.Schedule("LevelComplete", 0f, () => fired.Add("after"));
        clock.RunFrames(1, Frame);

        Assert.Empty(fired);
        Assert.False(owner.IsScheduled());
    }

    [Fact]
    public void A_timer_that_schedules_itself_again_at_once_waits_for_the_next_frame()
    {
        var owner = Start();
        // Were a renewed timer of zero seconds picked up by the pass that fired it, the frame
        // would never end.
        void Renew()
        {
            fired.Add("renew@" + GameTime.FrameCount);
            owner.Schedule("renew", 0f, Renew);
        }

        owner.Schedule("renew", 0f, Renew);
        clock.RunFrames(3, Frame);

        Assert.Equal(["renew@1", "renew@2", "renew@3"], fired);
    }

    [Fact]
    public void A_timer_that_fails_is_logged_and_the_others_still_fire()
    {
        var owner = Start();
        using var capture = new LogCapture();
        owner.Schedule("broken", 0f, () => throw new InvalidOperationException("broken"));
        owner.Schedule("LevelComplete", 0f, () => fired.Add("LevelComplete"));

        clock.RunFrames(1, Frame);

        Assert.Equal(["LevelComplete"], fired);
        Assert.Single(capture.Errors);
        // The failed timer is removed like one that succeeded and is not tried again.
        Assert.False(owner.IsScheduled());
    }

    /// <summary>A new run with one object "A" carrying a recorder that owns the timers.</summary>
    private Recorder Start()
    {
        // Has to come before anything is scheduled; it also sets the frame count to 0, so the
        // first frame run is number 1.
        Engine.Reset(clock);
        return (Recorder)new GameObject("A").AddComponent(new Recorder(log));
    }
}
