/*
 * Checks routines, enumerator bodies that a component runs and that pause at each yield until the
 * yielded wait is over. Starting one runs its body at once to the first yield, before any frame;
 * each frame on the fake clock then resumes those whose wait has ended. The tests therefore count
 * one step for the start plus one per frame, or compare the frame count at which a body went on.
 * Start must come first in each test, since it resets the engine and makes the component that owns
 * the routines.
 */
using System.Collections;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Tests.Platform.Scene;

namespace Skyraid.Tests.Platform.Timing;

public sealed class RoutineTests
{
    // Four frames to the second, of game time at a scale of 1 and of real time on the fake clock.
    private const float Frame = 0.25f;

    private readonly List<string> log = [];
    private readonly FakeClock clock = new();

    /// <summary>A routine started before the first frame yields once; the frame in which it goes on (0: never, in 20 frames).</summary>
    [Theory]
    [InlineData("null", 1f, 1)]
    [InlineData("null", 0f, 1)]
    [InlineData("3 frames", 1f, 3)]
    [InlineData("3 frames", 0f, 3)]
    [InlineData("1 second", 1f, 4)]
    [InlineData("1 second", 0.5f, 8)]
    [InlineData("1 second", 0f, 0)]
    [InlineData("0 seconds", 1f, 1)]
    [InlineData("1 real second", 1f, 4)]
    [InlineData("1 real second", 0f, 4)]
    [InlineData("1 real second", 2f, 4)]
    [InlineData("until frame 5", 0f, 5)]
    [InlineData("end of frame", 0f, 1)]
    [InlineData("routine of 2 frames", 1f, 2)]
    [InlineData("nested body of 2 frames", 1f, 2)]
    [InlineData("scene load", 0f, 1)]
    public void A_routine_goes_on_when_its_wait_is_over(string wait, float timeScale, int frame)
    {
        var owner = Start();
        GameTime.TimeScale = timeScale;
        // Stays 0 if the routine does not go on, which is what the cases with frame 0 expect.
        var resumed = 0L;

        IEnumerator Body()
        {
            yield return MakeWait(wait, owner);
            resumed = GameTime.FrameCount;
        }

        // The wait is made during this call, at frame 0. One second at a scale of 0.5 gains 0.125
        // s a frame and ends in frame 8; at a scale of 0 it gains nothing, while a real second
        // still ends in frame 4.
        owner.StartRoutine(Body());
        clock.RunFrames(20, Frame);

        Assert.Equal(frame, resumed);
    }

    [Fact]
    public void The_end_of_the_frame_comes_after_every_late_tick_and_destruction()
    {
        var owner = Start();
        var doomed = new GameObject("B");
        doomed.AddComponent(new Recorder(log));
        owner.On("Tick", _ => GameObject.Destroy(doomed));

        IEnumerator Body()
        {
            yield return new WaitForEndOfFrame();
            log.Add("end of frame");
        }

        owner.StartRoutine(Body());
        // Drops what the setup logged. OnStart is still in the expected list because it comes with
        // the first frame, not with adding the component.
        log.Clear();
        clock.RunFrames(1, 0.001f);

        // B is destroyed during A's Tick: it gets no Tick or LateTick of its own any more, yet is
        // torn down only after A.LateTick.
        Assert.Equal(["A.OnStart", "B.OnStart", "A.Tick", "A.LateTick", "B.OnDeactivate", "B.OnShutdown", "end of frame"], log);
    }

    /// <summary>
    /// The ways of ending a routine that are tried below, by the state of its component or by a
    /// direct call.
    /// </summary>
    public enum Stop
    {
        Disable,
        Deactivate,
        DeactivateParent,
        Destroy,
        DestroyAtOnce,
        StopRoutine,
        StopAllRoutines,
    }

    [Theory]
    [InlineData(Stop.Disable)]
    [InlineData(Stop.Deactivate)]
    [InlineData(Stop.DeactivateParent)]
    [InlineData(Stop.Destroy)]
    [InlineData(Stop.DestroyAtOnce)]
    [InlineData(Stop.StopRoutine)]
    [InlineData(Stop.StopAllRoutines)]
    public void A_routine_stops_for_good_when_its_component_is_disabled_deactivated_or_destroyed(Stop how)
    {
        var owner = Start();
        var parent = new GameObject("P");
        var host = (Recorder)new GameObject("H", parent.Transform).AddComponent(new Recorder(log));
        var steps = 0;

        IEnumerator Body()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }

        var routine = host.StartRoutine(Body());
        // Brings the count to 3: one step at the start and one in each of the two frames.
        clock.RunFrames(2, Frame);
        switch (how)
        {
            case Stop.Disable:
                host.Enabled = false;
                break;
            case Stop.Deactivate:
                host.GameObject.SetActive(false);
                break;
            case Stop.DeactivateParent:
                parent.SetActive(false);
                break;
            case Stop.Destroy:
                // Takes effect with the next frame, in which the routine must not get another
                // turn.
                GameObject.Destroy(host.GameObject);
                break;
            case Stop.DestroyAtOnce:
                // Destroys the component alone and leaves its object in place.
                GameObject.DestroyImmediate(host);
                break;
            case Stop.StopRoutine:
                host.StopRoutine(routine);
                break;
            case Stop.StopAllRoutines:
                host.StopAllRoutines();
                break;
        }

