using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Progression.Profile;
using Korvane.Workshop;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Core;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Profile;

/// <summary>
/// The interface with the profile and settings screens on a headless host, over the rules' small game and a record
/// the real facade works on, with its settings in <paramref name="settingsFolder"/> (so a second world on the same
/// folder is the game started again) and a sound manager whose queue shows the clicks.
/// </summary>
internal sealed class ProfileWorld : IDisposable
{
    private readonly GameOnRecord game;
    private readonly Func<bool> loadedBefore = PlayerDataChange.IsLoaded;

    public ProfileWorld(PlayerDataClient record, string settingsFolder, string playerId = "", int width = 1280, int height = 720)
    {
        Engine.Reset();
        Record = record;
        Host = HeadlessHost.WithFixedStep(graphics: new HeadlessGraphics(width, height), input: Input);
        Driver = UIDriver.For(Host);
        PlayerDataChange.IsLoaded = static () => true;
        game = new GameOnRecord(record, RulesFixture.Kinds, RulesFixture.Tables, PlayerDataChange.Bus);
        ((StandInRecord)game.Services.Records).PlayerId = playerId;
        Settings.Use(new StoredSettings(settingsFolder));
        Log.Sink = (_, line) => LogLines.Add(line);
        ResourceFolders.Add(AudioContent.SfxFolder, new SoundData { type = Sfx.UIPopupClose });
        Templates.Register(AssetManager.pathToResources, static root => root.AddComponent<AssetManager>());
        _ = AudioContent.Register();
        Sound = new GameObject("Sound").AddComponent<SoundFxManager>();
        WorkshopContent.Register();
        ChangeNamePopupTemplate.Register();
        ProfileContent.Register();
        UIContent.Register();
        var root = UIContent.CreateRoot();
        Screens = root.GetComponent<UIScreenManager>()!;
        Popups = root.GetComponent<UIPopupManager>()!;
        Host.RunFrame();
    }

    public PlayerDataClient Record { get; }

    public HeadlessHost Host { get; }

    public ScriptedInput Input { get; } = new();

    public UIDriver Driver { get; }

    public UIScreenManager Screens { get; }

    public UIPopupManager Popups { get; }

    public SoundFxManager Sound { get; }

    public List<string> LogLines { get; } = [];

    /// <summary>A click is waiting to be played: it is played, and forgotten, at the end of the frame that asked for it, unless the sound manager is held.</summary>
    public bool ClickAsked => Sound.sfxQueue.Contains(Sfx.UIPopupClose);

    /// <summary>Keeps the clicks asked for from now on in the queue, for a test to see after the frame that asked for them.</summary>
    public void HoldSounds() => Sound.Enabled = false;

    /// <summary>The screen of <paramref name="type"/> as its button opens it, after a few frames.</summary>
    public T Open<T>(ScreenType type) where T : UIScreen
    {
        Screens.ShowScreen(type);
        Frames(3);
        return Screens.GetScreen<T>(type)!;
    }

    public void Frames(int count) => Host.RunFrames(count);

    public bool IsShown(PopupType type) => Popups.IsShowing(type);

    public void Dispose()
    {
        Log.Sink = null;
        PlayerDataChange.IsLoaded = loadedBefore;
        game.Dispose();
    }
}
