using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression.Guide;
using Korvane.Raid.Decor;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Splines;

namespace Korvane.Base;

/// <summary>
/// The hub of the base scene: it turns a player record into objects on the islands' slots (the player's own base,
/// or an opponent's during a raid, with the same objects), routes taps on them, and keeps the raid-time state of
/// an opponent's base. Its parts are split by concern over the files named PlayerBase.*.
/// </summary>
public sealed partial class PlayerBase : Component
{
    /// <summary>The change events after which the own base reloads in place.</summary>
    public const PlayerDataEvent ReloadEvents = PlayerDataEvent.BASE | PlayerDataEvent.BUILDING;

    /// <summary>The islands in scene order.</summary>
    public Island[] islands = [];

    /// <summary>The path a raiding helicopter flies along, past the islands from the last to the first.</summary>
    public Spline? PlayerPath;

    /// <summary>The fixed stations, on no slot.</summary>
    public StaticBaseObject[] staticBaseObjects = [];

    /// <summary>The arrows along the raid's way in, shown over an opponent's base until the first flight starts.</summary>
    public GameObject? arrows;

    /// <summary>Scenery that moves on the own base and stands hidden during a raid.</summary>
    public GameObject? movingObjects;

    /// <summary>Every slot of the scene, in the order the scene search found them.</summary>
    public List<BasePosition> basePositions = [];

    /// <summary>When each damaged building's repair ends (server clock, ms), from the last repairs reported.</summary>
    public Dictionary<string, long> repairTimes = [];

    /// <summary>The source of the load now running; none when no load runs.</summary>
    public CancellationTokenSource? cancellationToken;

    /// <summary>One entry per building of a raided base, built by a raid load.</summary>
    public BaseObjectState[] baseObjectState = [];

    public UpgradableBaseObject[] AllUpgradableObjects = [];

    /// <summary>A notice held back until the loading curtain is gone (the attacked-base screen).</summary>
    public Action? onLoadEnd;

    private readonly List<PlayerBaseObject> allBaseObjects = [];
    private RunServicesLink services;

    /// <summary>The own base's following of the record's changes, while it follows them.</summary>
    private IDisposable? following;

    public IReadOnlyList<Island> Islands => islands;

    /// <summary>Every object spawned on a slot, in spawn order.</summary>
    public IReadOnlyList<PlayerBaseObject> AllBaseObjects => allBaseObjects;

    public bool IsLoadingBase => cancellationToken is not null;

    /// <summary>The base shows an opponent's record for a raid, where taps select nothing.</summary>
    public bool ShowsOpponent { get; private set; }

    public PlayerBaseObject? headQuaters => MainObject(Catalog.BaseBuildingType.headquarter);

    public PlayerBaseObject? vault => MainObject(Catalog.BaseBuildingType.vault);

    public PlayerBaseObject? assemblyPlant => MainObject(Catalog.BaseBuildingType.factory);

    public PlayerBaseObject? manufacturingPlant => MainObject(Catalog.BaseBuildingType.shop);

    /// <summary>The objects that move mode may swap: buildings and sites on ordinary slots, not main buildings nor debris.</summary>
    public List<PlayerBaseObject> AllMovableObject => allBaseObjects
        .Where(o => o.baseObjectType != eBaseObjectType.Clearable && o is not BaseObject && o.basePosition?.ForcedPlaceable == Catalog.BaseBuildingType.none)
        .ToList();

    public override void OnCreate()
    {
        basePositions = GameObject.FindObjectsByType<BasePosition>();
        foreach (var station in staticBaseObjects)
        {
            station.onSelected += BaseObjectSelected;
        }

        ConnectionStatus.onRestart += OnRestart;
        services.Get().Register(this);
    }

    // The engine ends the following of the record with the base, so no reload runs on a dead scene.
    public override void OnShutdown() => ConnectionStatus.onRestart -= OnRestart;

    public override void OnStart() => _ = StartOwnBase();

    public void SubscribeToEvents() => following ??= services.Get().Subscribe(this, ReloadEvents, ReloadBuildings, false);

    public void UnSubscribeToEvents()
    {
        following?.Dispose();
        following = null;
    }

    /// <summary>Brings the own base in line with the record after a change, in place; not awaited.</summary>
    public void ReloadBuildings() => _ = LoadData(services.Get().OwnRecord, false, true);

    public void HideInfoCanvases(bool hidden)
    {
        foreach (var baseObject in allBaseObjects)
        {
            baseObject.HideInfoCanvas(hidden);
        }

        foreach (var island in islands)
        {
            island.FogOfWar?.HideInfoCanvas(hidden);
        }

        foreach (var station in staticBaseObjects)
        {
            station.HideInfoCanvas(hidden);
        }

        // The tutorial's caption over a base object goes and comes with the badges.
        TutorialHand.SetHidden(hidden);
    }

    /// <summary>The own base was attacked (its main base too, when <paramref name="mainBaseDestroyed"/>): the view shakes and the attacked-base screen shows.</summary>
    public void DoBaseDestroyed(bool mainBaseDestroyed)
    {
        CancelSelection();
        BaseCamera?.Rumble(0.1f);
        services.Get().Screens?.ShowScreen<UIScreenBaseDestroyed>(ScreenType.BaseDestroyed, hideAllScreens: true)?.MainBaseDestroyed = mainBaseDestroyed;
    }

    /// <summary>A soft restart: the base lets go of the record and of every object, and any load stops.</summary>
    public void OnRestart()
    {
        UnSubscribeToEvents();
        while (allBaseObjects.Count > 0)
        {
            DespawnBuilding(allBaseObjects[0]);
        }

        // The slots let go of their objects too: a slot still naming one that went back to its pool would have the
        // next load set it up there, hidden, instead of spawning a new one.
        foreach (var pos in basePositions)
        {
            pos.BaseObject = null;
        }

        cancellationToken?.Cancel();
    }

    private PlayerBaseCamera? BaseCamera => services.Get().Cameras?.GetCamera<PlayerBaseCamera>(GameCameraType.Base);

    private PlayerBaseObject? MainObject(Catalog.BaseBuildingType type) =>
        allBaseObjects.FirstOrDefault(o => o.basePosition?.ForcedPlaceable == type);

    /// <summary>The start of the own base: load it, follow the record, point the camera at the headquarters.</summary>
    private async Task StartOwnBase()
    {
        try
        {
            await LoadData(services.Get().OwnRecord, false, false);
            SubscribeToEvents();

            // Decor broken in the last raid stands whole again on the own base.
            services.Get().Get<DestructibleObjectManager>()?.Reload();
            if (headQuaters is { } headquarters)
            {
                BaseCamera?.SetFocusObject(headquarters.Transform, 0f, false);
            }

            services.Get().Screens?.ShowScreen(ScreenType.Base);
            onLoadEnd?.Invoke();
            onLoadEnd = null;
        }
        catch (Exception error)
        {
            Log.Error("the own base did not start: " + error);
        }
    }
}
