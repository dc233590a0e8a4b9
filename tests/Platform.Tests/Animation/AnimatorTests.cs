/*
 * Plays a small three-state controller on a pad with a model and a light, and checks poses,
 * events, triggers and state changes. Pad builds the objects on a fresh engine and collects the
 * reported events in heard. Most tests then call Play and step time by hand with Advance, so they
 * choose exactly which keys and events a step crosses; one lets the frame loop drive the animator
 * through the fake clock.
 */
using System.Numerics;
using Skyraid.Platform.Animation;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Animation;

public sealed class AnimatorTests
{
    // A drop, a wait and a rise, as a claim sequence has: "drop" reports "landed" and "idle", then goes on to
    // "wait" (looping, with a "tick" each turn) until "resume" leads to "rise", which reports "end" and holds.
    private const string Sequence = """
        {
          "controllers": [{
            "name": "pad",
            "states": [
              { "name": "drop", "next": "wait", "clip": { "length": 2,
                "tracks": [
                  { "target": "Model", "property": "position", "keys": [{ "time": 0, "value": [0, 10, 0] }, { "time": 2, "value": [0, 0, 4] }] },
                  { "target": "Model", "property": "rotation", "keys": [{ "time": 0, "value": [0, 0, 0] }, { "time": 2, "value": [0, 90, 0] }] },
                  { "target": "Model/Light", "property": "active", "keys": [{ "time": 0, "value": [0] }, { "time": 1.5, "value": [1] }] },
                  { "target": "Model", "property": "scale", "ease": "InQuad", "keys": [{ "time": 0, "value": [0, 0, 0] }, { "time": 2, "value": [2, 2, 2] }] }
                ],
                "events": [{ "time": 2, "name": "idle" }, { "time": 0.5, "name": "landed" }] } },
              { "name": "wait", "transitions": [{ "trigger": "resume", "to": "rise" }], "clip": { "length": 1, "loop": true,
                "events": [{ "time": 0.5, "name": "tick" }] } },
              { "name": "rise", "clip": { "length": 1,
                "tracks": [{ "target": "Model", "property": "position", "keys": [{ "time": 0, "value": [0, 0, 4] }, { "time": 1, "value": [0, 20, 4] }] }],
                "events": [{ "time": 1, "name": "end" }] } }
            ]
          }]
        }
        """;

    /// <summary>
    /// xUnit makes a new instance for each test, so the clock and the list of events start afresh.
    /// </summary>
    private readonly FakeClock clock = new();
    /// <summary>
    /// Names of the events reported so far, in order; Pad connects it to the callback.
    /// </summary>
    private readonly List<string> heard = [];

