using System.Globalization;
using Korvane.Backend;
using Korvane.Core.Audio;
using Korvane.Startup;
using Skyraid.Desktop.BaseFixture;
using Skyraid.Desktop.Demo;
using Skyraid.Desktop.Play;
using Skyraid.Desktop.RaidFixture;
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

    /// <summary>How many frames a run that ends at the base goes on after the base scene opened: its first frames drawn and ticked.</summary>
    public const int FramesAfterBase = 5;

    /// <summary>The frame of the headless run in which the base scene opened; none before.</summary>
    private int? baseOpenedAt;

    private HeadlessHost? headless;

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

        // The sounds are made and the backend boots while the window opens and the content registers.
        AudioContent.SynthesiseInBackground();
        var backendStart = options.StartsLocalBackend ? StartBackend() : Task.FromResult<LocalBackendSupervisor?>(null);
        using var pages = new HttpFetcher(HttpFetcher.DefaultTimeout);
        var buildScene = SceneBuilder(backendStart, pages);
        Console.CancelKeyPress += QuitOnInterrupt;
        try
        {
            return options.Headless ? RunHeadless(buildScene, script) : RunWindow(buildScene, script);
        }
        finally
        {
            Console.CancelKeyPress -= QuitOnInterrupt;
            Settings.Save();
            StopBackend(backendStart);
        }
    }

    private Task<LocalBackendSupervisor?> StartBackend()
    {
        return Start(Path.Combine(options.DataDirectory, "backend"));

        static async Task<LocalBackendSupervisor?> Start(string dataDirectory)
        {
            var backend = await LocalBackendSupervisor.StartAsync(dataDirectory, LocalBackendProcess.DefaultStartTimeout).ConfigureAwait(false);
            Log.Info("backend at " + backend.BaseAddress);
            return backend;
        }
    }

    /// <summary>The backend's address once it is ready. Start-up, before the splash scene: there is no scene yet to await in.</summary>
    private Uri BackendAddress(Task<LocalBackendSupervisor?> backendStart) =>
        options.BackendUrl ?? backendStart.GetAwaiter().GetResult()?.BaseAddress
        ?? throw new InvalidOperationException("the game runs with no backend");

    /// <summary>Stops the local backend, one still starting included; a start that failed has been reported already.</summary>
    private static void StopBackend(Task<LocalBackendSupervisor?> backendStart)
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

    private int RunHeadless(Action buildScene, PlayScript? script)
    {
        var host = HeadlessHost.FollowingRealClock(HeadlessFrameRate);
        headless = host;
        buildScene();
        if (script is not null)
        {
            new PlayRunner(UIDriver.For(host), screenshot: null).Play(script);
        }
        else if (options.UntilBase)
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
        options.WindowSize is var (width, height) ? WindowSettings.Stored() with { Width = width, Height = height } : WindowSettings.Stored();

    private static bool TakeScreenshot(RaylibHost host, string path)
    {
        host.Loop.RequestScreenshot(path);
        return host.RunFrame() && host.Graphics.LastScreenshotPath == Path.GetFullPath(path);
    }

    /// <summary>What the run shows, made once the host has started the engine: the game, or one of the previews.</summary>
    private Action SceneBuilder(Task<LocalBackendSupervisor?> backendStart, HttpFetcher pages)
    {
        Korvane.Core.UI.Widgets.UICheatButton.CheatsOn = options.Cheats;
        if (options.BaseFixture)
        {
            return () =>
            {
                BaseFixtureScene.Build(ShippedContentFiles.BesideTheGame);
                if (options.Screen is not null || options.Popup is not null)
                {
                    FixturePreview.Build(options.Screen, options.Popup);
                }
            };
        }

        if (options.RaidFixture)
        {
            // A played raid flies the whole squad, as a flight's rage pays for one ability or two.
            var played = options.PlayPath is not null;
            return () => RaidFixtureScene.Build(ShippedContentFiles.BesideTheGame, played ? RaidFixtureScene.Squad.Length : 1, played);
        }

        if (options.Popup is { } popup)
        {
            return () => PopupPreview.Build(popup);
        }

        return () => StartGame(backendStart, pages);
    }

    /// <summary>The start-up road: the scenes and their content, where the game finds the backend once it is ready, then the splash scene.</summary>
    private void StartGame(Task<LocalBackendSupervisor?> backendStart, HttpFetcher pages)
    {
        GameScenes.Register();
        Korvane.Store.LocalStore.Answer = options.StoreAnswer;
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
