using System.Numerics;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Audio;
using Korvane.Core.Content;
using Korvane.Core.Pools;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Content;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;

namespace Korvane.Raid;

/// <summary>
/// Runs raids inside the base scene: loads the opponent's record into the base's own loader, sends up to three
/// helicopters one after another along the base's path, books every building that falls, decides after each flight
/// whether another may fly or the match is over, sends the match report and brings the own base back.
/// </summary>
public sealed partial class GameManager : Component
{
    public const string BaseSceneName = BaseScene.Name;

    /// <summary>The named timer that ends the match.</summary>
    public const string LevelCompleteTimer = "LevelComplete";

    /// <summary>The named timer that reopens the helicopter choice after a flight.</summary>
    public const string LetsGoAgainTimer = "LetsGoAgainDelayed";

    /// <summary>Scaled seconds between the end of a flight and the next step.</summary>
    public const float NextStepDelay = 4f;

    /// <summary>Time to choose the next helicopter after a flight ended, counted from its end (ms, server clock).</summary>
    public const long ChoiceAfterFlight = 34_000;

    /// <summary>Time to choose the next helicopter after the player swapped one out (ms, server clock).</summary>
    public const long ChoiceAfterSwap = 30_000;

    /// <summary>How late (ms) the choice's clock may be seen to run out and still choose for the player.</summary>
    public const long LateChoice = 10_000;

    /// <summary>Seconds in the background after which a raid is abandoned.</summary>
    public const double BackgroundLimit = 30;

    /// <summary>World units before the starting island at which a helicopter joins the path.</summary>
    public const float StartBeforeIsland = 50f;

    /// <summary>The one accounting record of the raid, never replaced; reset by every opponent load.</summary>
    public readonly GameProgressData gameProgressData = new();

    /// <summary>The stat boosts the entry of the flight being started used up; read by the helicopter.</summary>
    public List<BoostType> equippedBoosts = [];

    /// <summary>Called at the end of every <see cref="Pause"/>.</summary>
    public Action OnPause = static () => { };

    /// <summary>
    /// The layers the raid's rays (weapons, targeted abilities, particle bullets) hit. The name is the scene's, but
    /// it has always been used as the layers to hit, not to ignore.
    /// </summary>
    public int ignoreMask = RaidLayers.RaidRayMask;

    private RunServicesLink services;

    // The opponent whose base finished loading uncancelled; a raid may start only against it.
    private EnemyData? loadedEnemy;

    // Counts the opponent loads, so a load that a newer one superseded leaves the newer one's accounting alone.
    private int loadCount;

    // The report went out (or the raid was abandoned): later flight ends of this raid change nothing.
    private bool matchEnded;

    private double pauseTime;

    private readonly VisibilityJob visibility = new();
    private readonly DamageNumbers damageNumbers = new();

    // The visibility loop of the live flight runs; its job's answer is still taken once it stops.
    private bool seeing;
    private bool jobPosted;

    /// <summary>The helicopter of the current or last flight; none before the first flight and after the raid.</summary>
    public PlayerController? CurrentPlayer { get; set; }

    /// <summary>The helicopter chosen for the next or the current flight.</summary>
    public PlayerDataBase.HelicopterData? CurrentHelicopter { get; set; }

    /// <summary>The opponent being raided, set by <see cref="LoadEnemyBase"/>.</summary>
    public EnemyData? CurrentEnemy { get; set; }

    /// <summary>The helicopter is in range of a live, visible blue-blocker tower.</summary>
    public bool BlueTowerInRange { get; private set; }

    /// <summary>True from the first successful <see cref="StartAttack"/> of a raid until the own base is back.</summary>
    public bool Attacking { get; private set; }

    /// <summary>The raid is a tutorial attack that must be won; the helicopter never drops below a tenth of its health.</summary>
    public bool SureWin { get; private set; }

    private PlayerBase? Base => services.Get().Get<PlayerBase>();

