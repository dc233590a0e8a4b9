using Korvane.Backend;
using Korvane.Core;
using Korvane.Base;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Raid;

/// <summary>
/// The base scene on the raid's small game, the player's actions run through the facade on the player's record
/// (its server queue never sends), the raid's screens recorded, and one opponent offered: a headquarters and a
/// vault on the first island (the other main slots stand as placeholders), a fuel mine on island 0 and a turret
/// on island 1, 7600 health in all. The player has three helicopters in the squad, "h1", "h2" and "h3", and
/// 1000 fuel.
/// </summary>
internal sealed class RaidWorld : IDisposable
{
    public const string EnemyId = "enemy";
    public const int EnemyHealth = 2000 + 1000 + 500 + 800 + 800 + 700 + 400 + 600;

    private RaidWorld(PlayerDataClient record, Action<EnemyData>? changeEnemy, CatalogSet kinds)
    {
        Record = record;
        Actions = new FacadeActions(record, runFacade: true);
        Scene = BaseSceneFixture.Start(record, Actions);
        Catalog.SetCatalog(kinds);
        TitleData.SetTitleData(RaidGameData.Tables);
        RulesContext.SetFallback(() => new RulesContext
        {
            Player = Record,
            Now = PlayfabTime.Timestamp,
            TitleData = RaidGameData.Tables,
            Catalog = kinds,
        });
        Enemy = Opponent();
        changeEnemy?.Invoke(Enemy);
        PlayerProfileV2.currentEnemies = [Enemy];
        Screens = new GameObject("Raid screens").AddComponent<RecordingRaidScreens>();
        Scene.Services.Register(Screens);
        Game = Managers.Game ?? throw new InvalidOperationException("the base scene has no raid manager");
    }

    public PlayerDataClient Record { get; }

    public FacadeActions Actions { get; }

    public BaseSceneFixture Scene { get; }

    public EnemyData Enemy { get; }

    public RecordingRaidScreens Screens { get; }

    public GameManager Game { get; }

    public PlayerController Player => Game.CurrentPlayer ?? throw new InvalidOperationException("no helicopter flies");

    /// <summary>The world on the raid's small game, or on <paramref name="kinds"/> in its place.</summary>
    public static RaidWorld Start(int helicopters = 3, Action<PlayerDataClient>? change = null, Action<EnemyData>? enemy = null, CatalogSet? kinds = null)
    {
        var record = BaseRecords.Player(cleaned: 5);
        record.FL = 1000;
        record.heliSlots.max = 3;
        foreach (var (id, kind) in new[] { ("h1", "heli1"), ("h2", "heli2"), ("h3", "heli3") }.Take(helicopters))
        {
            record.helicopters.Add(new PlayerDataBase.HelicopterData { id = kind, instanceId = id });
            record.heliSlots.slots.Add(id);
        }

        change?.Invoke(record);
        return new RaidWorld(record, enemy, kinds ?? RaidGameData.Kinds);
    }

    public PlayerDataBase.HelicopterData Helicopter(string instanceId) => Record.helicopters.First(h => h.instanceId == instanceId);

    /// <summary>Loads the opponent's base; true when the load was cancelled.</summary>
    public bool LoadEnemy() => Scene.Finish(Game.LoadEnemyBase(Enemy));

    /// <summary>The opponent loaded, <paramref name="helicopter"/> sent, and the countdown's end: the first flight under way.</summary>
    public PlayerController FirstFlight(string helicopter = "h1")
    {
        Assert.False(LoadEnemy(), "the opponent's base did not load");
        Send(helicopter);
        Fly();
        return Player;
    }

    /// <summary>Chooses <paramref name="helicopter"/> and presses attack.</summary>
    public void Send(string helicopter)
    {
        Game.CurrentHelicopter = Helicopter(helicopter);
        Game.StartAttack();
    }

    /// <summary>Sends <paramref name="helicopter"/> on a later flight, which starts without a countdown.</summary>
    public PlayerController SendNext(string helicopter)
    {
        var previous = Game.CurrentPlayer;
        Send(helicopter);
        Assert.True(Scene.Host.RunUntil(() => Game.CurrentPlayer is { } next && next != previous, 60), "the next flight did not start");
        return Player;
    }

    /// <summary>The versus countdown ends: the flight starts.</summary>
    public void Fly() => Finish(Game.StartGame());

    public void Finish(Task task) => Assert.True(Scene.Host.RunUntil(() => task.IsCompleted, 600), "the task did not end");

    /// <summary>Fells every building of the opponent still standing.</summary>
    public void DestroyAll()
    {
        foreach (var building in Scene.Base.AllUpgradableObjects)
        {
            building.Target.Hit(building.Target.MaxHealth, HeliAbilityColor.None, true);
        }
    }

    public UpgradableBaseObject Building(string instanceId) =>
        Scene.Base.AllUpgradableObjects.First(b => b.buildingData.instanceId == instanceId);

    public void Dispose()
    {
        FTUEManager.CurrentStep = null;
        PlayerProfileV2.currentEnemies = null;
        AbilityController.currentRage = 0f;
        Scene.Dispose();
        Actions.Dispose();
    }

    private static EnemyData Opponent()
    {
        var enemy = new EnemyData { id = EnemyId };
        enemy.buildings.Add(BaseRecords.MainBuilding("headquarter", 0));
        enemy.buildings.Add(BaseRecords.MainBuilding("vault", 0));
        enemy.baseData.slots = Enumerable.Range(0, 25).Select(_ => new PlayerDataBase.BaseData.Slot()).ToArray();
        enemy.baseData.fogUnlocked = 1;
        BaseRecords.Place(enemy, "fl_mine", BUILDING_TYPE.mine, 0, 0, "e-mine");
        BaseRecords.Place(enemy, "turret000", BUILDING_TYPE.defensive, 0, 5, "e-turret");
        return enemy;
    }
}