        clock.RunFrames(2, Frame);
        // A host that survived is switched on again in every respect, to show that its routine
        // does not pick up where it stopped. A destroyed one is left alone.
        if (host.IsAlive)
        {
            host.Enabled = true;
            parent.SetActive(true);
            host.GameObject.SetActive(true);
            clock.RunFrames(2, Frame);
        }

        Assert.Equal(3, steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_of_an_inactive_component_never_starts()
    {
        var owner = Start();
        owner.GameObject.SetActive(false);
        var ran = false;

        IEnumerator Body()
        {
            ran = true;
            yield break;
        }

        // Still returns a routine object, one that is not running, so a caller can query it
        // without a null check.
        var routine = owner.StartRoutine(Body());

        Assert.False(ran);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_routine_runs_at_once_up_to_its_first_yield_and_ends_with_its_body()
    {
        var owner = Start();
        var steps = new List<long>();

        IEnumerator Body()
        {
            steps.Add(GameTime.FrameCount);
            yield return null;
            steps.Add(GameTime.FrameCount);
        }

        var routine = owner.StartRoutine(Body());
        Assert.Equal([0L], steps);
        Assert.True(routine.IsRunning);

        clock.RunFrames(3, Frame);

        Assert.Equal([0L, 1L], steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void One_wait_can_be_kept_and_yielded_by_several_routines_at_once()
    {
        var owner = Start();
        // The wait holds its length but no start time, so sharing it is harmless to the timing:
        // the first routine counts from frame 0 and resumes in frame 4, the second from frame 2
        // and resumes in frame 6.
        var second = new WaitForSeconds(1f);
        var resumed = new List<string>();

        IEnumerator Body(string name)
        {
            yield return second;
            resumed.Add(name + "@" + GameTime.FrameCount);
        }

        owner.StartRoutine(Body("early"));
        clock.RunFrames(2, Frame);
        owner.StartRoutine(Body("late"));
        clock.RunFrames(10, Frame);

        Assert.Equal(["early@4", "late@6"], resumed);
    }

    [Theory]
    [InlineData("0 seconds")]
    [InlineData("0 real seconds")]
    [InlineData("until true")]
    [InlineData("end of frame")]
    public void A_loop_of_waits_that_are_over_at_once_takes_a_turn_a_frame_and_never_hangs(string wait)
    {
        var owner = Start();
        var turns = 0;

        IEnumerator Body()
        {
            while (true)
            {
                turns++;
                yield return MakeWait(wait, owner);
            }
        }

        owner.StartRoutine(Body());
        clock.RunFrames(3, Frame);

        // One turn at the start and one in each of three frames. A wait that is already over still
        // costs a frame; otherwise this loop would spin inside StartRoutine.
        Assert.Equal(4, turns);
    }

    [Fact]
    public void A_routine_that_fails_is_logged_once_and_ended_while_the_others_go_on()
    {
        var owner = Start();
        using var capture = new LogCapture();
        var others = 0;

        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }

        IEnumerator Other()
        {
            while (true)
            {
                others++;
                yield return null;
            }
        }

        // Started before the other one, so its fault in frame 1 comes first and must not keep the
        // other from its turn.
        var failing = owner.StartRoutine(Failing());
        owner.StartRoutine(Other());
        clock.RunFrames(3, Frame);

        Assert.False(failing.IsRunning);
        Assert.Equal(4, others);
        Assert.Single(capture.Errors);
        // The late tick shows that the rest of the frame was carried out as well.
        Assert.Contains("A.LateTick", log);
    }

    /// <summary>A new run with one object "A" carrying a recorder that owns the routines.</summary>
    private Recorder Start()
    {
        Engine.Reset(clock);
        // An empty scene, there so that the "scene load" wait has something to load.
        SceneManager.Register(1, "BaseScene", _ => { });
        var owner = (Recorder)new GameObject("A").AddComponent(new Recorder(log));

        // Kept, so that a routine waiting for a scene load outlives the load.
        GameObject.DontDestroyOnLoad(owner.GameObject);
        return owner;
    }

    /// <summary>
    /// Attribute arguments must be constants, so the cases name their wait and it is built here.
    /// Call it from inside the body, at the yield: the "routine of 2 frames" case starts a second
    /// routine on the owner straight away, while the "nested body" case hands over a bare
    /// enumerator for the yielding routine to run.
    /// </summary>
    private static object? MakeWait(string wait, Recorder owner) => wait switch
    {
        "null" => null,
        "3 frames" => new WaitForFrames(3),
        "1 second" => new WaitForSeconds(1f),
        "0 seconds" => new WaitForSeconds(0f),
        "1 real second" => new WaitForRealSeconds(1f),
        "0 real seconds" => new WaitForRealSeconds(0f),
        "until frame 5" => new WaitUntil(() => GameTime.FrameCount >= 5),
        "until true" => new WaitUntil(() => true),
        "end of frame" => new WaitForEndOfFrame(),
        "routine of 2 frames" => owner.StartRoutine(Frames(2)),
        "nested body of 2 frames" => Frames(2),
        "scene load" => SceneManager.LoadSceneAsync(1),
        _ => throw new ArgumentOutOfRangeException(nameof(wait), wait, "no such wait"),
    };

    /// <summary>
    /// With a count of 2 the body yields at the start and in frame 1 and ends in frame 2. The
    /// routine waiting for it goes on in that same frame, not one later.
    /// </summary>
    private static IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            yield return null;
        }
    }
}