    private IRaidScreens? Screens => services.Get().Get<IRaidScreens>();

    private bool HasHelicopter => CurrentPlayer.Alive();

    public override void OnCreate()
    {
        gameProgressData.ReadTimeFrom(static () => PlayfabTime.Timestamp);
        services.Get().Register(this);
        ConnectionStatus.onRestart += OnRestart;
    }

    public override void OnStart() =>
        services.Get().Subscribe(this, PlayerDataEvent.NEW_HELICOPTER, DownloadVideos, invokeImmediate: true);

    public override void OnShutdown()
    {
        ConnectionStatus.onRestart -= OnRestart;
        seeing = false;
        visibility.Dispose();
    }

    /// <summary>
    /// Loads <paramref name="enemyData"/>'s base in place of the own base; true when the load was cancelled or failed,
    /// or a newer load took its place.
    /// </summary>
    public async Task<bool> LoadEnemyBase(EnemyData enemyData)
    {
        ArgumentNullException.ThrowIfNull(enemyData);
        var playerBase = Base ?? throw new InvalidOperationException("the base scene has no player base");
        var load = ++loadCount;
        CurrentEnemy = enemyData;
        loadedEnemy = null;
        playerBase.UnSubscribeToEvents();
        var cancelled = await playerBase.LoadData(enemyData, attacking: true, reloading: false);
        if (load != loadCount)
        {
            return true;
        }

        gameProgressData.Reset();
        if (cancelled)
        {
            return true;
        }

        CalculateTotalBaseHealth();
        loadedEnemy = enemyData;
        return false;
    }

    public void CalculateTotalBaseHealth()
    {
        var total = 0;
        foreach (var building in Base?.AllUpgradableObjects ?? [])
        {
            total += (int)building.Target.MaxHealth;
        }

        gameProgressData.totalBaseHealth = total;
        gameProgressData.damageDone = 0;
    }

    /// <summary>Sends <see cref="CurrentHelicopter"/> against <see cref="CurrentEnemy"/>; a refusal leaves everything as it was.</summary>
    public void StartAttack()
    {
        if (CurrentEnemy is not { } enemy || CurrentHelicopter is not { } helicopter)
        {
            Log.Warning("an attack needs an opponent and a helicopter");
            return;
        }

        if (!Attacking && loadedEnemy != enemy)
        {
            Log.Warning("the opponent's base has not finished loading; no attack starts");
            return;
        }

        var first = !Attacking;
        List<BoostType>? boosts = null;
        try
        {
            if (!services.Get().Actions.Issue(() => PlayerProfileV2.EnterMatch(enemy.id, helicopter.instanceId, first, out boosts)))
            {
                return;
            }
        }
        catch (Exception error)
        {
            Log.Error("the flight did not start: " + error);
            return;
        }

        equippedBoosts = boosts ?? [];
        if (!first)
        {
            _ = StartGame();
            return;
        }

        Attacking = true;
        matchEnded = false;
        SureWin = FTUEManager.CurrentStep is { isForceWin: true };
        Managers.FTUE?.TryShowBuildingCTA();
        AbilityController.currentRage = 0f;
        Screens?.ShowVersus();
        var record = services.Get().OwnRecord;
        gameProgressData.SetupRNG(record.matchData.dropSeed, record is PlayerDataClient client ? client.GetUnlockedAbilities() : []);
        ArmTheBase();
    }

    /// <summary>The opponent's red blockers spread their aura and its mines find the buildings they heal, once per raid.</summary>
    private void ArmTheBase()
    {
        foreach (var building in Base?.AllUpgradableObjects ?? [])
        {
            switch (building)
            {
                case TowerBaseObject tower:
                    tower.UpdateResistance();
                    break;
                case FarmingUtilityObject mine:
                    mine.UpdateNearBuildings();
                    break;
            }
        }
    }

