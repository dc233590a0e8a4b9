namespace Skyraid.Platform.Timing;

/// <summary>
/// The frame clock every component reads. The frame loop advances it once per frame; game code only reads it,
/// except for <see cref="TimeScale"/>, which the game sets (0 freezes game time while real time goes on).
/// </summary>
public static class GameTime
{
    private static float timeScale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Seconds of the current frame, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the loop started, as of the start of this frame.</summary>
    public static double Time { get; private set; }

    /// <summary>Unscaled seconds since the loop started, as of the start of this frame.</summary>
    public static double UnscaledTime { get; private set; }

    /// <summary>Frames started since the loop began; the first frame is 1.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>The fixed step of <c>FixedTick</c> in scaled seconds (50 Hz).</summary>
    public static float FixedDeltaTime => 0.02f;

    /// <summary>Real seconds since the loop started, read now (it moves within a frame).</summary>
    public static double RealtimeSinceStartup => Clock.RealSeconds;

    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f ? 0f : value;
    }

    /// <summary>The source of real time; tests and the headless host replace it with a fixed-step clock.</summary>
    public static IRealClock Clock { get; set; } = new StopwatchClock();

    /// <summary>Starts a new frame that lasted <paramref name="unscaledDelta"/> real seconds.</summary>
    public static void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * timeScale;
        UnscaledTime += unscaledDelta;
        Time += DeltaTime;
    }

    /// <summary>Puts the clock back to its state before the first frame (a new loop, a new test).</summary>
    public static void Reset(IRealClock clock)
    {
        Clock = clock;
        timeScale = 1f;
        DeltaTime = 0f;
        UnscaledDeltaTime = 0f;
        Time = 0;
        UnscaledTime = 0;
        FrameCount = 0;
    }
}
