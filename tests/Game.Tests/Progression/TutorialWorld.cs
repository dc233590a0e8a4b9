using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Progression.Guide;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Progression;

/// <summary>
/// The base scene with the game's interface and the tutorial over it, on a headless host at 60 frames a second:
/// the rules' small game, the facade working on the test's record (its actions change the record and publish on the
/// game's bus, which the tutorial follows), and the step records the test writes. Undoes its settings when disposed.
/// </summary>
internal sealed class TutorialWorld : IDisposable
{
    /// <summary>Research costs ten tokens.</summary>
    public static readonly TitleDataSet Tables = RulesFixture.Tables with
    {
        breedingData = new TitleData.BreedingData { bp_cost = ResearchCost, breeding = RulesFixture.Tables.breedingData.breeding },
    };

    /// <summary>The base's tables, with the same research cost.</summary>
    public static readonly TitleDataSet BaseTables = BaseGameData.Tables with { breedingData = Tables.breedingData };

    public const int ResearchCost = 10;

    private readonly Func<bool> loadedBefore = PlayerDataChange.IsLoaded;
    private readonly GameOnRecord game;
    private Skyraid.Platform.Driving.UIDriver? driver;

    private TutorialWorld(PlayerDataClient record, string steps, bool withBase)
    {
        Engine.Reset();
        Record = record;
        Host = HeadlessHost.WithFixedStep(input: new ScriptedInput());
        PlayerDataChange.IsLoaded = static () => true;
        TutorialAdvance.Observe();
        game = withBase
            ? new GameOnRecord(record, BaseGameData.Kinds, BaseTables, PlayerDataChange.Bus)
            : new GameOnRecord(record, RulesFixture.Kinds, Tables, PlayerDataChange.Bus);
        // The screens' reads see the running step, as the game's do.
        RulesContext.SetFallback(() => new RulesContext
        {
            Player = record,
            Now = Korvane.Backend.PlayfabTime.Timestamp,
            TitleData = TitleData.Current,
            Catalog = Catalog.Current,
            Tutorial = FTUEManager.Active ? new TutorialView(true, FTUEManager.CurrentStep) : TutorialView.None,
        });
        Templates.Register(AudioContent.SoundFxManagerTemplate, static root => root.AddComponent<SoundFxManager>());
        Templates.Register(AssetManager.pathToResources, static root => root.AddComponent<AssetManager>());
        Templates.Register(MusicManager.pathToResources, static root => root.AddComponent<MusicManager>());
        PrefabTemplates.Register();
        BaseContent.Register();
        GuideContent.Register();
        ChangeNamePopupTemplate.Register();
        UIContent.Register();
        var root = UIContent.CreateRoot();
        Screens = root.GetComponent<UIScreenManager>()!;
        Popups = root.GetComponent<UIPopupManager>()!;
        Base = withBase ? BaseScene.Build() : null;
        Tutorial = TutorialScene.Build(TutorialStepTable.Read(steps));
        Screens.ShowScreen(ScreenType.Base);
        Host.RunFrame();
        Assert.True(Host.RunUntil(() => Base is not { IsLoadingBase: true }, 600), "the base load did not end");
        Host.RunFrames(3);
    }

    public PlayerDataClient Record { get; }

    public HeadlessHost Host { get; }

    public RunServices Services => game.Services;

    public FacadeOnRecord Facade => game.Facade;

    public UIScreenManager Screens { get; }

    public UIPopupManager Popups { get; }

    /// <summary>The base scene, unless the world was started without it (the helicopters' kinds are not the base's).</summary>
    public PlayerBase? Base { get; }

    public FTUEManager Tutorial { get; }

    public ScriptedInput Input => (ScriptedInput)Host.InputSource;

    /// <summary>Taps and keys on the interface as a player's hands would.</summary>
    public Skyraid.Platform.Driving.UIDriver Driver => driver ??= Skyraid.Platform.Driving.UIDriver.For(Host);

    public FTUEPopup Text => Tutorial.ftuePopup!;

    public bool TextShown => Text.GameObject.ActiveSelf;

    /// <summary>The base scene on <paramref name="record"/> with the tutorial playing the records of <paramref name="steps"/> (the step file's JSON).</summary>
    public static TutorialWorld Start(PlayerDataClient record, string steps) => new(record, steps, withBase: true);

    /// <summary>The interface and the tutorial on the rules' small game (its helicopters too), without the base scene.</summary>
    public static TutorialWorld WithoutBase(PlayerDataClient record, string steps) => new(record, steps, withBase: false);

    /// <summary>The step file of the records given as JSON objects.</summary>
    public static string StepFile(params string[] records) => "{\"steps\": [" + string.Join(", ", records) + "]}";

    /// <summary>
    /// A button of that kind on show over the base, marked for the tutorial, counting its presses; at the middle
    /// of the window unless placed elsewhere.
    /// </summary>
    public (FTUEButton Marker, Func<int> Presses) AddButton(FTUEButton.ButtonType type, string name = "Real button")
    {
        var rect = Korvane.Core.UI.Theme.UITheme.Widget(Screens.Transform, name, new System.Numerics.Vector2(200f, 80f));
        Korvane.Core.UI.Theme.UITheme.Fill(rect, Skyraid.Platform.Color.FromBytes(40, 160, 90), blocksPointer: true);
        var button = rect.GameObject.AddComponent<Skyraid.Platform.UI.Button>();
        var presses = 0;
        button.OnClick.AddListener(() => presses++);
        var marker = rect.GameObject.AddComponent<FTUEButton>();
        marker.type = type;

        // The game's own button of that kind (the base screen's attack button) steps aside for the test's.
        foreach (var other in Tutorial.FtueButtons.Where(b => b.type == type && b != marker).ToList())
        {
            other.GameObject.SetActive(false);
        }

        return (marker, () => presses);
    }

    /// <summary>Runs frames for that many seconds of game time.</summary>
    public void Wait(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>Reads the text on show, as a tap on it after the read delay would.</summary>
    public void ReadText()
    {
        Wait((float)FTUEPopup.ReadDelay);
        Text.OnClickNext();
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        FTUEManager.CurrentStep = null;
        Base?.UnSubscribeToEvents();
        if (Tutorial.Alive())
        {
            GameObject.DestroyImmediate(Tutorial.GameObject);
        }
        game.Dispose();
        AddressablePool.Clear();
        PlayerDataChange.IsLoaded = loadedBefore;
    }
}
