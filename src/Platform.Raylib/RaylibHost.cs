using System.Diagnostics;
using System.Globalization;
using Skyraid.Platform.Audio;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Rendering;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// Runs the game in the Raylib window. Opening the host opens the window, the font, the sound card and the input,
/// and starts a new run of the engine. Minimising the window pauses the application and restoring it resumes it;
/// closing the window quits it (every component hears <c>OnAppQuit</c>) and the loop ends cleanly. The host paces
/// the frames itself rather than leaving it to Raylib, whose pacing sleeps without looking at the window: it looks
/// every millisecond of the wait, so what Raylib keeps only as a state between two looks (the keys, the wheel, and
/// the mouse buttons where their hook cannot be put in) is read often enough that a quick press still counts.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly RaylibWindow window;
    private readonly RaylibText text;
    private readonly RaylibGraphics graphics;
    private readonly IAudioDevice audio;
    private readonly RaylibInput? windowInput;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly TimeSpan framePeriod;
    private TimeSpan frameStart;
    private bool paused;

    /// <param name="settings">How the window opens.</param>
    /// <param name="input">What the game reads as the player's hands; null for the window's mouse and keyboard.</param>
    public RaylibHost(WindowSettings settings, IInputSource? input = null)
    {
        window = new RaylibWindow(settings);
        framePeriod = settings.TargetFrameRate > 0 ? TimeSpan.FromSeconds(1.0 / settings.TargetFrameRate) : TimeSpan.Zero;
        var fonts = FontLocator.ForThisMachine.Locate();
        if (fonts.Regular is null)
        {
            Log.Warning("no TrueType font found; texts use the built-in font");
        }

        text = new RaylibText(fonts);
        graphics = new RaylibGraphics(text);
        audio = RaylibAudioDevice.Open();
        Engine.Reset();
        Loop = new FrameLoop(graphics, audio);
        windowInput = input is null ? new RaylibInput() : null;
        Input.Input.SetSource(input ?? windowInput);
    }

    public FrameLoop Loop { get; }

    public RaylibGraphics Graphics => graphics;

    public int FramesRun { get; private set; }

    /// <summary>
    /// Runs frames until the window is closed, the game quits, or <paramref name="frameLimit"/> frames ran; with a
    /// <paramref name="screenshotPath"/>, the last of those frames is saved there as a PNG file.
    /// </summary>
    public void Run(int? frameLimit = null, string? screenshotPath = null)
    {
        // A run of a set length reports the frame rate of its second half, past the start-up's loading.
        var measureFrom = frameLimit / 2;
        var measureStart = 0L;
        while (!Engine.QuitRequested)
        {
            if (screenshotPath is not null && FramesRun + 1 == frameLimit)
            {
                Loop.RequestScreenshot(screenshotPath);
            }

            if (FramesRun == measureFrom)
            {
                measureStart = Stopwatch.GetTimestamp();
            }

            if (!RunFrame())
            {
                break;
            }

            if (FramesRun == frameLimit)
            {
                Engine.Quit();
                ReportFrameRate(frameLimit.Value - measureFrom!.Value, Stopwatch.GetElapsedTime(measureStart));
            }
        }
    }

    /// <summary>Runs one frame, paced to the frame rate; false, with nothing run, once the window was closed or the game quit.</summary>
    public bool RunFrame()
    {
        if (Engine.QuitRequested)
        {
            return false;
        }

        if (window.CloseRequested)
        {
            Engine.Quit();
            return false;
        }

        FollowMinimised();
        var delta = WaitForFrameStart();
        Loop.RunFrame((float)Math.Min(delta.TotalSeconds, FrameLoop.MaxFrameDelta));
        windowInput?.Gather();
        FramesRun++;
        return true;
    }

    private void ReportFrameRate(int frames, TimeSpan elapsed) =>
        Log.Info(string.Create(
            CultureInfo.InvariantCulture,
            $"window: {frames / elapsed.TotalSeconds:0.0} frames a second over the last {frames} frames; renderer {window.Renderer ?? "unknown"}, multisampling {(window.Multisampled ? "on" : "off")}"));

    public void Dispose()
    {
        Input.Input.SetSource(null);
        graphics.Dispose();
        text.Dispose();
        (audio as IDisposable)?.Dispose();
        window.Dispose();
    }

    /// <summary>Waits until this frame is due (twice the period below the high quality level), looking at the window's events every millisecond meanwhile; answers how long the last frame lasted.</summary>
    private TimeSpan WaitForFrameStart()
    {
        var due = frameStart + (QualitySettings.Level >= QualitySettings.High ? framePeriod : framePeriod * 2);
        while (clock.Elapsed < due)
        {
            Thread.Sleep(1);
            Raylib_cs.Raylib.PollInputEvents();
            windowInput?.Gather();
        }

        var last = FramesRun == 0 ? TimeSpan.Zero : clock.Elapsed - frameStart;
        frameStart = clock.Elapsed;
        return last;
    }

    private void FollowMinimised()
    {
        var minimised = window.Minimised;
        if (minimised == paused)
        {
            return;
        }

        paused = minimised;
        Engine.SetAppPaused(minimised);
    }
}
