using System.Globalization;
using Korvane.Backend;
using Korvane.Startup;
using Skyraid.Desktop.BaseFixture;
using Skyraid.Desktop.Demo;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Net;
using Skyraid.Platform.Raylib;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;

namespace Skyraid.Desktop;

/// <summary>
/// Runs the game as the options ask: the data folder and the settings in it, the backend (the one named, or the
/// local one as a child process until the run ends), then the game from its splash scene in the window or headless.
/// </summary>
public sealed class DesktopRunner(DesktopOptions options)
{
    /// <summary>A headless run follows the real clock at this pace, so waits on the backend take real time.</summary>
    public const int HeadlessFrameRate = 60;

    /// <summary>What a headless run prints when the base scene opens, before the player's id and currencies.</summary>
    public const string BaseSceneOpen = "base scene open: ";

    public int Run()
    {
        Directory.CreateDirectory(options.DataDirectory);
        Settings.Configure(options.DataDirectory);
        using var localBackend = options.BaseFixture ? null : StartBackend();
        using var pages = new HttpFetcher(HttpFetcher.DefaultTimeout);
        var buildScene = SceneBuilder(options.BackendUrl ?? localBackend?.BaseAddress, pages);
        Console.CancelKeyPress += QuitOnInterrupt;
        try
        {
            return options.Headless ? RunHeadless(buildScene) : RunWindow(buildScene);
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

    private int RunHeadless(Action buildScene)
    {
        var host = HeadlessHost.FollowingRealClock(HeadlessFrameRate);
        buildScene();
        host.RunFrames(options.Frames ?? int.MaxValue);
        Engine.Quit();
        return 0;
    }

    private int RunWindow(Action buildScene)
    {
        using var host = new RaylibHost(new WindowSettings());
        buildScene();
        host.Run(options.Frames, options.ScreenshotPath);
        if (options.ScreenshotPath is not null && host.Graphics.LastScreenshotPath is null)
        {
            Console.Error.WriteLine("error: the window closed before the screenshot was taken");
            return 1;
        }

        return 0;
    }

    /// <summary>What the run shows, made once the host has started the engine: the game, or one of the previews.</summary>
    private Action SceneBuilder(Uri? backend, HttpFetcher pages)
    {
        if (options.BaseFixture)
        {
            return () =>
            {
                BaseFixtureScene.Build(ShippedContentFiles.BesideTheGame);
                if (options.Screen is { } screen)
                {
                    ScreenPreview.Build(screen);
                }
            };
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
