using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop;
using Korvane.Workshop.Armory;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Input;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop.Armory;

/// <summary>
/// The interface with the armory on a headless host, over a record the real facade works on. Three crate kinds:
/// Bronze, the daily one (30 gold, ten for 250; weights 70, 25, 5; three free a day, one every four hours), Silver
/// (80, 700; weights 40, 40, 15, 5; one free every twelve hours) and Gold (200, 1 800; only rare items; no free
/// opening). The player has 100 gold bars and, unless a test says otherwise, nothing due.
/// </summary>
internal sealed class ArmoryWorld : IDisposable
{
    public const long Minute = 60_000;

    // Keeps the countdowns on their whole minutes while the frames move the clock.
    private const long HalfMinute = 30_000;

    public static readonly TitleDataSet Tables = RulesFixture.Tables with
    {
        consumables = new TitleData.Consumables { boosts = [5, 15, 60] },
        armoryData = new TitleData.ArmoryData
        {
            crates =
            [
                Crate("Bronze", 30, 250, [70, 25, 5, 0, 0], 240, 3, (0, "TB", 0, 2), (0, "BP", 0, 10), (1, "TB", 1, 1), (2, "HP", 0, 1)),
                Crate("Silver", 80, 700, [40, 40, 15, 5, 0], 720, 1, (0, "TB", 1, 2), (1, "TB", 2, 1), (2, "HP", 0, 2), (3, "BP", 0, 150)),
                Crate("Gold", 200, 1800, [0, 10, 0, 0, 0], 0, 1, (1, "TB", 2, 3)),
            ],
        },
    };

    private readonly GameOnRecord game;
    private readonly Func<bool> loadedBefore = PlayerDataChange.IsLoaded;

    public ArmoryWorld(PlayerDataClient record, int width = 1280, int height = 720)
    {
        Engine.Reset();
        Record = record;
        Host = HeadlessHost.WithFixedStep(graphics: new HeadlessGraphics(width, height), input: Input);
        Driver = UIDriver.For(Host);
        AddressablePool.Clear();
        PlayerDataChange.IsLoaded = static () => true;
        game = new GameOnRecord(record, RulesFixture.Kinds, Tables, PlayerDataChange.Bus);
        Log.Sink = (_, line) => LogLines.Add(line);
        Templates.Register(AssetManager.pathToResources, static root => root.AddComponent(new AssetManager { colors = new ColorsData() }));
        WorkshopContent.Register();
        BaseScreenTemplate.Register();
        UIContent.Register();
        var root = UIContent.CreateRoot();
        Screens = root.GetComponent<UIScreenManager>()!;
        Host.RunFrame();
    }

    public PlayerDataClient Record { get; }

    public HeadlessHost Host { get; }

    public ScriptedInput Input { get; } = new();

    public UIDriver Driver { get; }

    public FacadeOnRecord Facade => game.Facade;

    public UIScreenManager Screens { get; }

    public List<string> LogLines { get; } = [];

    public UIScreenArmory Armory => Screens.GetScreen<UIScreenArmory>(ScreenType.Armory)!;

    /// <summary>A player with the three crates: nothing owned, none opened, no free opening due, the daily one's day running.</summary>
    public static PlayerDataClient Player()
    {
        var player = RulesFixture.Player();
        player.HC = 100;
        player.cratesData.randomSeed = 7;
        player.cratesData.crates =
        [
            new() { freeOpenTime = RulesFixture.Now + (90 * Minute) + HalfMinute, resetTime = RulesFixture.Now + (600 * Minute) + HalfMinute },
            new() { freeOpenTime = RulesFixture.Now + (300 * Minute) + HalfMinute },
            new(),
        ];
        return player;
    }

    /// <summary>The armory as its button opens it, after a few frames.</summary>
    public UIScreenArmory Open()
    {
        Screens.ShowScreen(ScreenType.Armory);
        Host.RunFrames(3);
        return Armory;
    }

    public UIArmoryUIObject Card(int id) => Armory.crates[id];

    public void Tap(GameObject? widget)
    {
        Driver.Tap(widget!);
        Host.RunFrames(2);
    }

    public void Dispose()
    {
        Log.Sink = null;
        PlayerDataChange.IsLoaded = loadedBefore;
        AddressablePool.Clear();
        game.Dispose();
    }

    private static TitleData.ArmoryData.Crate Crate(string name, int single, int multi, int[] weights, int minutes, int daily, params (int Rarity, string Type, int Id, int Amount)[] items) => new()
    {
        name = name,
        single_cost = single,
        multi_cost = multi,
        rarity_weights = weights,
        free_frecuency = minutes,
        daily_count = daily,
        items = [.. items.Select(static i => new TitleData.ArmoryData.Crate.CrateElement { rarity = i.Rarity, content = new BundledContent { type = i.Type, id = i.Id, amount = i.Amount } })],
    };
}
