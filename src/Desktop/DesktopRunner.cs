using Skyraid.Desktop.BaseFixture;
using Skyraid.Desktop.Demo;
using Skyraid.Platform;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Raylib;
using Skyraid.Platform.Storage;

namespace Skyraid.Desktop;

/// <summary>
/// Runs the game as the options ask: the data folder and the settings in it, the backend (the one named, or the
/// local one as a child process until the run ends), then the scene in the window or headless.
/// </summary>
public sealed class DesktopRunner(DesktopOptions options)
{
    /// <summary>A headless run follows the real clock at this pace, so waits on the backend take real time.</summary>
    public const int HeadlessFrameRate = 60;

    public int Run()
    {
        Directory.CreateDirectory(options.DataDirectory);
        Settings.Configure(options.DataDirectory);
        using var localBackend = options.BaseFixture ? null : StartBackend();
        Console.CancelKeyPress += QuitOnInterrupt;
        try
        {
            return options.Headless ? RunHeadless() : RunWindow();
        }
        finally
        {
            Console.CancelKeyPress -= QuitOnInterrupt;
            Settings.Save();
        }
    }

    private LocalBackendProcess? StartBackend()
    {
        if (options.BackendUrl is not null)
        {
            Log.Info("backend at " + options.BackendUrl);
            return null;
        }

        // Start-up, before the first frame: there is no frame loop yet to await on.
        var backend = LocalBackendProcess
            .StartAsync(Path.Combine(options.DataDirectory, "backend"), LocalBackendProcess.DefaultStartTimeout)
            .GetAwaiter()
            .GetResult();
        Log.Info("backend at " + backend.BaseAddress);
        return backend;
    }

    private int RunHeadless()
    {
        var host = HeadlessHost.FollowingRealClock(HeadlessFrameRate);
        BuildScene();
        host.RunFrames(options.Frames ?? int.MaxValue);
        Engine.Quit();
        return 0;
    }

    private int RunWindow()
    {
        using var host = new RaylibHost(new WindowSettings());
        BuildScene();
        host.Run(options.Frames, options.ScreenshotPath);
        if (options.ScreenshotPath is not null && host.Graphics.LastScreenshotPath is null)
        {
            Console.Error.WriteLine("error: the window closed before the screenshot was taken");
            return 1;
        }

        return 0;
    }

    private void BuildScene()
    {
        if (options.BaseFixture)
        {
            BaseFixtureScene.Build(ShippedContentFiles.BesideTheGame);
        }
        else if (options.Popup is { } popup)
        {
            PopupPreview.Build(popup);
        }
        else
        {
            DemoScene.Build();
        }
    }

    /// <summary>Ctrl+C quits the way closing the window does, on the main thread, so the backend is stopped too.</summary>
    private static void QuitOnInterrupt(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        Engine.MainThread.Post(static _ => Engine.Quit(), null);
    }
}
