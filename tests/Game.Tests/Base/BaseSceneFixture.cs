using System.Numerics;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Raid;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Core;

namespace Skyraid.Tests.Game.Base;

/// <summary>
/// The base scene on a headless host at 60 frames a second, showing a record as the own base: the game data and
/// clock set, the content registered, the scene built and its first load run. Undoes its process-wide settings
/// when disposed.
/// </summary>
internal sealed class BaseSceneFixture : IDisposable
{
    public const long Now = 1_700_000_000_000;

    private BaseSceneFixture(PlayerDataClient record, IActionIssuer? actions = null, bool withInterface = false, CatalogSet? kinds = null)
    {
        kinds ??= BaseGameData.Kinds;
        Record = record;
        Own = new StandInRecord { Record = record };
        Host = HeadlessHost.WithFixedStep();
        ResourceFolders.Clear();
        AddressablePool.Clear();
        SimplePool.Clear();
        Catalog.SetCatalog(kinds);
        TitleData.SetTitleData(BaseGameData.Tables);
        PlayfabTime.Timestamp = Now;
        RulesContext.SetFallback(() => new RulesContext
        {
            Player = Record,
            Now = PlayfabTime.Timestamp,
            TitleData = BaseGameData.Tables,
            Catalog = kinds,
        });
        Services = RunServices.Install(new RunServices { Records = Own, Changes = Changes, Actions = actions ?? new UnexpectedActions() });
        PrefabTemplates.Register();
        BaseContent.Register();
        if (withInterface)
        {
            ResourceFolders.Add(AudioContent.SfxFolder, new SoundData { type = Sfx.UIPopupClose });
            ResourceFolders.Add(AudioContent.SfxFolder, new SoundData { type = Sfx.StructureSelected });
            Templates.Register(AudioContent.SoundFxManagerTemplate, static root => root.AddComponent<SoundFxManager>());
            UIContent.Register();
            var root = UIContent.CreateRoot();
            Screens = root.GetComponent<UIScreenManager>();
            Popups = root.GetComponent<UIPopupManager>();
        }

        Templates.Register(AssetManager.pathToResources, static root => root.AddComponent<AssetManager>());
        Templates.Register(MusicManager.pathToResources, static root => root.AddComponent<MusicManager>());

        Base = BaseScene.Build();
        Cameras = GameObject.FindFirstObjectByType<CameraManager>()!;
    }

    public PlayerDataClient Record { get; }

    /// <summary>The game's screens over the base, when the fixture was started with them.</summary>
    public UIScreenManager? Screens { get; }

    public UIPopupManager? Popups { get; }

    public HeadlessHost Host { get; }

    public PlayerBase Base { get; }

    public CameraManager Cameras { get; }

    /// <summary>The record as the own base, with repairs a test can set.</summary>
    public StandInRecord Own { get; }

    public RunServices Services { get; }

    /// <summary>The bus the base follows the record on; the tests publish the record's changes here.</summary>
    public ChangeEventBus Changes { get; } = new() { IsLoaded = static () => true };

    public ScriptedInput Input => (ScriptedInput)Host.InputSource;

    public PlayerBaseCamera BaseCamera => Cameras.GetCamera<PlayerBaseCamera>(GameCameraType.Base)!;

    /// <summary>The scene built on the record, its first load done and the camera on the headquarters.</summary>
    public static BaseSceneFixture Start(PlayerDataClient record)
    {
        return new BaseSceneFixture(record).Open();
    }

    /// <summary>
    /// The scene built on the record with the raid's catalog (the blocker towers too), its own-base start run, and
    /// then the same record raided as an opponent's base (<see cref="Attack"/>).
    /// </summary>
    public static BaseSceneFixture StartRaid(PlayerDataClient record, bool withInterface = false)
    {
        var fixture = new BaseSceneFixture(record, new AcceptingActions(), withInterface, BaseGameData.RaidKinds).Open();
        fixture.Attack();
        return fixture;
    }

    /// <summary>
    /// The raid manager loads the opponent's record (the fixture's own when none is given) as the base to raid and
    /// starts the first flight's attack, its entry taken as accepted (the fixture's actions must let it through).
    /// </summary>
    public void Attack(PlayerDataBase? opponent = null)
    {
        var game = Managers.Game!;
        Assert.False(Finish(game.LoadEnemyBase((opponent ?? Record).Clone<EnemyData>())), "the raid load did not complete");
        game.CurrentHelicopter = new PlayerDataBase.HelicopterData { id = "heli001", instanceId = "raider" };
        game.StartAttack();
        Assert.True(game.Attacking, "the raid did not start");
    }

