using System.Globalization;
using Korvane.Backend;
using Korvane.Core.Audio;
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

    /// <summary>How many frames a run that ends at the base goes on after the base scene opened: its first frames drawn and ticked.</summary>
    public const int FramesAfterBase = 5;

    /// <summary>The frame of the headless run in which the base scene opened; none before.</summary>
    private int? baseOpenedAt;

    private HeadlessHost? headless;

    public int Run()
    {
        Directory.CreateDirectory(options.DataDirectory);
        Settings.Configure(options.DataDirectory);

        // The sounds are made and the backend boots while the window opens and the content registers.
        AudioContent.SynthesiseInBackground();
        var backendStart = options.BaseFixture ? Task.FromResult<LocalBackendProcess?>(null) : StartBackend();
        using var pages = new HttpFetcher(HttpFetcher.DefaultTimeout);
        var buildScene = SceneBuilder(backendStart, pages);
        Console.CancelKeyPress += QuitOnInterrupt;
        try
        {
            return options.Headless ? RunHeadless(buildScene) : RunWindow(buildScene);
        }
        finally
        {
            Console.CancelKeyPress -= QuitOnInterrupt;
            Settings.Save();
            StopBackend(backendStart);
        }
    }

    private Task<LocalBackendProcess?> StartBackend()
    {
        if (options.BackendUrl is not null)
        {
            Log.Info("backend at " + options.BackendUrl);
            return Task.FromResult<LocalBackendProcess?>(null);
        }

        return Start(Path.Combine(options.DataDirectory, "backend"));

        static async Task<LocalBackendProcess?> Start(string dataDirectory)
        {
            var backend = await LocalBackendProcess.StartAsync(dataDirectory, LocalBackendProcess.DefaultStartTimeout).ConfigureAwait(false);
            Log.Info("backend at " + backend.BaseAddress);
            return backend;
        }
    }

    /// <summary>The backend's address once it is ready. Start-up, before the splash scene: there is no scene yet to await in.</summary>
    private Uri BackendAddress(Task<LocalBackendProcess?> backendStart) =>
        options.BackendUrl ?? backendStart.GetAwaiter().GetResult()?.BaseAddress
        ?? throw new InvalidOperationException("the game runs with no backend");

    /// <summary>Stops the local backend, one still starting included; a start that failed has been reported already.</summary>
    private static void StopBackend(Task<LocalBackendProcess?> backendStart)
    {
        try
        {
            backendStart.GetAwaiter().GetResult()?.Dispose();
        }
        catch (LocalBackendException)
        {
            // Reported where the game waited for it.
        }
    }

    private int RunHeadless(Action buildScene)
    {
        var host = HeadlessHost.FollowingRealClock(HeadlessFrameRate);
        headless = host;
        buildScene();
        if (options.UntilBase)
        {
            host.RunUntil(() => host.FramesRun >= baseOpenedAt + FramesAfterBase, options.Frames ?? int.MaxValue);
        }
        else
        {
            host.RunFrames(options.Frames ?? int.MaxValue);
        }

        Engine.Quit();
        return 0;
    }

    private int RunWindow(Action buildScene)
    {
        using var host = new RaylibHost(WindowSettings.Stored());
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
    private Action SceneBuilder(Task<LocalBackendProcess?> backendStart, HttpFetcher pages)
    {
        if (options.BaseFixture)
        {
            return static () => BaseFixtureScene.Build(ShippedContentFiles.BesideTheGame);
        }

        if (options.Popup is { } popup)
        {
            return () => PopupPreview.Build(popup);
        }

        return () => StartGame(backendStart, pages);
    }

    /// <summary>The start-up road: the scenes and their content, where the game finds the backend once it is ready, then the splash scene.</summary>
    private void StartGame(Task<LocalBackendProcess?> backendStart, HttpFetcher pages)
    {
        GameScenes.Register();
        StartUpConfiguration.Apply(options.DataDirectory, BackendAddress(backendStart), pages);
        if (options.Headless)
        {
            SceneManager.SceneLoaded += ReportBaseScene;
        }

        SceneManager.LoadScene(GameScenes.SplashIndex);
    }

    /// <summary>A headless run tells whoever runs it, on standard output, each time the base scene opens and for whom.</summary>
    private void ReportBaseScene(Scene scene)
    {
        if (scene.BuildIndex != GameScenes.BaseIndex || !PlayerProfileV2.loaded)
        {
            return;
        }

        baseOpenedAt ??= headless?.FramesRun;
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
