using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression.Daily;
using Korvane.Progression.LevelUp;
using Korvane.Store;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Hosting;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Rules;
using Skyraid.Tests.Game.Workshop;

namespace Skyraid.Tests.Game.Progression.Daily;

/// <summary>
/// The hangar's interface with the daily check-in, the level-up screens and the store besides, over the rules'
/// small game and a record the real facade works on. The calendar has cycles of three days in seven rows: two
/// whole cycles and a last one of a single day. Five player levels, at 0, 100, 300, 600 and 1 000 XP; VIP
/// doubles the daily rewards.
/// </summary>
internal sealed class GoalsWorld : IDisposable
{
    public const long Now = RulesFixture.Now;
    public const long Day = 86_400_000;

    public static readonly TitleDataSet Tables = RulesFixture.Tables with
    {
        dailyRewards = new TitleData.DailyRewards
        {
            cycle_length = 3,
            rewards = [Row("SC", 0, 100), Row("FL", 0, 200), Row("HC", 0, 5), Row("SC", 0, 300), Row("FL", 0, 400), Row("HC", 0, 10), Row("BP", 0, 50)],
        },
        levelData = new TitleData.LevelData
        {
            levelTable =
            [
                new() { xp_requirement = 0, xp_max_battle = 50, max_farming = 1 },
                new() { xp_requirement = 100, xp_max_battle = 80, max_farming = 2 },
                new() { xp_requirement = 300, xp_max_battle = 120, max_farming = 3 },
                new() { xp_requirement = 600, xp_max_battle = 150, max_farming = 3 },
                new() { xp_requirement = 1000, xp_max_battle = 200, max_farming = 3 },
            ],
        },
    };

    private readonly HangarWorld world;

    public GoalsWorld(PlayerDataClient record, int width = 1280, int height = 720) =>
        world = new HangarWorld(record, static () =>
        {
            StoreContent.Register();
            DailyRewardTemplates.Register();
            LevelUpTemplates.Register();
        }, width, height, Tables);

    public PlayerDataClient Record => world.Record;

    public HeadlessHost Host => world.Host;

    public UIDriver Driver => world.Driver;

    public FacadeOnRecord Facade => world.Facade;

    public UIScreenManager Screens => world.Screens;

    public UIPopupManager Popups => world.Popups;

    public UIScreenDailyRewards Calendar => Screens.GetScreen<UIScreenDailyRewards>(ScreenType.DailyRewards)!;

    public UIPopupDailyReward DayPopup => Popups.GetPopup<UIPopupDailyReward>(PopupType.DailyReward)!;

    /// <summary>A record on the given place of the calendar, its next reward due at <paramref name="due"/>.</summary>
    public static PlayerDataClient OnCalendar(int day, int cycle, long due)
    {
        var record = RulesFixture.Player();
        record.dailyRewards = new PlayerDataBase.DailyRewards { dayCount = day, cycleCount = cycle, nextReward = due };
        return record;
    }

    public T Open<T>(ScreenType type) where T : UIScreen
    {
        Screens.ShowScreen(type);
        Host.RunFrames(3);
        return Screens.GetScreen<T>(type)!;
    }

    /// <summary>The calendar's tiles as "day: amount text, collected".</summary>
    public IReadOnlyList<string> Tiles() =>
        [.. Calendar.rewardParent!.Children.Select(static c => c.GameObject.GetComponent<UIDailyRewardObject>()!)
            .Select(static t => t.dayText!.Text + ": " + t.rewardAmountText!.Text + (t.collectedObject!.ActiveSelf ? ", collected" : string.Empty))];

    public bool Showing(PopupType type) => Popups.IsShowing(type);

    public void Tap(string text)
    {
        Driver.Tap(WidgetQuery.Showing(text));
        Host.RunFrames(3);
    }

    public void Dispose() => world.Dispose();

    private static TitleData.DailyRewards.Reward Row(string type, int id, int amount) => new() { reward_type = type, reward_id = id, reward_amount = amount };
}