    /// <summary>Places the chosen helicopter on the path before the outermost island still standing and starts its flight.</summary>
    public async Task StartGame()
    {
        try
        {
            var playerBase = Base ?? throw new InvalidOperationException("the base scene has no player base");
            var helicopter = CurrentHelicopter ?? throw new InvalidOperationException("no helicopter is chosen");
            var path = playerBase.PlayerPath ?? throw new InvalidOperationException("the base has no path");
            var t = GetStartingIsland().PathPosition + (-StartBeforeIsland / path.Length);
            var position = path.GetPoint(t);
            var forward = path.GetTangent(t);
            ReleaseHelicopter();
            playerBase.arrows?.SetActive(false);
            playerBase.HideInfoCanvases(true);
            var reference = Managers.Asset.GetHelicopter(helicopter.id).GetReference(0);
            var instance = await ContentStore.InstantiateAsync(reference, position, Transform.LookRotation(forward, Vector3.UnitY));
            CurrentPlayer = instance.GetComponent<PlayerController>()
                ?? throw new InvalidOperationException("the helicopter '" + reference + "' carries no controller");
            CurrentPlayer.Initialize(helicopter);
            services.Get().Cameras?.StartCamera(GameCameraType.Game);
            Screens?.ShowHud();
            MusicManager.Instance.FadeoutAndPlay(TrackType.Game);
            gameProgressData.usedHelis[helicopter.instanceId] = new GameProgressData.HelicopterGameData();
            UnPause();
        }
        catch (Exception error)
        {
            Log.Error("the flight did not start: " + error);
        }
    }

    /// <summary>The outermost island that still has a live building; island 0 when every one is cleared.</summary>
    public Island GetStartingIsland()
    {
        var islands = Base?.islands ?? throw new InvalidOperationException("the base scene has no player base");
        for (var i = islands.Length - 1; i >= 0; i--)
        {
            if (!AllEnemiesInAreaDead(islands[i]))
            {
                return islands[i];
            }
        }

        return islands[0];
    }

    public static bool AllEnemiesInAreaDead(Island island)
    {
        ArgumentNullException.ThrowIfNull(island);
        foreach (var slot in island.basePositions)
        {
            if (slot.BaseObject is UpgradableBaseObject { Target.destroyed: false })
            {
                return false;
            }
        }

        return true;
    }

