/*
 * Checks which component types the frame loop calls, and from which frame on. Small nested
 * components, each overriding a different call or none, write to one static log together with
 * Recorders. The tests run a few frames and filter that log down to the frame calls.
 */
using Skyraid.Platform.Scene;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Scene;

/// <summary>
/// The loop calls Tick, LateTick and FixedTick only on components whose type overrides them, in creation order
/// among all of them: an override inherited from a base class counts, a method that hides the call does not.
/// </summary>
public sealed class FrameCallTests
{
    /// <summary>
    /// Static because the nested components are made by AddComponent with only a type argument and
    /// so cannot be handed a list. It outlives a single test, hence the Clear at the start of each.
    /// </summary>
    private static readonly List<string> Log = [];
    private readonly FakeClock clock = new();

    [Fact]
    public void Each_call_reaches_the_overriding_types_in_creation_order()
    {
        Log.Clear();
        Engine.Reset(clock);
        new GameObject("A").AddComponent(new Recorder(Log));
        new GameObject("Late").AddComponent<LateOnly>();
        new GameObject("Inherited").AddComponent<InheritedTick>();
        new GameObject("Hiding").AddComponent<HidingTick>();
        new GameObject("Fixed").AddComponent<FixedOnly>();
        new GameObject("Silent").AddComponent<Silent>();
        new GameObject("B").AddComponent(new Recorder(Log));

        // One frame of 0.02 s holds exactly one fixed step, so all three kinds of call occur once.
        clock.RunFrames(1, 0.02f);

        Assert.Equal(
            ["A.FixedTick", "Fixed.FixedTick", "B.FixedTick", "A.Tick", "Inherited.Tick", "B.Tick", "A.LateTick", "Late.LateTick", "B.LateTick"],
            Log.Where(static entry => entry.Contains("Tick", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_ticking_component_made_during_a_frame_ticks_from_the_next_and_a_destroyed_one_no_more()
    {
        Log.Clear();
        Engine.Reset(clock);
        var doomed = new GameObject("Doomed");
        doomed.AddComponent<InheritedTick>();
        new GameObject("A").AddComponent(new Recorder(Log).On("Tick", _ =>
        {
            // True only in the first frame, as Late exists in the second; without the check each
            // frame would add another one.
            if (GameObject.FindFirstObjectByType<LateOnly>() is null)
            {
                new GameObject("Late").AddComponent<LateOnly>();
                GameObject.Destroy(doomed);
            }
        }));

        // Doomed was created before A, so it still ticks in the first frame, before A asks for its
        // destruction. Late is made in that same frame and is first called in the second.
        clock.RunFrames(2, 0.01f);

        // The dot in each suffix matters: ".Tick" does not match "FixedTick", which may come up
        // once two frames add up to 0.02 s.
        Assert.Equal(
            ["Doomed.Tick", "A.Tick", "A.LateTick", "A.Tick", "A.LateTick", "Late.LateTick"],
            Log.Where(static entry => entry.EndsWith(".Tick", StringComparison.Ordinal) || entry.EndsWith(".LateTick", StringComparison.Ordinal)));
    }

    private sealed class LateOnly : Component
    {
        public override void LateTick() => Log.Add(Name + ".LateTick");
    }

    private class TickBase : Component
    {
        public override void Tick() => Log.Add(Name + ".Tick");
    }

    /// <summary>
    /// Declares nothing itself, so a check limited to the type's own methods would miss its Tick.
    /// </summary>
    private sealed class InheritedTick : TickBase
    {
    }

    private sealed class HidingTick : Component
    {
        /// <summary>
        /// A call through Component does not reach this method, so "Hiding.Tick" in the log would
        /// mean the loop had picked the method by name.
        /// </summary>
        public new void Tick() => Log.Add(Name + ".Tick");
    }

    private sealed class FixedOnly : Component
    {
        public override void FixedTick() => Log.Add(Name + ".FixedTick");
    }

    /// <summary>
    /// Overrides none of the frame calls; its OnStart entry is dropped by the filter on "Tick".
    /// </summary>
    private sealed class Silent : Component
    {
        public override void OnStart() => Log.Add(Name + ".OnStart");
    }
}
