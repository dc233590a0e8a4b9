using Korvane.PlayerData;

namespace Skyraid.Tests.Game.Rules.Helicopters;

/// <summary>
/// Applies one action to a record as the game and the backend do, through a rules context of its own, and
/// records the event masks it handed on, in order.
/// </summary>
internal sealed class RuleRun : IRuleEventTarget
{
    private RuleRun()
    {
    }

    public List<PlayerDataEvent> Events { get; } = [];

    public static RuleRun Apply(PlayerDataClient player, Action<PlayerDataClient> action, Situation? situation = null)
    {
        var run = new RuleRun();
        player.Apply(run.ContextFor(player, situation ?? new Situation()), action);
        return run;
    }

    /// <summary>Applies an action that must be refused with <paramref name="code"/>; the refusal must leave the record and the events untouched.</summary>
    public static DataException Refuse(PlayerDataClient player, Action<PlayerDataClient> action, DataException.Code code, Situation? situation = null)
    {
        var before = player.ToJson();
        var run = new RuleRun();
        var refusal = Assert.Throws<DataException>(() => player.Apply(run.ContextFor(player, situation ?? new Situation()), action));
        Assert.Equal(code, refusal.code);
        Assert.Equal(before, player.ToJson());
        Assert.Empty(run.Events);
        return refusal;
    }

    /// <summary>Answers a query on the record outside any action.</summary>
    public static T Read<T>(PlayerDataClient player, Func<T> query, Situation? situation = null) =>
        new RuleRun().ContextFor(player, situation ?? new Situation()).Read(query);

    public void Publish(PlayerDataEvent events) => Events.Add(events);

    public void Reward(RewardData reward)
    {
    }

    private RulesContext ContextFor(PlayerDataBase player, Situation situation) => new()
    {
        Player = player,
        Now = situation.Now,
        TitleData = situation.Tables ?? HangarFixture.Tables,
        Catalog = HangarFixture.Kinds,
        Tutorial = situation.Tutorial ?? TutorialView.None,
        Opponents = situation.Opponents ?? new Dictionary<string, PlayerDataBase>(),
        Events = this,
    };
}
