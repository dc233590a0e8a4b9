/*
 * Checks tweens, which move a property of a target towards an end value as frames pass, alone or
 * strung together in a sequence. Each test creates tweens on a fresh engine, runs frames of fixed
 * length and compares the target's value with the point the easing curve gives for the elapsed
 * time. Others follow how a tween ends, by completing, being killed or losing its target, and what
 * callbacks, awaiting methods and routines then see. The expected numbers depend on the frame
 * length set in Frames.
 */
using System.Collections;
using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.Tweens;
using Skyraid.Platform.UI;
using Skyraid.Tests.Platform.Scene;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Tweens;

// Inside this namespace "Tweens" would name the namespace itself rather than the engine's tween registry.
using Tweens = Skyraid.Platform.Tweens.Tweens;

/// <summary>Frames of 0.1 s; a 1 s tween made before a frame ends in the tenth.</summary>
public sealed class TweenTests
{
    private readonly FakeClock clock = new();
    private readonly Transform box;

    /// <summary>
    /// The test framework makes a new instance for each test, so every one starts on a reset
    /// engine. The box has to be made after the reset to belong to the new run.
    /// </summary>
    public TweenTests()
    {
        Engine.Reset(clock);
        box = new GameObject("box").Transform;
    }

    [Fact]
    public void A_move_reaches_its_end_exactly_on_time_and_completes_once()
    {
        var completions = 0;
        var tween = box.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.InQuad).OnComplete(() => completions++);

        Frames(5);
        var halfway = box.Position.X;
        Frames(4);
        var beforeEnd = tween.IsActive;
        Frames(3);

        // Half the time under InQuad is a quarter of the way: 0.5 squared times 10.
        Assert.Equal(2.5f, halfway, 4);
        Assert.True(beforeEnd);
        Assert.Equal(new Vector3(10, 0, 0), box.Position);
        Assert.True(tween.IsComplete);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Under_a_time_scale_of_zero_only_unscaled_tweens_move()
    {
        GameTime.TimeScale = 0f;
        var other = new GameObject("other").Transform;
        box.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetUnscaledTime();
        other.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear);

        Frames(5);

