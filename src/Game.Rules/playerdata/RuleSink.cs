using Korvane.GameData;
using Skyraid.Platform.Diagnostics;

namespace Korvane.PlayerData;

/// <summary>
/// The change events and rewards of one action, kept in the order the rule made them and handed on only once
/// the rule has returned. A rule that fails leaves nothing to hand on, and a subscriber that fails cannot stop
/// the rest of the action: by the time it runs, the action is whole.
/// </summary>
public sealed class RuleSink
{
    private readonly List<Entry> pending = [];

    /// <summary>What is waiting to be handed on, in order: an event mask, or a reward.</summary>
    public IReadOnlyList<Entry> Pending => pending;

    /// <summary>The rewards waiting, in order (the backend lists them in its reply).</summary>
    public IEnumerable<RewardData> Rewards => pending.Where(static e => e.Reward is not null).Select(static e => e.Reward!.Value);

    public void Publish(PlayerDataEvent events) => pending.Add(new Entry(events, null));

    public void AddNewReward(string type, int amount, int id, HeliRarity? rarity = null) =>
        pending.Add(new Entry(null, new RewardData(id, type, amount, rarity)));

    /// <summary>Forgets what a failed rule left behind.</summary>
    public void Clear() => pending.Clear();

    /// <summary>
    /// Hands everything on in order and empties the sink. A failing subscriber is logged and the rest are still
    /// handed on; the player cannot act on it, and the action it reports has already been applied.
    /// </summary>
    public void Deliver(IRuleEventTarget target)
    {
        var entries = pending.ToArray();
        pending.Clear();
        foreach (var entry in entries)
        {
            try
            {
                if (entry.Reward is { } reward)
                {
                    target.Reward(reward);
                }
                else
                {
                    target.Publish(entry.Events!.Value);
                }
            }
            catch (Exception error)
            {
                Log.Error("a subscriber failed on " + entry + ": " + error);
            }
        }
    }

    /// <summary>One event mask or one reward.</summary>
    public readonly record struct Entry(PlayerDataEvent? Events, RewardData? Reward)
    {
        public override string ToString() =>
            Reward is { } reward ? "reward " + reward.type + ":" + reward.id + ":" + reward.amount : "event " + Events;
    }
}
