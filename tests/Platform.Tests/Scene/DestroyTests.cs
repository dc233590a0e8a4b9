/*
 * Checks what destroying objects and components does at once and what waits for the end of the
 * frame. Each test resets the engine onto the fake clock, builds a small scene, asks for a
 * destruction and runs one or more short frames. Recorder components write their lifecycle calls
 * into the shared log, so the order of events can be compared as text. Destroy takes effect when a
 * frame is run, DestroyImmediate before it returns.
 */
using Skyraid.Platform.Scene;
using Skyraid.Tests.Platform.Timing;

namespace Skyraid.Tests.Platform.Scene;

public sealed class DestroyTests
{
    private const float ShortFrame = 0.001f;

    private readonly List<string> log = [];
    private readonly FakeClock clock = new();


    /// <summary>
    /// Crosses what is destroyed, the object or just its component, with when it happens.
    /// </summary>
    public enum How
    {
        ObjectAtEndOfFrame,
        ObjectAtOnce,
        ComponentAtEndOfFrame,
        ComponentAtOnce,
    }

    /// <summary>
    /// The flags are: component alive before the frame ends, component alive after it, and object
    /// alive after it. Destroying only the component leaves its object alive, so the last flag is
    /// true in those rows.
    /// </summary>
    [Theory]
    [InlineData(How.ObjectAtEndOfFrame, true, false, false)]
    [InlineData(How.ObjectAtOnce, false, false, false)]
    [InlineData(How.ComponentAtEndOfFrame, true, false, true)]
    [InlineData(How.ComponentAtOnce, false, false, true)]
    public void Liveness_turns_false_once_destroyed(How how, bool aliveBeforeFrameEnds, bool aliveAfter, bool objectAliveAfter)
    {
        Engine.Reset(clock);
        var gameObject = new GameObject("A");
        var child = new GameObject("Child", gameObject.Transform);
        var recorder = (Recorder)gameObject.AddComponent(new Recorder(log));

        Destroy(how, recorder);
        // Read before the frame runs, the only moment at which the deferred and the immediate ways
        // differ.
        var before = (recorder.IsAlive, recorder.Alive());
        clock.RunFrames(1, ShortFrame);

        Assert.Equal((aliveBeforeFrameEnds, aliveBeforeFrameEnds), before);
        Assert.Equal(aliveAfter, recorder.IsAlive);
        Assert.Equal(aliveAfter, recorder.Alive());
        Assert.Equal(objectAliveAfter, gameObject.IsAlive);
        Assert.Equal(objectAliveAfter, gameObject.Alive());
        // The child shares the fate of the object, and losing a component of its parent does not
        // touch it.
        Assert.Equal(objectAliveAfter, child.Alive());
        Assert.Null(gameObject.GetComponent<Recorder>());
    }