    public bool AllEnemiesDead()
    {
        foreach (var state in Base?.baseObjectState ?? [])
        {
            if (!state.destroyed)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Books a raided building that died, flies a mine's product in, and the last one sends the helicopter home.</summary>
    public void RemoveBaseObject(UpgradableBaseObject upgradable)
    {
        ArgumentNullException.ThrowIfNull(upgradable);
        var maxHealth = upgradable.Target.MaxHealth;
        gameProgressData.damageDone += (int)maxHealth;

        // The stand-in of a main building the opponent does not own falls with the headquarters island, but it is
        // no building of theirs: the report claims only what they own, and no flight is credited with the stand-in,
        // so the backend, which knows only the opponent's buildings, can prove every claim.
        if (!upgradable.buildingData.IsPlaceHolder)
        {
            gameProgressData.destroyedBuildings.Add(upgradable.buildingData.instanceId);
            if (CurrentHelicopter is { } helicopter && gameProgressData.usedHelis.TryGetValue(helicopter.instanceId, out var flight))
            {
                flight.damage += maxHealth;
            }
        }

        Screens?.SetDamage(gameProgressData.DamagePercent, true);
        if (upgradable is FarmingUtilityObject mine)
        {
            var product = mine.buildingData.id == "fl_mine" ? RewardType.FL : RewardType.SC;
            services.Get().Get<UILootAnimation>()?.Show(product, 0, mine.Transform.Position);
        }

        if (AllEnemiesDead() && HasHelicopter)
        {
            CurrentPlayer!.OnGameEnded();
        }
    }

    /// <summary>The floating damage number over a building; a hit of 0 still shows as one point.</summary>
    public void ShowPoints(Vector3 position, int amount, bool criticalHit)
    {
        var shown = amount == 0 ? 1 : amount;
        Screens?.ShowDamageText(position, damageNumbers.Text(-shown));
    }

    /// <summary>
    /// The end of one flight: the next helicopter's choice when buildings stand and one can fly, else the end of
    /// the match, at once when <paramref name="forceLevelComplete"/>.
    /// </summary>
    public void OnGameEnded(bool forceLevelComplete)
    {
        if (matchEnded || IsScheduled(LevelCompleteTimer) || IsScheduled(LetsGoAgainTimer))
        {
            return;
        }

        Pause();
        if (HasHelicopter)
        {
            RecordHealth(CurrentPlayer!);
        }

        if (forceLevelComplete)
        {
            LevelComplete();
        }
        else if (!AllEnemiesDead() && services.Get().OwnRecord.HasAvailableHelicopter())
        {
            gameProgressData.selectHelicopterTimeout = PlayfabTime.Timestamp + ChoiceAfterFlight;
            Schedule(LetsGoAgainTimer, NextStepDelay, LetsGoAgainDelayed);
            return;
        }
        else
        {
            Schedule(LevelCompleteTimer, NextStepDelay, LevelComplete);
        }

        Celebrate(forceLevelComplete);
    }

    /// <summary>Reopens the helicopter choice; <paramref name="restartTimer"/> (the HUD's swap) gives a fresh deadline.</summary>
    public void LetsGoAgain(bool restartTimer)
    {
        if (matchEnded || IsScheduled(LevelCompleteTimer) || IsScheduled(LetsGoAgainTimer))
        {
            return;
        }

        // A helicopter swapped out comes home with the health it has, and is repaired for what it took.
        if (HasHelicopter && CurrentPlayer!.Initialized)
        {
            RecordHealth(CurrentPlayer);
        }

        Pause();

        // The choice lists the squad's helicopters still to fly; with none there is nothing to choose, and the
        // match ends instead of showing an empty list.
        if (!services.Get().OwnRecord.HasAvailableHelicopter())
        {
            LevelComplete();
            return;
        }

        if (restartTimer)
        {
            gameProgressData.selectHelicopterTimeout = PlayfabTime.Timestamp + ChoiceAfterSwap;
        }

        Screens?.ShowHelicopterChoice(true);
    }

    /// <summary>
    /// The choice after a flight, four seconds on. A shot still in the air when the flight ended may have felled the
    /// last building since, and then there is nothing left to choose a helicopter for.
    /// </summary>
    public void LetsGoAgainDelayed()
    {
        if (AllEnemiesDead())
        {
            LevelComplete();
            Celebrate(false);
            return;
        }

        LetsGoAgain(false);
    }

    /// <summary>
    /// The helicopter choice's clock, asked by the choice screen as it ticks: false while time is left. Run out, it
    /// sends the strongest helicopter that can still fly, or ends the match when none can, or when the clock is
    /// seen more than <see cref="LateChoice"/> late (the game was in the background).
    /// </summary>
    public bool CheckChoiceDeadline()
    {
        var remaining = gameProgressData.TimeoutRemainingTime;
        if (remaining >= 0)
        {
            return false;
        }

        var candidate = remaining >= -LateChoice ? ReadyHelicopter(services.Get().OwnRecord) : null;
        if (candidate is null)
        {
            OnGameEnded(true);
            return true;
        }

        CurrentHelicopter = candidate;
        StartAttack();
        return true;
    }

    /// <summary>The strongest squad helicopter not flown in this raid, not under repair, whose flight the fuel pays for.</summary>
    public static PlayerDataBase.HelicopterData? ReadyHelicopter(PlayerDataBase record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return record.UnusedSquadHelicopters.Find(h => !h.IsReparing && h.FuelBattleCost <= record.FL);
    }

    /// <summary>Ends the match: the report goes out and the outcome screen shows; a report that cannot be made abandons the raid.</summary>
    public void LevelComplete()
    {
        if (matchEnded)
        {
            return;
        }

        CancelSchedule(LevelCompleteTimer);
        CancelSchedule(LetsGoAgainTimer);
        services.Get().Cameras?.StartCamera(GameCameraType.Base);
        MatchResult? result = null;
        try
        {
            if (!services.Get().Actions.Issue(() => PlayerProfileV2.MatchOver(gameProgressData, out result)))
            {
                ForceQuitGame();
                return;
            }

            matchEnded = true;
            Screens?.ShowOutcome(result);
        }
        catch (Exception error)
        {
            Log.Error("the match report was not made: " + error);
            ForceQuitGame();
        }
    }

    /// <summary>Abandons the raid without a report and brings the own base back.</summary>
    public void ForceQuitGame()
    {
        CancelSchedule(LevelCompleteTimer);
        CancelSchedule(LetsGoAgainTimer);
        matchEnded = true;
        Pause();
        services.Get().Cameras?.StartCamera(GameCameraType.Base);
        LoadBase();
    }

    /// <summary>Back to the own base.</summary>
    public void LoadBase()
    {
        SoundFxManager.Instance?.PlaySfx(Sfx.PlayGame);
        Attacking = false;
        loadedEnemy = null;
        services.Get().Screens?.ShowScreen(ScreenType.LevelLoading);
        Base?.OnStart();
        ReleaseHelicopter();
    }

    public void LoadBaseAndShowElite()
    {
        LoadBase();
        services.Get().Screens?.ShowEliteScreenDelayed();
    }

    /// <summary>Freezes the raid: the enemy base, the helicopter and the visibility job.</summary>
    public void Pause()
    {
        Base?.Pause();
        if (HasHelicopter)
        {
            CurrentPlayer!.Pause();
        }

        seeing = false;
        OnPause();
    }

    /// <summary>Resumes the flight; with no flight to resume (none started, or it ended) nothing changes.</summary>
    public void UnPause()
    {
        if (!HasHelicopter || CurrentPlayer!.IsDead)
        {
            return;
        }

        Base?.UnPause();
        CurrentPlayer.ReInitialize();
        seeing = true;
        if (!jobPosted)
        {
            BlueTowerInRange = false;
        }
    }

    private static void FetchVideos(PlayerDataBase record)
    {
        try
        {
            AssetDownloader.DownloadVideos(record);
        }
        catch (Exception error)
        {
            Log.Error("the ability videos were not fetched: " + error.Message);
        }
    }

    private void DownloadVideos()
    {
        if (services.Get().Record is { } record)
        {
            FetchVideos(record);
        }
    }

    private void RecordHealth(PlayerController player)
    {
        if (gameProgressData.usedHelis.TryGetValue(player.HelicopterData.instanceId, out var flight))
        {
            flight.hp = player.HealthPercent;
        }
    }

    /// <summary>The win music from the first skull, and the fireworks at the leave camera for a flight that ended by itself.</summary>
    private void Celebrate(bool forced)
    {
        if (Utils.GetSkullCount(gameProgressData.DamagePercent) == 0)
        {
            return;
        }

        MusicManager.Instance.Play(TrackType.Win);
        if (forced)
        {
            return;
        }

        var camera = services.Get().Cameras?.GetCamera<GamePlayCamera>(GameCameraType.Game);
        if (services.Get().Pools?.FinalFireworksVfx is { } fireworks && camera is not null)
        {
            SimplePool.Spawn(fireworks, camera.FireworkVfxPivot);
        }
    }

    private void ReleaseHelicopter()
    {
        if (HasHelicopter)
        {
            GameObject.Destroy(CurrentPlayer!.GameObject);
        }

        CurrentPlayer = null;
    }
}
