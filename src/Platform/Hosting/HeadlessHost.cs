using Skyraid.Platform.Audio;
using Skyraid.Platform.Input;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Hosting;

/// <summary>
/// Runs the game loop with no window. With a fixed step, every frame lasts exactly that long in game and real time
/// (the engine's real clock moves with it), so a test sees the same times on every machine; following the real
/// clock, frames last as long as they really do, paced to a frame rate, for runs against a live backend.
/// Creating a host starts a new run of the engine.
/// </summary>
public sealed class HeadlessHost
{
    private readonly SteppedClock? steppedClock;
    private readonly IRealClock clock;
    private readonly float fixedStep;
    private readonly double targetFrameSeconds;
    private double lastFrameStart;

    private HeadlessHost(float fixedStep, int targetFrameRate, IGraphics? graphics, IAudioDevice? audio, IInputSource? input)
    {
        if (fixedStep > 0f)
        {
            this.fixedStep = fixedStep;
            steppedClock = new SteppedClock();
            clock = steppedClock;
        }
        else
        {
            targetFrameSeconds = targetFrameRate > 0 ? 1.0 / targetFrameRate : 0;
            clock = new StopwatchClock();
        }

        Engine.Reset(clock);
        Loop = new FrameLoop(graphics ?? new HeadlessGraphics(), audio ?? new SilentAudioDevice(clock));
        InputSource = input ?? new ScriptedInput();
        Input.Input.SetSource(InputSource);
    }

    public FrameLoop Loop { get; }

    public IGraphics Graphics => Loop.Graphics;

    public IAudioDevice Audio => Loop.Audio;

    /// <summary>What the game reads as the player's hands; a <see cref="ScriptedInput"/> unless another was given.</summary>
    public IInputSource InputSource { get; }

    /// <summary>Frames run since the host was made.</summary>
    public int FramesRun { get; private set; }

    /// <summary>A host whose frames last <paramref name="step"/> seconds each (60 a second by default).</summary>
    public static HeadlessHost WithFixedStep(float step = 1f / 60f, IGraphics? graphics = null, IAudioDevice? audio = null, IInputSource? input = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(step, 0f);
        return new HeadlessHost(step, 0, graphics, audio, input);
    }

    /// <summary>A host on the machine's clock, pacing its frames to <paramref name="targetFrameRate"/> (0: as fast as it can).</summary>
    public static HeadlessHost FollowingRealClock(int targetFrameRate = 60, IGraphics? graphics = null, IAudioDevice? audio = null, IInputSource? input = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(targetFrameRate);
        return new HeadlessHost(0f, targetFrameRate, graphics, audio, input);
    }

    /// <summary>Runs up to <paramref name="count"/> frames, fewer when the game quits; answers how many ran.</summary>
    public int RunFrames(int count)
    {
        var ran = 0;
        while (ran < count && !Engine.QuitRequested)
        {
            RunFrame();
            ran++;
        }

        return ran;
    }

    /// <summary>Runs frames until <paramref name="done"/> holds after one (true), or <paramref name="maxFrames"/> ran without it (false).</summary>
    public bool RunUntil(Func<bool> done, int maxFrames)
    {
        for (var i = 0; i < maxFrames && !Engine.QuitRequested; i++)
        {
            RunFrame();
            if (done())
            {
                return true;
            }
        }

        return false;
    }

    public void RunFrame()
    {
        Loop.RunFrame(NextDelta());
        FramesRun++;
    }

    private float NextDelta()
    {
        if (steppedClock is not null)
        {
            steppedClock.Advance(fixedStep);
            return fixedStep;
        }

        var now = clock.RealSeconds;
        if (FramesRun > 0 && targetFrameSeconds > 0)
        {
            var wait = lastFrameStart + targetFrameSeconds - now;
            if (wait > 0)
            {
                Thread.Sleep(TimeSpan.FromSeconds(wait));
                now = clock.RealSeconds;
            }
        }

        var delta = FramesRun == 0 ? 0.0 : now - lastFrameStart;
        lastFrameStart = now;
        return (float)Math.Min(delta, FrameLoop.MaxFrameDelta);
    }
}