    /// <summary>
    /// The scale shows the InQuad ease: at 1.5 s of 2 the share is 0.75, squared 0.5625, times 2
    /// gives 1.125. Position and turn run evenly, so the same share gives y = 2.5 and 67.5 degrees.
    /// The light is not blended but switches at its key at 1.5 s.
    /// </summary>
    public static TheoryData<float, Vector3, float, bool, float> Poses => new()
    {
        // seconds into "drop", position, turn about y in degrees, light shown, scale
        { 0f, new Vector3(0f, 10f, 0f), 0f, false, 0f },
        { 1f, new Vector3(0f, 5f, 2f), 45f, false, 0.5f },
        { 1.5f, new Vector3(0f, 2.5f, 3f), 67.5f, true, 1.125f },
        { 1.9f, new Vector3(0f, 0.5f, 3.8f), 85.5f, true, 1.805f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void Tracks_pose_their_objects_between_keys_by_their_ease(float seconds, Vector3 position, float turn, bool lightShown, float scale)
    {
        var (animator, model) = Pad();
        animator.Play("drop");

        animator.Advance(seconds);

        Assert.Equal(position.X, model.LocalPosition.X, 3);
        Assert.Equal(position.Y, model.LocalPosition.Y, 3);
        Assert.Equal(position.Z, model.LocalPosition.Z, 3);
        // The rotation is kept as a quaternion and has to be turned back into degrees to compare.
        Assert.Equal(turn, EulerAngles.FromQuaternion(model.LocalRotation).Y, 2);
        Assert.Equal(lightShown, model.Find("Light")!.GameObject.ActiveSelf);
        Assert.Equal(scale, model.LocalScale.X, 3);
    }

    [Fact]
    public void Events_are_reported_once_each_in_time_order_even_when_one_frame_passes_several()
    {
        // The clip lists "idle" (2 s) before "landed" (0.5 s), so reporting in time order cannot
        // come from the order in the file.
        var (animator, _) = Pad();
        animator.Play("drop");

        animator.Advance(0.25f);
        Assert.Empty(heard);
        // Lands exactly on the event's time at 0.5 s, which counts as reached; the next step must
        // not report it again.
        animator.Advance(0.25f);
        Assert.Equal(["landed"], heard);
        animator.Advance(0.25f);
        Assert.Equal(["landed"], heard);

        // One long frame runs out the drop ("idle") and goes two turns into the wait, ticking in each.
        animator.Advance(3.5f);

        // The steps add up to 4.25 s: 2 s of drop, then 2.25 s of wait, whose ticks fall at 0.5 s
        // and 1.5 s.
        Assert.Equal(["landed", "idle", "tick", "tick"], heard);
        Assert.Equal("wait", animator.CurrentState);
        // Time in a looping state starts again with each turn: 2.25 s leaves 0.25 s.
        Assert.Equal(0.25f, animator.StateTime, 4);
    }

    [Fact]
    public void A_trigger_waits_for_a_state_that_takes_it_and_is_used_up_there()
    {
        var (animator, model) = Pad();
        animator.Play("drop");
        // "drop" has no transition for this trigger, so it stays set until "wait" can take it.
        animator.SetTrigger("resume");

        animator.Advance(1f);
        Assert.Equal("drop", animator.CurrentState);
        // Ends 0.2 s into "wait"; the frame that enters the state does not yet take the trigger.
        animator.Advance(1.2f);
        Assert.Equal("wait", animator.CurrentState);

        animator.Advance(0.1f);
        Assert.Equal("rise", animator.CurrentState);
        Assert.False(animator.IsTriggerSet("resume"));
        // The frame that takes the trigger already runs the new state: 0.1 s, then 0.5 s more.
        animator.Advance(0.5f);
        // 0.6 s into a rise of 20 in 1 s gives 12.
        Assert.Equal(12f, model.LocalPosition.Y, 3);
    }

    [Fact]
    public void A_reset_trigger_leaves_the_wait_waiting()
    {
        var (animator, _) = Pad();
        animator.Play("wait");
        animator.SetTrigger("resume");
        // Clears the trigger before any frame has looked at it.
        animator.ResetTrigger("resume");

        animator.Advance(5f);

        Assert.Equal("wait", animator.CurrentState);
    }

    [Fact]
    public void A_clip_that_runs_out_with_no_next_state_holds_its_last_pose_and_reports_its_end_once()
    {
        var (animator, model) = Pad();
        animator.Play("rise");

        animator.Advance(0.6f);
        Assert.False(animator.IsHolding);
        // Passes the end at 1 s by 0.2 s; the following 3 s must neither report "end" again nor
        // move the model.
        animator.Advance(0.6f);
        animator.Advance(3f);

        Assert.True(animator.IsHolding);
        Assert.Equal(["end"], heard);
        Assert.Equal(20f, model.LocalPosition.Y, 3);
        // The time stops at the clip's length instead of counting on.
        Assert.Equal(1f, animator.StateTime);
    }

    [Fact]
    public void A_handler_that_plays_another_state_ends_the_frame_of_the_old_one()
    {
        var (animator, model) = Pad();
        // Joins the listener that Pad added, so heard still records the event that causes the
        // switch.
        animator.GetComponent<AnimatorCallback>()!.callback += e =>
        {
            if (e == "landed")
            {
                animator.Play("rise");
            }
        };
        animator.Play("drop");

        // Long enough to reach "idle" at 2 s had the handler not changed the state at 0.5 s.
        animator.Advance(2.5f);

        Assert.Equal(["landed"], heard);
        Assert.Equal("rise", animator.CurrentState);
        // The 2 s left over from the step are dropped, not given to the new state.
        Assert.Equal(0f, animator.StateTime);
        // The first key of "rise" has y = 0, whereas "drop" at 0.5 s has 7.5.
        Assert.Equal(0f, model.LocalPosition.Y, 3);
    }

    [Fact]
    public void Played_by_the_frame_loop_it_moves_only_while_enabled()
    {
        var (animator, _) = Pad();
        animator.Play("rise");
        // No Advance here: the engine's frames move the animator, two of 0.25 s before it is
        // disabled and two after.
        clock.RunFrames(2, 0.25f);
        animator.Enabled = false;
        clock.RunFrames(2, 0.25f);

        Assert.Equal(0.5f, animator.StateTime, 4);
    }

    [Fact]
    public void Unknown_states_and_missing_objects_are_named()
    {
        var (animator, _) = Pad();
        Assert.Contains("'fly'", Assert.Throws<ArgumentException>(() => animator.Play("fly")).Message);

        // This object has no child named Model. Setting the controller is accepted; the missing
        // target is reported when a state that needs it is played.
        var bare = new GameObject("Bare").AddComponent<Animator>();
        bare.Controller = AnimationLibrary.Load(Sequence).Get("pad");
        Assert.Contains("'Model'", Assert.Throws<InvalidOperationException>(() => bare.Play("drop")).Message);
    }

    /// <summary>
    /// Builds Pad/Model/Light, the paths the tracks name, and returns the animator with the model's
    /// transform.
    /// </summary>
    private (Animator Animator, Transform Model) Pad()
    {
        // Comes before any object is made, so that they belong to the engine driven by this test's
        // clock.
        Engine.Reset(clock);
        var root = new GameObject("Pad");
        var model = new GameObject("Model", root.Transform);
        // Starts hidden, so a light that is shown later was switched on by its track.
        new GameObject("Light", model.Transform).SetActive(false);
        var animator = root.AddComponent<Animator>();
        // The animator reports through the callback component on its own object; it is connected
        // before anything plays, so no event is missed.
        root.AddComponent<AnimatorCallback>().callback += heard.Add;
        animator.Controller = AnimationLibrary.Load(Sequence).Get("pad");
        return (animator, model.Transform);
    }
}
