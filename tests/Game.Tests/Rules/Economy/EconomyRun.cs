using System.Globalization;
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Economy;

/// <summary>
/// Applies one action to a record as the game and the backend do, through a rules context of its own, and
/// records what the action handed on once it returned: its event masks and rewards in order, and its tutorial
/// reports.
/// </summary>
internal sealed class EconomyRun : IRuleEventTarget, IRuleAttribution
{
    private EconomyRun()
    {
    }

    /// <summary>Everything handed on, in order: <see cref="Event"/> texts and <see cref="Reward"/> texts.</summary>
    public List<string> Delivered { get; } = [];

    public int TutorialsCompleted { get; private set; }

    public static string Event(PlayerDataEvent mask) => "event " + mask;

    /// <summary>A reward's text, "reward TB:2:3", with the rarity after it for a crate's reward.</summary>
    public static string Reward(string type, int id, int amount, HeliRarity? rarity = null) =>
        "reward " + type + ":" + id.ToString(CultureInfo.InvariantCulture) + ":" + amount.ToString(CultureInfo.InvariantCulture)
        + (rarity is { } r ? ":" + r : "");

    public static EconomyRun Apply(PlayerDataClient player, Action<PlayerDataClient> action, long now = Now, TitleDataSet? tables = null, CatalogSet? catalog = null)
    {
        var run = new EconomyRun();
        player.Apply(run.ContextFor(player, now, tables, catalog), action);
        return run;
    }

    /// <summary>Applies an action that must be refused: the refusal leaves the record's JSON text as it was and hands nothing on.</summary>
    public static DataException Refuse(PlayerDataClient player, Action<PlayerDataClient> action, long now = Now, TitleDataSet? tables = null, CatalogSet? catalog = null)
    {
        var before = player.ToJson();
        var run = new EconomyRun();
        var refusal = Assert.Throws<DataException>(() => player.Apply(run.ContextFor(player, now, tables, catalog), action));
        Assert.Equal(before, player.ToJson());
        Assert.Empty(run.Delivered);
        Assert.Equal(0, run.TutorialsCompleted);
        return refusal;
    }

    /// <summary>Checks a refusal's code, and that it carries no extra values (only the fuel, cash and token shortages do).</summary>
    public static void AssertRefused(DataException.Code code, DataException refusal)
    {
        Assert.Equal(code, refusal.code);
        Assert.Empty(refusal.extras);
    }

    /// <summary>Answers a query on the record outside any action.</summary>
    public static T Read<T>(PlayerDataClient player, Func<T> query, long now = Now, TitleDataSet? tables = null) =>
        new EconomyRun().ContextFor(player, now, tables, null).Read(query);

    public void Publish(PlayerDataEvent events) => Delivered.Add(Event(events));

    void IRuleEventTarget.Reward(RewardData reward) => Delivered.Add(Reward(reward.type, reward.id, reward.amount, reward.rarity));

    public void TrackLevelUp(int level)
    {
    }

    public void TrackTutorialComplete() => TutorialsCompleted++;

    private RulesContext ContextFor(PlayerDataBase player, long now, TitleDataSet? tables, CatalogSet? catalog) => new()
    {
        Player = player,
        Now = now,
        TitleData = tables ?? EconomyWorld.Tables,
        Catalog = catalog ?? EconomyWorld.Kinds,
        Events = this,
        Attribution = this,
    };
}
