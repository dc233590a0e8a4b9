using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Raid;
using Korvane.Raid.Screens;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Content;

namespace Skyraid.Tests.Game.Raid.Screens;

/// <summary>
/// The base scene with the game's whole interface over it, on the raid's small game: the player's actions run
/// through the facade on the player's record (its queue never sends), six opponents offered and cached so no
/// backend is asked, and a driver that taps the screens where a mouse would. The player has the squad "h1"
/// (heli1), "h2" (heli2) and "h3" (heli3) and 1000 fuel; each opponent has its headquarters, its vault and a turret.
/// </summary>
internal sealed class RaidScreensWorld : IDisposable
{
    public static readonly string[] OpponentNames = ["Ace Hollow", "Rotor Rita", "Captain Vane", "Skyhook", "Marlow", "Dusty Pike"];

    private readonly TemporaryFolder settings = new();

    private RaidScreensWorld(PlayerDataClient record)
    {
        Settings.Use(new StoredSettings(settings.Path));
        Record = record;
        Actions = new FacadeActions(record, runFacade: true);
        Scene = BaseSceneFixture.StartWithInterface(record, Actions);
        Catalog.SetCatalog(RaidGameData.Kinds);
        TitleData.SetTitleData(RaidGameData.Tables);
        RulesContext.SetFallback(() => new RulesContext
        {
            Player = Record,
            Now = PlayfabTime.Timestamp,
            TitleData = RaidGameData.Tables,
            Catalog = RaidGameData.Kinds,
        });
        Opponents = [.. OpponentNames.Select(Opponent)];
        PlayerProfileV2.currentEnemies = [.. Opponents];
        Driver = UIDriver.For(Scene.Host);
        Game = Managers.Game ?? throw new InvalidOperationException("the base scene has no raid manager");
    }

    public PlayerDataClient Record { get; }

    public FacadeActions Actions { get; }

    public BaseSceneFixture Scene { get; }

    public List<EnemyData> Opponents { get; }

    public UIDriver Driver { get; }

    public GameManager Game { get; }

    public UIScreenManager Screens => Scene.Screens!;

    public UIScreenAttack Attack => Screens.GetScreen<UIScreenAttack>(ScreenType.Attack)!;

    public UIScreenInGame Hud => Screens.GetScreen<UIScreenInGame>(ScreenType.UIInGame)!;

    public UIScreenAttackOutcome Outcome => Screens.GetScreen<UIScreenAttackOutcome>(ScreenType.AttackOutcome)!;

    public static RaidScreensWorld Start(Action<PlayerDataClient>? change = null)
    {
        var record = BaseRecords.Player(cleaned: 5);
        record.FL = 1000;
        record.heliSlots.max = 3;
        foreach (var (id, kind) in new[] { ("h1", "heli1"), ("h2", "heli2"), ("h3", "heli3") })
        {
            record.helicopters.Add(new PlayerDataBase.HelicopterData { id = kind, instanceId = id });
            record.heliSlots.slots.Add(id);
        }

        change?.Invoke(record);
        return new RaidScreensWorld(record);
    }

    /// <summary>The main screens shown now, in the managers' order.</summary>
    public IEnumerable<ScreenType> Shown => Screens.screensList.Where(static s => s.GameObject.ActiveSelf).Select(static s => s.screenType);

    /// <summary>
    /// The base screen's attack button (and the warning's "ATTACK" when fewer than two helicopters are ready), the
    /// opponents listed and the first one's base loaded behind them.
    /// </summary>
    public void OpenOpponents()
    {
        Driver.Tap("Attack");
        if (Scene.IsShown(PopupType.LimitedAttackPower))
        {
            Driver.Tap(Scene.Popups!.GetPopup<UIPopupLimitedAttackPower>(PopupType.LimitedAttackPower)!.secondaryButton!.GameObject);
        }

        Driver.WaitUntil(() => Attack.Opponents.Count > 0 && Attack.continueButton!.Interactable, "the opponents and the first one's base");
    }

    /// <summary>On from the opponents to the squad.</summary>
    public void OpenHelicopters()
    {
        OpenOpponents();
        Driver.Tap("Continue");
        Driver.WaitFor(WidgetQuery.Showing("SELECT HELICOPTER"));
    }

    /// <summary>The first flight under way: the opponent loaded, h1 sent, the countdown run out.</summary>
    public PlayerController Fly()
    {
        OpenHelicopters();
        Driver.Tap("Attack");
        Driver.WaitUntil(() => Game.CurrentPlayer is { Initialized: true }, "the flight's start");
        return Game.CurrentPlayer!;
    }

    public string LabelOf(Button button) => button.GetComponentInChildren<Label>(includeInactive: true)!.Text;

    public void Dispose()
    {
        PlayerProfileV2.currentEnemies = null;
        AbilityController.currentRage = 0f;
        PlayerController.AutoShoot = false;
        UIScreenInGame.autoShoot = false;
        Scene.Dispose();
        Actions.Dispose();
        settings.Dispose();
    }

    private static EnemyData Opponent(string name, int index)
    {
        var enemy = new EnemyData { id = "bot" + index, name = name };
        enemy.buildings.Add(BaseRecords.MainBuilding("headquarter", 0));
        enemy.buildings.Add(BaseRecords.MainBuilding("vault", 0));
        enemy.baseData.slots = Enumerable.Range(0, 25).Select(_ => new PlayerDataBase.BaseData.Slot()).ToArray();
        enemy.baseData.fogUnlocked = 1;
        BaseRecords.Place(enemy, "turret000", BUILDING_TYPE.defensive, 0, 5, "e-turret");
        return enemy;
    }
}