        // Five frames are 0.5 s, half of the linear way; the scaled tween has seen no time pass.
        Assert.Equal(5f, box.Position.X, 4);
        Assert.Equal(0f, other.Position.X);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_has_passed()
    {
        box.MoveTo(new Vector3(10, 0, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        Frames(2);
        // Moved while the delay still runs. The tween must set out from 4, not from the 0 at which
        // it was made, so halfway to 10 is 7.
        box.Position = new Vector3(4, 0, 0);
        Frames(3);
        var atStart = box.Position.X;
        Frames(5);

        Assert.Equal(4f, atStart, 4);
        Assert.Equal(7f, box.Position.X, 4);
    }

    /// <summary>A 0.4 s linear move from 0 to 8 with loops; where it is after some frames.</summary>
    [Theory]
    [InlineData(3, LoopType.Restart, 10, 4f, true)]
    [InlineData(3, LoopType.Restart, 12, 8f, false)]
    [InlineData(2, LoopType.Yoyo, 10, 0f, false)]
    [InlineData(3, LoopType.Yoyo, 7, 2f, true)]
    [InlineData(3, LoopType.Yoyo, 12, 8f, false)]
    [InlineData(-1, LoopType.Yoyo, 7, 2f, true)]
    [InlineData(-1, LoopType.Restart, 31, 6f, true)]
    public void Loops_restart_or_go_back_and_forth(int loops, LoopType type, int frames, float at, bool stillPlaying)
    {
        var tween = box.MoveTo(new Vector3(8, 0, 0), 0.4f).SetEase(Ease.Linear).SetLoops(loops, type);

        // A loop takes four frames. Seven frames of Yoyo are one loop out and three quarters of
        // the way back, 8 - 6 = 2; an even number of Yoyo loops ends at the start. With -1 it
        // never ends: 31 frames of Restart are seven loops and three frames, at 6.
        Frames(frames);

        Assert.Equal(at, box.Position.X, 3);
        Assert.Equal(stillPlaying, tween.IsActive);
    }

    [Fact]
    public void Killing_by_target_stops_only_that_targets_tweens()
    {
        var other = new GameObject("other").Transform;
        var completions = new List<string>();
        box.MoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => completions.Add("move"));
        box.ScaleTo(3f, 1f);
        var kept = other.MoveTo(new Vector3(10, 0, 0), 1f);
        Frames(2);
        var stoppedAt = box.Position;

        // Returns how many tweens it stopped, here the move and the scaling. Without the complete
        // flag, values stay where they are and completions do not run.
        var killed = Tweens.Kill(box);
        Frames(10);

        Assert.Equal(2, killed);
        Assert.Equal(stoppedAt, box.Position);
        Assert.Empty(completions);
        Assert.False(Tweens.IsTweening(box));
        Assert.True(kept.IsComplete);
    }

    [Fact]
    public void Killing_with_complete_jumps_to_the_end_and_runs_the_completion()
    {
        var completions = 0;
        box.MoveTo(new Vector3(10, 0, 0), 1f).OnComplete(() => completions++);
        Frames(1);

        // No frame follows, so both the jump and the completion happen inside this call.
        Tweens.Kill(box, complete: true);

        Assert.Equal(new Vector3(10, 0, 0), box.Position);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_tween_whose_target_is_destroyed_stops_silently_and_releases_its_awaiters()
    {
        using var log = new LogCapture();
        var group = new GameObject("panel").AddComponent<CanvasGroup>();
        var completions = 0;
        var fade = group.FadeTo(0f, 1f).OnComplete(() => completions++);
        // This wait also ends when the tween is cut short, so an awaiter that cares has to look at
        // IsComplete afterwards.
        var done = fade.AwaitCompletion();
        Frames(2);

        GameObject.Destroy(group.GameObject);
        Frames(3);

        Assert.False(fade.IsActive);
        Assert.False(fade.IsComplete);
        Assert.Equal(0, completions);
        Assert.True(done.IsCompleted);
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void An_awaiting_method_resumes_on_the_main_thread_after_the_tween_completes()
    {
        var log = new List<string>();
        var tween = box.ScaleTo(2f, 0.2f);
        // Runs up to the await now, before the tween ends. The tween completes in frame 2, and the
        // continuation is posted and gets its turn in frame 3, after "completed" is logged.
        _ = Flow();

        Frames(2);
        log.Add("completed");
        Frames(1);

        Assert.Equal(["completed", "resumed on main thread: True"], log);

        async Task Flow()
        {
            await tween.AwaitCompletion();
            log.Add($"resumed on main thread: {Engine.MainThread.IsMainThread}");
        }
    }

    [Fact]
    public void A_routine_can_wait_for_a_tween()
    {
        var runner = new GameObject("runner").AddComponent<Runner>();
        // Set after the component is added but before the first frame, in which OnStart reads it.
        runner.Body = Body();
        Frames(8);

        Assert.Equal(["start", "end at 2"], runner.Log);

        IEnumerator Body()
        {
            runner.Log.Add("start");
            yield return box.ScaleTo(2f, 0.5f).WaitForCompletion();
            runner.Log.Add($"end at {box.LocalScale.X}");
        }
    }

    [Fact]
    public void A_sequence_plays_appended_tweens_one_after_another_and_joined_ones_together()
    {
        var log = new List<string>();
        var fader = new GameObject("fader").AddComponent<CanvasGroup>();
        // Appending puts an item at the end of the sequence, joining lets it start together with
        // the last appended one, and inserting sets it at an absolute time without moving the end.
        // The moves thus fill 0 to 0.5 s and 0.5 to 1 s, and the interval puts the last callback
        // at 1.2 s. The second move reads its start when its turn comes, at x = 10.
        Tweens.Sequence()
            .AppendCallback(() => log.Add($"begin {box.Position.X}"))
            .Append(box.MoveTo(new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear))
            .Join(fader.FadeTo(0f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"moved {box.Position.X} alpha {fader.Alpha}"))
            .Append(box.MoveTo(new Vector3(10, 10, 0), 0.5f).SetEase(Ease.Linear))
            .InsertCallback(0.25f, () => log.Add("quarter"))
            .AppendInterval(0.2f)
            .AppendCallback(() => log.Add($"end {box.Position}"))
            .OnComplete(() => log.Add("complete"));

        Frames(3);
        var early = box.Position;
        Frames(10);

        // Three frames are 0.3 s of the 0.5 s move, so 6 of 10.
        Assert.Equal(new Vector3(6, 0, 0), early);
        Assert.Equal(["begin 0", "quarter", "moved 10 alpha 0", "end <10, 10, 0>", "complete"], log);
    }

    [Fact]
    public void A_sequence_can_be_killed_by_its_target_and_ends_its_tweens()
    {
        var inner = box.MoveTo(new Vector3(10, 0, 0), 1f);
        var sequence = Tweens.Sequence().Append(inner).SetTarget(box);
        Frames(2);

        // The inner tween has the same target but is now driven by the sequence, so the count is 1
        // and it ends along with it.
        Assert.Equal(1, Tweens.Kill(box));
        Assert.False(sequence.IsActive);
        Assert.False(inner.IsActive);
        // A tween that has ended cannot be put into a sequence.
        Assert.Throws<InvalidOperationException>(() => Tweens.Sequence().Append(inner));
    }

    [Fact]
    public void A_punch_swings_out_and_comes_back_to_where_it_started()
    {
        box.LocalScale = new Vector3(2, 2, 2);
        var punch = box.PunchScale(new Vector3(1, 1, 0), 1f, vibrato: 0);

        Frames(5);
        var peak = box.LocalScale;
        Frames(5);

        // With no vibrato the punch is a single swing, widest at half time: 2 + 1 = 3. Z has no
        // punch and keeps its value.
        Assert.Equal(3f, peak.X, 4);
        Assert.Equal(2f, peak.Z);
        Assert.Equal(new Vector3(2, 2, 2), box.LocalScale);
        Assert.True(punch.IsComplete);
    }

    [Fact]
    public void A_punch_with_vibrato_swings_back_past_the_start_by_its_elasticity()
    {
        var lowest = Enumerable.Range(1, 99).Min(i => PunchTween.Swing(i / 100f, vibrato: 3, elasticity: 0.5f));
        var stiff = Enumerable.Range(1, 99).Min(i => PunchTween.Swing(i / 100f, vibrato: 3, elasticity: 0f));

        // The swing is a share of the punch. An elasticity of 0.5 takes it about 0.375 past the
        // start on the other side; 0 stops it at the start.
        Assert.InRange(lowest, -0.38f, -0.37f);
        Assert.Equal(0f, stiff, 5);
    }

    [Fact]
    public void A_jump_arcs_up_by_its_power_halfway_and_lands_on_the_end()
    {
        box.JumpTo(new Vector3(10, 0, 0), power: 2f, jumps: 1, duration: 1f).SetEase(Ease.Linear);

        Frames(5);
        var top = box.Position;
        Frames(5);

        // The height is added on top of the straight way: x is halfway at 5 while y has risen by
        // the full power, and at the end y is back at 0.
        Assert.Equal(new Vector3(5, 2, 0), top);
        Assert.Equal(new Vector3(10, 0, 0), box.Position);
    }

    [Fact]
    public void A_failing_completion_is_logged_and_the_other_tweens_play_on()
    {
        using var log = new LogCapture();
        var other = new GameObject("other").Transform;
        // Ends in the first frame, so its completion throws while the other tween still has two
        // frames to go.
        box.MoveTo(Vector3.One, 0.1f).OnComplete(() => throw new InvalidOperationException("broken"));
        other.MoveTo(Vector3.One, 0.3f);

        Frames(5);

        Assert.Single(log.Errors);
        Assert.Equal(Vector3.One, other.Position);
    }

    /// <summary>
    /// The expected values in the tests are worked out for this length of frame and change with it.
    /// </summary>
    private void Frames(int count) => clock.RunFrames(count, 0.1f);

    private sealed class Runner : Component
    {
        public List<string> Log { get; } = [];

        public IEnumerator? Body { get; set; }

        /// <summary>
        /// Starting a routine needs a body, so Body must be set before the component's first frame.
        /// </summary>
        public override void OnStart() => StartRoutine(Body!);
    }
}
