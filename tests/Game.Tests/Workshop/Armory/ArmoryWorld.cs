using Korvane.Base;
using Korvane.Progression.Rewards;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Workshop.Armory;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Workshop.Armory;

/// <summary>
/// The interface with the armory on a headless host (the hangar's world, with the base screen, the reward overlay
/// and these tables),
/// over a record the real facade works on. Three crate kinds:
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

    private readonly HangarWorld world;

    public ArmoryWorld(PlayerDataClient record, int width = 1280, int height = 720) =>
        world = new HangarWorld(record, RegisterFirst, width, height, Tables);

    public PlayerDataClient Record => world.Record;

    public HeadlessHost Host => world.Host;

    public UIDriver Driver => world.Driver;

    public FacadeOnRecord Facade => world.Facade;

    public UIScreenManager Screens => world.Screens;

    public List<string> LogLines => world.LogLines;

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

    /// <summary>Runs frames until the reward overlay an opening raised has played out and gone.</summary>
    public void LetTheRewardsGo() =>
        Assert.True(Host.RunUntil(static () => !UIGenericRewardAnimation.IsShowing, 1200), "the reward overlay stayed");

    public void Dispose() => world.Dispose();

    // The base screen with the armory's button, and the overlay that reveals what an opening gave, as the game has them.
    private static void RegisterFirst()
    {
        BaseScreenTemplate.Register();
        RewardAnimationTemplate.Register();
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
