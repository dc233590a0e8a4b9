using System.Globalization;
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Base;

/// <summary>
/// Applies one action to a record the way the game and the backend do, through a rules context of its own,
/// and records what the action handed on: its event masks and rewards in order, and its level-up reports.
/// </summary>
internal sealed class ActionHarness : IRuleEventTarget, IRuleAttribution
{
    private ActionHarness()
    {
    }

    /// <summary>Everything handed on, in order: "event " and the mask's value, or "reward TYPE:id:amount".</summary>
    public List<string> Delivered { get; } = [];

    /// <summary>The event masks handed on, in order.</summary>
    public List<PlayerDataEvent> Events { get; } = [];

    public List<int> LevelUps { get; } = [];

    public static string Event(PlayerDataEvent mask) => "event " + ((int)mask).ToString(CultureInfo.InvariantCulture);

    public static ActionHarness Apply(
        PlayerDataClient player, Action<PlayerDataClient> action, TitleDataSet? tables = null, long now = Now, CatalogSet? catalog = null)
    {
        var harness = new ActionHarness();
        player.Apply(harness.ContextFor(player, tables, now, catalog), action);
        return harness;
    }

    /// <summary>Applies an action that must be refused, and checks that the refusal left the record and the events untouched.</summary>
    public static DataException Refuse(
        PlayerDataClient player, Action<PlayerDataClient> action, TitleDataSet? tables = null, long now = Now, CatalogSet? catalog = null)
    {
        var before = player.ToJson();
        var harness = new ActionHarness();
        var refusal = Assert.Throws<DataException>(() => player.Apply(harness.ContextFor(player, tables, now, catalog), action));
        Assert.Equal(before, player.ToJson());
        Assert.Empty(harness.Delivered);
        Assert.Empty(harness.LevelUps);
        return refusal;
    }

    /// <summary>Checks a refusal's code and its extra values (the full price of a currency shortage, else none).</summary>
    public static void AssertRefused(DataException refusal, DataException.Code code, params object[] extras)
    {
        Assert.Equal(code, refusal.code);
        Assert.Equal(extras, refusal.extras);
    }

    public void Publish(PlayerDataEvent events)
    {
        Events.Add(events);
        Delivered.Add(Event(events));
    }

    public void Reward(RewardData reward) =>
        Delivered.Add("reward " + reward.type + ":" + reward.id.ToString(CultureInfo.InvariantCulture) + ":"
            + reward.amount.ToString(CultureInfo.InvariantCulture));

    public void TrackLevelUp(int level) => LevelUps.Add(level);

    public void TrackTutorialComplete()
    {
    }

    private RulesContext ContextFor(PlayerDataBase player, TitleDataSet? tables, long now, CatalogSet? catalog) => new()
    {
        Player = player,
        Now = now,
        TitleData = tables ?? Tables,
        Catalog = catalog ?? Kinds,
        Events = this,
        Attribution = this,
    };
}
