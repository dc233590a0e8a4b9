using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.Progression;
using Korvane.Raid.Screens;
using Korvane.Workshop;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Core;

namespace Skyraid.Tests.Game.Screens;

/// <summary>
/// The game's interface on a headless host stepping 60 frames a second: every screen and popup of the build
/// (extra templates registered first replace the default ones), a camera manager whose interface camera shows
/// whether the world is drawn, a sound manager whose queue shows the clicks, and the engine's log collected.
/// </summary>
internal sealed class UIWorld : IDisposable
{
    private UIWorld(int width, int height)
    {
        Engine.Reset();
        Host = HeadlessHost.WithFixedStep(graphics: new HeadlessGraphics(width, height), input: Input);
        Services = RunServices.Install(new RunServices { Records = Player, Actions = new UnexpectedActions() });
        Driver = UIDriver.For(Host);
        ResourceFolders.Clear();
        FTUEManager.CurrentStep = null;
        Log.Sink = (_, line) => LogLines.Add(line);
    }

    public HeadlessHost Host { get; }

    /// <summary>The run's services, built before the interface, on <see cref="Player"/>; no action may be issued.</summary>
    public RunServices Services { get; }

    /// <summary>The record the screens read; none until a test sets one.</summary>
    public StandInRecord Player { get; } = new();

    public ScriptedInput Input { get; } = new();

    /// <summary>Taps, drags, keys and waits on the interface through <see cref="Input"/>, as a player's hands would.</summary>
    public UIDriver Driver { get; }

    public List<string> LogLines { get; } = [];

    public UIScreenManager Screens { get; private set; } = null!;

    public UIPopupManager Popups { get; private set; } = null!;

    public SoundFxManager Sound { get; private set; } = null!;

    /// <summary>On exactly while the world is not drawn.</summary>
    public Camera InterfaceCamera { get; private set; } = null!;

    /// <summary>Builds the interface, the raid's screens in it, after <paramref name="registerFirst"/> registered its own templates, in a window of that size.</summary>
    public static UIWorld Start(Action? registerFirst = null, int width = 1280, int height = 720)
    {
        var world = new UIWorld(width, height);
        ResourceFolders.Add(AudioContent.SfxFolder, new SoundData { type = Sfx.UIPopupClose });

        // The music and its levels come as the game makes them: the attack screen plays its own tracks.
        _ = AudioContent.Register();
        world.Sound = new GameObject("Sound").AddComponent<SoundFxManager>();
        var cameras = new GameObject("Cameras").AddComponent<CameraManager>();
        world.InterfaceCamera = new GameObject("Interface camera", cameras.Transform).AddComponent<Camera>();
        cameras.uiCamera = world.InterfaceCamera;

        registerFirst?.Invoke();

        // The raid's and the workshop's screens are part of the interface wherever the game runs.
        RaidScreenContent.Register();
        WorkshopContent.Register();
        UIContent.Register();
        var root = UIContent.CreateRoot();
        world.Screens = root.GetComponent<UIScreenManager>()!;
        world.Popups = root.GetComponent<UIPopupManager>()!;
        world.Frame();
        return world;
    }

    /// <summary>Runs one frame; the clicks asked for in it have been played by its end.</summary>
    public void Frame() => Host.RunFrame();

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>Presses and releases the back key, and runs the frame that sees it.</summary>
    public void Back()
    {
        Input.TapKey(Key.Escape);
        Frame();
    }

    /// <summary>The clicks asked for since the last frame ended.</summary>
    public int ClicksQueued => Sound.sfxQueue.Count(static s => s == Sfx.UIPopupClose);

    public UIScreen Screen(ScreenType type) => Screens.GetScreen<UIScreen>(type)!;

    public UIPopup Popup(PopupType type) => Popups.GetPopup<UIPopup>(type)!;

    public bool IsShown(ScreenType type) => Screen(type).GameObject.ActiveSelf;

    public bool IsShown(PopupType type) => Popups.IsShowing(type);

    public void Dispose()
    {
        Log.Sink = null;
        ResourceFolders.Clear();
        FTUEManager.CurrentStep = null;
    }
}
