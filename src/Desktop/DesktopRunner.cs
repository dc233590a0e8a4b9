using System.Globalization;
using Korvane.Backend;
using Korvane.Startup;
using Skyraid.Desktop.BaseFixture;
using Skyraid.Desktop.Demo;
using Skyraid.Desktop.Play;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Net;
using Skyraid.Platform.Raylib;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;

namespace Skyraid.Desktop;

/// <summary>
/// Runs the game as the options ask: the play script and the display checked first, so a run that cannot go on
/// starts nothing; then the data folder and the settings in it, the backend when the run calls one (the one named,
/// or the local one as a supervised child process until the run ends), then the game from its splash scene in the
/// window or headless, played by the script when there is one.
/// </summary>
/// <param name="options">What the command line asked for.</param>
/// <param name="hasDisplay">Whether a window can be opened; the machine's display variables unless told.</param>
public sealed class DesktopRunner(DesktopOptions options, Func<bool>? hasDisplay = null)
{
    /// <summary>A headless run follows the real clock at this pace, so waits on the backend take real time.</summary>
    public const int HeadlessFrameRate = 60;

    /// <summary>What a headless run prints when the base scene opens, before the player's id and currencies.</summary>
    public const string BaseSceneOpen = "base scene open: ";

    public int Run()
    {
        var script = options.PlayPath is null ? null : PlayScript.Load(options.PlayPath);
        if (!options.Headless && !(hasDisplay ?? DisplayCheck.HasDisplay)())
        {
            throw new WindowUnavailableException(RaylibWindow.NoDisplay);
        }

        Directory.CreateDirectory(options.DataDirectory);
        Settings.Configure(options.DataDirectory);
        if (options.BackendUrl is not null)
        {
            Log.Info("backend at " + options.BackendUrl);
        }

        using var localBackend = options.StartsLocalBackend ? StartBackend() : null;
        using var pages = new HttpFetcher(HttpFetcher.DefaultTimeout);
        var buildScene = SceneBuilder(options.BackendUrl ?? localBackend?.BaseAddress, pages);
        Console.CancelKeyPress += QuitOnInterrupt;
        try
        {
            return options.Headless ? RunHeadless(buildScene, script) : RunWindow(buildScene, script);
        }
        finally
        {
            Console.CancelKeyPress -= QuitOnInterrupt;
            Settings.Save();
        }
    }

    private LocalBackendSupervisor StartBackend()
    {
        // Start-up, before the first frame: there is no frame loop yet to await on.
        var backend = LocalBackendSupervisor
            .StartAsync(Path.Combine(options.DataDirectory, "backend"), LocalBackendProcess.DefaultStartTimeout)
            .GetAwaiter()
            .GetResult();
        Log.Info("backend at " + backend.BaseAddress);
        return backend;
    }

    private int RunHeadless(Action buildScene, PlayScript? script)
    {
        var host = HeadlessHost.FollowingRealClock(HeadlessFrameRate);
        buildScene();
        if (script is not null)
        {
            new PlayRunner(UIDriver.For(host), screenshot: null).Play(script);
        }
        else
        {
            host.RunFrames(options.Frames ?? int.MaxValue);
        }

        Engine.Quit();
        return 0;
    }

    private int RunWindow(Action buildScene, PlayScript? script)
    {
        var window = Window();
        if (script is not null)
        {
            return PlayInWindow(buildScene, script, window);
        }

        using var host = new RaylibHost(window);
        buildScene();
        host.Run(options.Frames, options.ScreenshotPath);
        if (options.ScreenshotPath is not null && host.Graphics.LastScreenshotPath is null)
        {
            Console.Error.WriteLine("error: the window closed before the screenshot was taken");
            return 1;
        }

        return 0;
    }

    /// <summary>The script's hands are the window's only input: the mouse over it plays no part.</summary>
    private static int PlayInWindow(Action buildScene, PlayScript script, WindowSettings window)
    {
        var input = new ScriptedInput();
        using var host = new RaylibHost(window, input);
        buildScene();
        new PlayRunner(new UIDriver(input, host.RunFrame), path => TakeScreenshot(host, path)).Play(script);
        Engine.Quit();
        return 0;
    }

    private WindowSettings Window() =>
        options.WindowSize is var (width, height) ? new WindowSettings(Width: width, Height: height) : new WindowSettings();

    private static bool TakeScreenshot(RaylibHost host, string path)
    {
        host.Loop.RequestScreenshot(path);
        return host.RunFrame() && host.Graphics.LastScreenshotPath == Path.GetFullPath(path);
    }

    /// <summary>What the run shows, made once the host has started the engine: the game, or one of the previews.</summary>
    private Action SceneBuilder(Uri? backend, HttpFetcher pages)
    {
        if (options.BaseFixture)
        {
            return static () => BaseFixtureScene.Build(ShippedContentFiles.BesideTheGame);
        }

        if (options.Popup is { } popup)
        {
            return () => PopupPreview.Build(popup);
        }

        var address = backend ?? throw new InvalidOperationException("the game runs with no backend");
        return () => StartGame(address, pages);
    }

    /// <summary>The start-up road: where the game finds the backend, the scenes, then the splash scene.</summary>
    private void StartGame(Uri backend, HttpFetcher pages)
    {
        StartUpConfiguration.Apply(options.DataDirectory, backend, pages);
        GameScenes.Register();
        if (options.Headless)
        {
            SceneManager.SceneLoaded += ReportBaseScene;
        }

        SceneManager.LoadScene(GameScenes.SplashIndex);
    }

    /// <summary>A headless run tells whoever runs it, on standard output, each time the base scene opens and for whom.</summary>
    private static void ReportBaseScene(Scene scene)
    {
        if (scene.BuildIndex != GameScenes.BaseIndex || !PlayerProfileV2.loaded)
        {
            return;
        }

        var record = PlayerProfileV2.client;
        Console.Out.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"{BaseSceneOpen}player {PlayerProfileV2.id} SC {record.SC} FL {record.FL} HC {record.HC} BP {record.BP}"));
        Console.Out.Flush();
    }

    /// <summary>Ctrl+C quits the way closing the window does, on the main thread, so the backend is stopped too.</summary>
    private static void QuitOnInterrupt(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = true;
        Engine.MainThread.Post(static _ => Engine.Quit(), null);
    }
}
