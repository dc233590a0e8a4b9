using System.Numerics;
using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Theme;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Workshop;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop;

/// <summary>
/// The interface with the workshop's popups on a headless 1280x720 host, over a small helicopter game and a record
/// the facade works on, with a holder in the middle of the screen where a test builds the panel it drives.
/// Undoes its process-wide settings when disposed.
/// </summary>
internal sealed class HeliPanelWorld : IDisposable
{
    public const long Now = RulesFixture.Now;

    /// <summary>
    /// heli1: three levels (the second as slow to repair as the first, the third needing a level-3 headquarter),
    /// Fireball from level 2 and Havoc from level 3. heli2: two levels and ArcherResist from level 1.
    /// </summary>
    public static readonly CatalogSet Kinds = CatalogLoader.Load(
    [
        Building("vault", """
            "1000","1","0","0","0","60","10","5000","6000","100","100",
            "1200","2","0","0","4000","600","20","10000","12000","200","200",
            "1500","3","0","0","9000","3600","30","20000","24000","300","300"
            """),
        Building("headquarter", """
            "2000","1","0","60",
            "2500","2","3000","600",
            "3000","4","8000","3600"
            """),
        Building("factory", """
            "800","1","0","60","5",
            "900","2","5000","600","10"
            """),
        Helicopter("heli1", "warrior", """[{"type": "Fireball", "level": 2}, {"type": "Havoc", "level": 3}]""",
            "100,10,50,5,0,0,0,30, 150,15,70,6,1,1000,500,30, 200,20,90,7,3,1200,900,60"),
        Helicopter("heli2", "hunter", """[{"type": "ArcherResist", "level": 1}]""",
            "120,12,60,5,0,0,0,30, 170,17,80,6,0,300,800,40"),
    ]);

    /// <summary>Eight player levels 100 experience apart, the boosts' percentages and the ability rows the panels show.</summary>
    public static readonly TitleDataSet Tables = RulesFixture.Tables with
    {
        levelData = new TitleData.LevelData
        {
            levelTable = [.. Enumerable.Range(0, 8).Select(i => new TitleData.LevelData.Upgrade { xp_requirement = i * 100, xp_max_battle = 50, max_farming = 1 })],
        },
        consumables = new TitleData.Consumables
        {
            statBoosts = [new() { type = BoostType.HeliAttack, amount = 20 }, new() { type = BoostType.HeliHealth, amount = 30 }],
        },
        abilities = new TitleData.Abilities
        {
            weapons = [new() { type = HeliAbility.FlamethrowerAttack, firerate = 1.5f, burst = 3 }],
            active =
            [
                new() { type = HeliAbility.Fireball, family = HeliAbilityFamily.AOE, color = HeliAbilityColor.Red },
                new() { type = HeliAbility.Havoc, family = HeliAbilityFamily.AOE, color = HeliAbilityColor.Red },
                new() { type = HeliAbility.Cloak, family = HeliAbilityFamily.AOE, color = HeliAbilityColor.Red },
            ],
            passive = [new() { type = HeliAbility.ArcherResist, family = HeliAbilityFamily.Resist }],
        },
    };

    private readonly GameOnRecord game;

    public HeliPanelWorld(PlayerDataClient record)
    {
        Engine.Reset();
        Record = record;
        Host = HeadlessHost.WithFixedStep(graphics: new Skyraid.Platform.Rendering.HeadlessGraphics(1280, 720), input: Input);
        game = new GameOnRecord(record, Kinds, Tables, Changes);
        Templates.Register(AssetManager.pathToResources, static root => root.AddComponent<AssetManager>());

        // The workshop's ability icon replaces the pools' stand-in, as in the game.
        PrefabTemplates.Register();
        WorkshopContent.Register();
        Templates.Get(PrefabTemplates.PrefabManagerTemplate).Instantiate();
        UIContent.Register();
        var root = UIContent.CreateRoot();
        Popups = root.GetComponent<UIPopupManager>()!;
        Holder = UITheme.Widget(root.Transform.Find("Screens")!, "Panel holder", new Vector2(900f, 560f));
        Driver = UIDriver.For(Host);
        Host.RunFrame();
    }

    public PlayerDataClient Record { get; }

    public HeadlessHost Host { get; }

    public ScriptedInput Input { get; } = new();

    public UIDriver Driver { get; }

    public FacadeOnRecord Facade => game.Facade;

    public RunServices Services => game.Services;

    public ChangeEventBus Changes { get; } = new() { IsLoaded = static () => true };

    public UIPopupManager Popups { get; }

    /// <summary>Where a test builds its panel: 900 by 560 in the middle of the screen, under every popup.</summary>
    public RectTransform Holder { get; }

    public PlayerDataBase.HelicopterData Helicopter(string instanceId) => Record.helicopters.Single(h => h.instanceId == instanceId);

    /// <summary>A record at that player level with a level-1 vault, headquarter and factory, and plenty of fuel.</summary>
    public static PlayerDataClient Player(int level = 7, long fuel = 10_000)
    {
        var player = new PlayerDataClient { ftueStep = FTUE_STEP.End, xp = (level - 1) * 100, FL = fuel };
        player.buildings.Add(RulesFixture.MainBuilding("vault", 0));
        player.buildings.Add(RulesFixture.MainBuilding("headquarter", 0));
        player.buildings.Add(RulesFixture.MainBuilding("factory", 0));
        return player;
    }

    public void Frames(int count) => Host.RunFrames(count);

    public void Dispose()
    {
        game.Dispose();
    }

    private static CatalogItem Building(string id, string rows) => new()
    {
        ItemId = id,
        ItemClass = "main",
        DisplayName = id + " name",
        CustomData = "{\"upgrades\": [" + rows + "]}",
    };

    private static CatalogItem Helicopter(string id, string type, string abilities, string rows) => new()
    {
        ItemId = id,
        ItemClass = "helicopter",
        DisplayName = id + " name",
        CustomData = $$"""
            {"type": "{{type}}", "element": "fire", "tier": "red", "rarity": "common", "weapon": "FlamethrowerAttack",
             "breedable": true, "breed_level_requirement": 2, "factory_requirement": 1, "shop_requirement": 1,
             "incubation_time": 60, "bp_requirement": 10, "hc_cost": 0, "order": 1,
             "upgrades": [{{rows}}], "abilities": {{abilities}}}
            """,
    };
}
