namespace Skyraid.Platform.Timing;

/// <summary>
/// The frame clock every component reads. The frame loop advances it once per frame; game code only reads it,
/// except for <see cref="TimeScale"/>, which the game sets (0 freezes game time while real time goes on).
/// </summary>
public static class GameTime
{
    private static float timeScale = 1f;
    private static float deltaTime;
    private static IRealClock clock = new StopwatchClock();
    private static double clockStart;

    /// <summary>Scaled seconds of the current frame; inside <c>FixedTick</c>, the fixed step.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : deltaTime;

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

    /// <summary>Real seconds since the loop started (or the clock was replaced), read now: it moves within a frame.</summary>
    public static double RealtimeSinceStartup => clock.RealSeconds - clockStart;

    /// <summary>A negative or undefined scale stops game time rather than running it backwards or poisoning it.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>The source of real time; tests and the headless host replace it with a fixed-step clock.</summary>
    public static IRealClock Clock
    {
        get => clock;
        set
        {
            clock = value;
            clockStart = value.RealSeconds;
        }
    }

    /// <summary>Set by the frame loop while it runs the fixed steps.</summary>
    internal static bool InFixedStep { get; set; }

    /// <summary>Starts a new frame that lasted <paramref name="unscaledDelta"/> real seconds (a negative or undefined length counts as 0).</summary>
    public static void BeginFrame(float unscaledDelta)
    {
        var delta = unscaledDelta > 0f && float.IsFinite(unscaledDelta) ? unscaledDelta : 0f;
        FrameCount++;
        UnscaledDeltaTime = delta;
        deltaTime = delta * timeScale;
        UnscaledTime += delta;
        Time += deltaTime;
    }

    /// <summary>Puts the clock back to its state before the first frame (a new loop, a new test).</summary>
    public static void Reset(IRealClock realClock)
    {
        Clock = realClock;
        timeScale = 1f;
        deltaTime = 0f;
        InFixedStep = false;
        UnscaledDeltaTime = 0f;
        Time = 0;
        UnscaledTime = 0;
        FrameCount = 0;
    }
}