    [Fact]
    public void A_missing_reference_is_not_alive()
    {
        Engine.Reset(clock);
        // Calling on null works because Alive is an extension method; the casts choose which
        // overload is meant.
        Assert.False(((Component?)null).Alive());
        Assert.False(((GameObject?)null).Alive());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Destroy_at_once_leaves_the_parent_at_once(bool atOnce, int childrenRightAfter)
    {
        Engine.Reset(clock);
        var parent = new GameObject("P");
        var child = new GameObject("C", parent.Transform);

        if (atOnce)
        {
            GameObject.DestroyImmediate(child);
        }
        else
        {
            GameObject.Destroy(child);
        }

        // A deferred destroy leaves the child attached, so the count is still 1 here and falls to
        // 0 once a frame has run.
        Assert.Equal(childrenRightAfter, parent.Transform.ChildCount);
        clock.RunFrames(1, ShortFrame);
        Assert.Equal(0, parent.Transform.ChildCount);
        Assert.True(parent.IsAlive);
    }

    [Fact]
    public void Destroy_at_once_takes_a_root_out_of_its_scene()
    {
        Engine.Reset(clock);
        var root = new GameObject("R");

        GameObject.DestroyImmediate(root);

        // No frame is run in between, so the root must have left the scene within the call itself.
        Assert.DoesNotContain(root, SceneManager.ActiveScene.Roots);
    }

    [Fact]
    public void A_child_moved_out_of_a_doomed_parent_before_the_frame_ends_survives()
    {
        Engine.Reset(clock);
        var parent = new GameObject("P");
        var child = new GameObject("C", parent.Transform);
        child.AddComponent(new Recorder(log));

        GameObject.Destroy(parent);
        // Moved after the request but before the frame that carries it out. The doomed parent
        // takes only the children it has at that later point.
        child.Transform.SetParent(null);
        clock.RunFrames(2, ShortFrame);

        Assert.False(parent.IsAlive);
        Assert.True(child.IsAlive);
        // The child lives an ordinary life: created, activated and started once, then ticked in
        // both frames, with no shutdown.
        Assert.Equal(["C.OnCreate", "C.OnActivate", "C.OnStart", "C.Tick", "C.LateTick", "C.Tick", "C.LateTick"], log);
    }

    [Fact]
    public void What_is_added_to_a_doomed_object_goes_with_it_and_is_never_ticked()
    {
        Engine.Reset(clock);
        var doomed = new GameObject("D");
        GameObject.Destroy(doomed);

        // The doomed object still accepts components and children until the frame runs.
        doomed.AddComponent(new Recorder(log, "added"));
        var child = new GameObject("Child", doomed.Transform);
        child.AddComponent(new Recorder(log, "child"));
        clock.RunFrames(2, ShortFrame);

        // Creation happens at once, but activation, start and ticks are missing. The object's own
        // component shuts down before the child's.
        Assert.Equal(["added.OnCreate", "child.OnCreate", "added.OnShutdown", "child.OnShutdown"], log);
        Assert.False(child.IsAlive);
    }

    [Fact]
    public void Destroy_requests_made_while_destroying_are_carried_out_in_the_same_frame()
    {
        Engine.Reset(clock);
        var second = new GameObject("B");
        second.AddComponent(new Recorder(log));
        var first = new GameObject("A");
        // The second request is made while the first is being carried out. Only one frame is run,
        // so the engine must take up requests that arrive during destruction.
        first.AddComponent(new Recorder(log).On("OnShutdown", _ => GameObject.Destroy(second)));

        GameObject.Destroy(first);
        clock.RunFrames(1, ShortFrame);

        Assert.False(second.IsAlive);
    }

    [Fact]
    public void A_destroyed_component_stays_on_no_object_and_in_no_search()
    {
        Engine.Reset(clock);
        var gameObject = new GameObject("A");
        var first = (Recorder)gameObject.AddComponent(new Recorder(log, "first"));
        var second = (Recorder)gameObject.AddComponent(new Recorder(log, "second"));

        // Two components of the same type, so each lookup has to pass over the destroyed one and
        // still find the other.
        GameObject.DestroyImmediate(first);
        clock.RunFrames(1, ShortFrame);

        Assert.Same(second, gameObject.GetComponent<Recorder>());
        Assert.Equal([second], gameObject.GetComponents<Recorder>());
        Assert.Equal([second], GameObject.FindObjectsByType<Recorder>());
    }

    [Fact]
    public void A_component_cannot_be_added_to_a_destroyed_object_nor_to_two_objects()
    {
        Engine.Reset(clock);
        var destroyed = new GameObject("D");
        GameObject.DestroyImmediate(destroyed);
        var recorder = new Recorder(log);
        // Gives the recorder an owner, which is what makes the second AddComponent below throw.
        new GameObject("A").AddComponent(recorder);

        Assert.Throws<InvalidOperationException>(() => destroyed.AddComponent(new Recorder(log)));
        Assert.Throws<InvalidOperationException>(() => new GameObject("B").AddComponent(recorder));
    }

    [Fact]
    public void A_fault_in_one_component_is_logged_and_the_frame_goes_on()
    {
        Engine.Reset(clock);
        // Set up before the frame runs, so that the logged error is captured.
        using var capture = new LogCapture();
        new GameObject("A").AddComponent(new Recorder(log).On("Tick", _ => throw new InvalidOperationException("broken")));
        var b = new GameObject("B");
        // Destroys its own object from within a tick, which must also be complete when the frame
        // ends.
        b.AddComponent(new Recorder(log).On("Tick", _ => GameObject.Destroy(b)));

        clock.RunFrames(1, ShortFrame);

        Assert.Contains("B.Tick", log);
        // The failing component still gets its later call in the same frame; a fault ends only the
        // call it happened in.
        Assert.Contains("A.LateTick", log);
        Assert.False(b.IsAlive);
        // The message must name the step, the component type and the object, and carry the text of
        // the exception.
        Assert.Contains(capture.Errors, e => e.StartsWith("Tick of Recorder on A failed", StringComparison.Ordinal) && e.Contains("broken", StringComparison.Ordinal));
    }

    private static void Destroy(How how, Recorder recorder)
    {
        switch (how)
        {
            case How.ObjectAtEndOfFrame:
                GameObject.Destroy(recorder.GameObject);
                break;
            case How.ObjectAtOnce:
                GameObject.DestroyImmediate(recorder.GameObject);
                break;
            case How.ComponentAtEndOfFrame:
                GameObject.Destroy(recorder);
                break;
            case How.ComponentAtOnce:
                GameObject.DestroyImmediate(recorder);
                break;
        }
    }
}