    /// <summary>As <see cref="Start"/>, with the player's actions going to <paramref name="actions"/>.</summary>
    public static BaseSceneFixture Start(PlayerDataClient record, IActionIssuer actions)
    {
        return new BaseSceneFixture(record, actions).Open();
    }

    /// <summary>As <see cref="Start"/>, with the game's interface over the base and the player's actions going to <paramref name="actions"/>.</summary>
    public static BaseSceneFixture StartWithInterface(PlayerDataClient record, IActionIssuer actions, Dictionary<string, long>? repairs = null, CatalogSet? kinds = null)
    {
        var fixture = new BaseSceneFixture(record, actions, withInterface: true, kinds);
        fixture.Own.Repairs = repairs;
        fixture.Host.RunFrame();
        fixture.SettleLoad();
        fixture.Host.RunFrames(3);
        return fixture;
    }

    public bool IsShown(ScreenType type) => Screens!.GetScreen<UIScreen>(type)!.GameObject.ActiveSelf;

    public bool IsShown(PopupType type) => Popups!.IsShowing(type);

    /// <summary>As <see cref="Start"/>, with an attack's repairs waiting for the first load.</summary>
    public static BaseSceneFixture StartWithRepairs(PlayerDataClient record, Dictionary<string, long> repairs)
    {
        var fixture = new BaseSceneFixture(record);
        fixture.Own.Repairs = repairs;
        return fixture.Open();
    }

    /// <summary>
    /// The scene built with every screen and popup of the game over it, an attack's repairs waiting for the first
    /// load (one that destroyed the main base or not), and no frame run yet: <see cref="Open"/> runs the first load.
    /// </summary>
    public static BaseSceneFixture WithInterface(PlayerDataClient record, Dictionary<string, long>? repairs = null, bool mainBaseDestroyed = false)
    {
        var fixture = new BaseSceneFixture(record, withInterface: true);
        fixture.Own.Repairs = repairs;
        fixture.Own.MainBaseDestroyed = mainBaseDestroyed;
        return fixture;
    }

    /// <summary>Runs the first load to its end and the start of the own base after it.</summary>
    public BaseSceneFixture Open()
    {
        Host.RunFrame();
        SettleLoad();
        Host.RunFrames(3);
        return this;
    }

    /// <summary>Runs frames until no load runs; fails the test when one never ends.</summary>
    public void SettleLoad()
    {
        Assert.True(Host.RunUntil(() => !Base.IsLoadingBase, 600), "the base load did not end");
    }

    /// <summary>Runs the task to its end on the frames and gives its result.</summary>
    public T Finish<T>(Task<T> task)
    {
        Assert.True(Host.RunUntil(() => task.IsCompleted, 600), "the task did not end");
        return task.Result;
    }

    /// <summary>Runs frames for that many seconds of game time.</summary>
    public void Wait(float seconds) => Host.RunFrames((int)MathF.Ceiling(seconds * 60f));

    public BasePosition Slot(int index) => Base.basePositions.Single(p => p.Index == index && p.ForcedPlaceable == Catalog.BaseBuildingType.none);

    public BasePosition MainSlot(Catalog.BaseBuildingType type) => Base.basePositions.Single(p => p.ForcedPlaceable == type);

    /// <summary>Presses the pointer at a screen point, moves it by <paramref name="travel"/> and lets go on the next frame.</summary>
    public void Tap(Vector2 screenPoint, Vector2 travel = default)
    {
        Input.MovePointer(screenPoint);
        Input.PressPointer();
        Host.RunFrame();
        Input.MovePointer(screenPoint + travel);
        Input.ReleasePointer();
        Host.RunFrame();
    }

    /// <summary>Where a world point shows on the screen through the camera in use.</summary>
    public Vector2 ScreenPoint(Vector3 world)
    {
        var screen = CameraManager.Current!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }

    public void Dispose()
    {
        RulesContext.SetFallback(null);
        Base.UnSubscribeToEvents();
        AddressablePool.Clear();
        SimplePool.Clear();
        ResourceFolders.Clear();
    }
}
