using System.Diagnostics;
using System.Globalization;
using Skyraid.Platform.Audio;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Hosting;

namespace Skyraid.Platform.Raylib;

/// <summary>
/// Runs the game in the Raylib window. Opening the host opens the window, the font, the sound card and the input,
/// and starts a new run of the engine. Minimising the window pauses the application and restoring it resumes it;
/// closing the window quits it (every component hears <c>OnAppQuit</c>) and the loop ends cleanly.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    private readonly RaylibWindow window;
    private readonly RaylibText text;
    private readonly RaylibGraphics graphics;
    private readonly IAudioDevice audio;
    private bool paused;

    public RaylibHost(WindowSettings settings)
    {
        window = new RaylibWindow(settings);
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
        Input.Input.SetSource(new RaylibInput());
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
            if (window.CloseRequested)
            {
                Engine.Quit();
                break;
            }

            FollowMinimised();
            if (screenshotPath is not null && FramesRun + 1 == frameLimit)
            {
                Loop.RequestScreenshot(screenshotPath);
            }

            if (FramesRun == measureFrom)
            {
                measureStart = Stopwatch.GetTimestamp();
            }

            Loop.RunFrame(Math.Min(window.FrameTime, FrameLoop.MaxFrameDelta));
            FramesRun++;
            if (FramesRun == frameLimit)
            {
                Engine.Quit();
                ReportFrameRate(frameLimit.Value - measureFrom!.Value, Stopwatch.GetElapsedTime(measureStart));
            }
        }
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
