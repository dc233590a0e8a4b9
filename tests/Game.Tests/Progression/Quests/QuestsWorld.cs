using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression.Quests;
using Skyraid.Platform;
using Skyraid.Platform.Driving;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Progression.Quests;

/// <summary>
/// The own base with the game's interface over it, on a small quest table: a chain of each kind, two clearing
/// quests of 5 and 10 slots and a fog quest of two fogs, player levels 2 and 3, and helicopters by kind and by
/// tier. Player actions run on the record through the facade.
/// </summary>
internal sealed class QuestsWorld : IDisposable
{
    public static readonly TitleData.Quests.Quest[] Table =
    [
        Quest("level", "any", 2, 0, "HC", 20),
        Quest("level", "any", 3, 0, "HC", 25),
        Quest("upgrade", "headquarter", 1, 2, "SC", 500),
        Quest("upgrade", "forge", 1, 1, "FL", 300),
        Quest("upgrade", "defensive", 2, 1, "SC", 400),
        Quest("upgrade", "defensive", 3, 2, "FL", 800),
        Quest("clear", "slot", 5, 0, "FL", 100),
        Quest("clear", "slot", 10, 0, "FL", 200),
        Quest("clear", "fog", 2, 0, "HC", 50),
        Quest("train", "heli101", 1, 1, "BP", 20),
        Quest("train", "heli101", 1, 3, "BP", 30),
    ];

    private readonly Func<bool> loadedBefore = PlayerDataChange.IsLoaded;
    private readonly FacadeOnRecord facade;

    public QuestsWorld(PlayerDataClient record)
    {
        Engine.Reset();
        Base = BaseSceneFixture.StartWithInterface(record, ActionIssuer.Instance);
        TitleData.SetTitleData(TitleData.Current with { questsData = new TitleData.Quests { quests = Table }, missionsData = RulesFixture.Tables.missionsData });
        RulesContext.SetFallback(() => new RulesContext { Player = record, Now = PlayfabTime.Timestamp, TitleData = TitleData.Current, Catalog = Catalog.Current });
        PlayerDataChange.IsLoaded = static () => true;
        facade = new FacadeOnRecord(record);
        Driver = UIDriver.For(Base.Host);

        // The base screen counted the quests before the table was set.
        Base.Changes.Publish(PlayerDataEvent.QUESTS);
    }

    public BaseSceneFixture Base { get; }

    public UIDriver Driver { get; }

    /// <summary>The actions the facade applied, as "name(arguments)".</summary>
    public List<string> Actions => facade.Actions;

    public PlayerDataClient Record => Base.Record;

    public UIScreenManager Screens => Base.Screens!;

    public UIScreenQuest Screen => Screens.GetScreen<UIScreenQuest>(ScreenType.Quests)!;

    public static TitleData.Quests.Quest Quest(string type, string target, int amount, int level, string reward, int rewardAmount) => new()
    {
        type = type,
        target_type = target,
        target_amount = amount,
        target_level = level,
        reward_type = reward,
        reward_amount = rewardAmount,
    };

    /// <summary>The quests screen shown as the main screen, after a few frames.</summary>
    public UIScreenQuest Open()
    {
        Screens.ShowScreen(ScreenType.Quests);
        Base.Host.RunFrames(3);
        return Screen;
    }

    /// <summary>The rows on show, top to bottom.</summary>
    public List<UIQuestUIPrefab> Rows() =>
        [.. Screen.questsParent!.Children.Where(static c => c.GameObject.ActiveSelf).Select(static c => c.GameObject.GetComponent<UIQuestUIPrefab>()!)];

    /// <summary>The row whose text is <paramref name="description"/>.</summary>
    public UIQuestUIPrefab Row(string description) => Rows().Single(r => r.descriptionText!.Text == description);

    /// <summary>A change of the quests reaches the screens, as the facade's bus would bring it.</summary>
    public void Publish()
    {
        Base.Changes.Publish(PlayerDataEvent.QUESTS);
        Base.Host.RunFrames(2);
    }

    public void Dispose()
    {
        facade.Dispose();
        PlayerDataChange.IsLoaded = loadedBefore;
        Base.Dispose();
    }
}
