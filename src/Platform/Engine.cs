using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering.Rigs;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform;

/// <summary>
/// The frame loop. A host (the window or the headless runner) calls <see cref="RunFrame"/> once per frame; the loop
/// starts new components, runs the fixed steps, <c>Tick</c>, routines, timers, repeating calls and posted continuations, then
/// <c>LateTick</c>, the destroy requests and the end-of-frame routines.
/// </summary>
public static class Engine
{
    /// <summary>After a stall, at most this much game time is caught up in fixed steps, so a pause never turns into a burst of ticks.</summary>
    public const float MaxFixedCatchUp = 0.25f;

    private static double fixedAccumulator;

    public static MainThreadContext MainThread { get; private set; } = new();

    public static bool QuitRequested { get; private set; }

    /// <summary>Raised at the start of a frame, before any <c>Tick</c>: input is read and pointer events routed here.</summary>
    public static event Action? FrameStarted;

    /// <summary>Raised after <c>Tick</c>, the routines and the timers: tweens advance here.</summary>
    public static event Action? TicksDone;

    /// <summary>Raised at the very end of a frame: layout passes run here, before the host draws.</summary>
    public static event Action? FrameEnded;

    /// <summary>
    /// Destroys every object (their <c>OnShutdown</c> runs, so singletons let go of themselves), forgets every scene,
    /// template, routine, timer and subscriber, starts a new clock, and makes the calling thread the main thread.
    /// </summary>
    public static void Reset(IRealClock? clock = null)
    {
        SceneManager.DestroyAllObjects();
        World.Reset();
        Routines.Reset();
        NamedTimers.Reset();
        Simulation.Reset();
        CameraImpulses.Reset();
        RepeatingCall.Reset();
        SceneManager.Reset();
        Templates.Reset();
        FrameStarted = null;
        TicksDone = null;
        FrameEnded = null;
        QuitRequested = false;
        fixedAccumulator = 0;
        GameTime.Reset(clock ?? new StopwatchClock());
        MainThread = new MainThreadContext();
        SynchronizationContext.SetSynchronizationContext(MainThread);
    }

    public static void RunFrame(float unscaledDelta)
    {
        // Components created from here on, during this frame, are started and ticked from the next frame: each list
        // is walked only as far as it reached when the frame began.
        var unstarted = World.NotYetStarted.Count;
        var ticking = World.TakingCall(ComponentCall.Tick).Count;
        var lateTicking = World.TakingCall(ComponentCall.LateTick).Count;
        var fixedTicking = World.TakingCall(ComponentCall.FixedTick).Count;

        GameTime.BeginFrame(unscaledDelta);
        SceneManager.RunPendingLoads();
        FrameStarted?.Invoke();
        StartNewComponents(unstarted);
        RunFixedSteps(fixedTicking);
        CallLive(ComponentCall.Tick, ticking);
        Routines.StepAll(endOfFrame: false);
        NamedTimers.RunDue();
        RepeatingCall.RunDue();
        MainThread.Pump();
        TicksDone?.Invoke();
        CallLive(ComponentCall.LateTick, lateTicking);
        World.FlushDestroyRequests();
        Routines.StepAll(endOfFrame: true);
        World.FlushDestroyRequests();
        World.Compact();
        FrameEnded?.Invoke();
    }

    /// <summary>Tells every active component that the application went to the background (true) or came back (false).</summary>
    public static void SetAppPaused(bool paused) => Broadcast(paused ? ComponentCall.OnAppPaused : ComponentCall.OnAppResumed);

    /// <summary>Runs <c>OnAppQuit</c> on every active component and asks the host to stop after this frame.</summary>
    public static void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        Broadcast(ComponentCall.OnAppQuit);
    }

    private static void Broadcast(ComponentCall call)
    {
        var all = World.All;
        var count = all.Count;
        for (var i = 0; i < count; i++)
        {
            var component = all[i];
            if (component.Activated && !component.DestroyPending)
            {
                ComponentCalls.Invoke(component, call);
            }
        }
    }

    /// <summary>Starts, in creation order, the first <paramref name="count"/> unstarted components that are active and not being destroyed.</summary>
    private static void StartNewComponents(int count)
    {
        var unstarted = World.NotYetStarted;
        for (var i = 0; i < count; i++)
        {
            var component = unstarted[i];
            if (!component.Started && component.Activated && !component.DestroyPending)
            {
                component.Started = true;
                ComponentCalls.Invoke(component, ComponentCall.OnStart);
            }
        }

        World.DropStarted(count);
    }

    private static void RunFixedSteps(int count)
    {
        fixedAccumulator = Math.Min(fixedAccumulator + GameTime.DeltaTime, MaxFixedCatchUp);
        var step = GameTime.FixedDeltaTime;
        while (fixedAccumulator >= step)
        {
            fixedAccumulator -= step;
            GameTime.InFixedStep = true;
            CallLive(ComponentCall.FixedTick, count);
            Simulation.Step(step);
            GameTime.InFixedStep = false;
        }
    }

    /// <summary>
    /// Makes the call on the first <paramref name="count"/> components that take it and are started, active and not
    /// being destroyed, in creation order.
    /// </summary>
    private static void CallLive(ComponentCall call, int count)
    {
        var taking = World.TakingCall(call);
        for (var i = 0; i < count; i++)
        {
            var component = taking[i];
            if (component.Started && component.Activated && !component.DestroyPending)
            {
                ComponentCalls.Invoke(component, call);
            }
        }
    }
}
