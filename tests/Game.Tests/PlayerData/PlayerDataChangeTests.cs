/*
 * Checks how PlayerDataChange carries an event mask to its subscribers: which masks meet, how
 * often a callback runs, and what happens when a callback publishes, subscribes or throws. The
 * constructor replaces the static IsLoaded with a delegate that reads the loaded field, so a test
 * switches the record on or off by setting that field. Subscriptions go through Listen or
 * Subscribe, which note them for Dispose to take back along with the replaced statics. Rewards
 * travel by a separate event, which its test cleans up itself.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Tests.Game.PlayerData;

/// <summary>The bus is process-wide, so these run apart from other tests and take back every subscription they make.</summary>
[Collection("Engine")]
public sealed class PlayerDataChangeTests : IDisposable
{
    /// <summary>
    /// Holds mask and callback together, because a subscription is taken off only by the same pair.
    /// </summary>
    private readonly List<(PlayerDataEvent events, Action del)> subscribed = [];
    private readonly List<string> logged = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the delegate that was
    /// in place before the test's own replaces it.
    /// </summary>
    private readonly Func<bool> loadedBefore = PlayerDataChange.IsLoaded;
    private bool loaded = true;

    public PlayerDataChangeTests()
    {
        PlayerDataChange.IsLoaded = () => loaded;
        Log.Sink = (_, message) => logged.Add(message);
    }

    public void Dispose()
    {
        foreach (var (events, del) in subscribed)
        {
            // The test of the exact mask has already removed its pair, so removing a pair a second
            // time has to be harmless.
            PlayerDataChange.UnSubscribe(events, del);
        }

        PlayerDataChange.IsLoaded = loadedBefore;
        Log.Sink = null;
    }

    private Counter Listen(PlayerDataEvent events, bool invokeImmediate = false)
    {
        var counter = new Counter();
        Subscribe(events, counter.Hit, invokeImmediate);
        return counter;
    }

    private void Subscribe(PlayerDataEvent events, Action del, bool invokeImmediate = false)
    {
        // Noted before the call, because an immediate callback may run and throw inside Subscribe,
        // and Dispose must still find the pair.
        subscribed.Add((events, del));
        PlayerDataChange.Subscribe(events, del, invokeImmediate);
    }

    /// <summary>
    /// Rows give the subscribed mask, the published mask and the expected calls. LEVEL and HC lie
    /// outside ALL: publishing ALL misses a subscription to LEVEL alone but reaches LEVEL | SC
    /// through SC, and a subscription to ALL does not hear HC. An empty publish reaches nobody.
    /// </summary>
    public static TheoryData<PlayerDataEvent, PlayerDataEvent, int> Reach => new()
    {
        { PlayerDataEvent.SC, PlayerDataEvent.FL, 0 },
        { PlayerDataEvent.SC, PlayerDataEvent.SC | PlayerDataEvent.FL, 1 },
        { PlayerDataEvent.SC, PlayerDataEvent.ALL, 1 },
        { PlayerDataEvent.SC | PlayerDataEvent.BASE, PlayerDataEvent.BASE, 1 },
        { PlayerDataEvent.LEVEL, PlayerDataEvent.ALL, 0 },
        { PlayerDataEvent.LEVEL, PlayerDataEvent.LEVEL | PlayerDataEvent.ALL, 1 },
        { PlayerDataEvent.LEVEL | PlayerDataEvent.SC, PlayerDataEvent.ALL, 1 },
        { PlayerDataEvent.SC, 0, 0 },
        { PlayerDataEvent.ALL, PlayerDataEvent.HC, 0 },
    };

    [Theory]
    [MemberData(nameof(Reach))]
    public void A_publish_reaches_the_subscriptions_that_share_a_flag_with_it(PlayerDataEvent subscription, PlayerDataEvent publish, int calls)
    {
        var counter = Listen(subscription);

        PlayerDataChange.Publish(publish);

        Assert.Equal(calls, counter.Calls);
    }

    [Fact]
    public void A_callback_matched_several_ways_runs_once_per_publish()
    {
        var counter = new Counter();
        Subscribe(PlayerDataEvent.SC, counter.Hit);
        // The same callback is now held under two masks, and the publish below matches both; a
        // call for each match would give 2.
        Subscribe(PlayerDataEvent.FL, counter.Hit);

        PlayerDataChange.Publish(PlayerDataEvent.SC | PlayerDataEvent.FL);

        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void A_callback_is_taken_off_only_with_the_mask_it_was_subscribed_with()
    {
        var counter = Listen(PlayerDataEvent.SC | PlayerDataEvent.FL);

        // SC is only part of the subscribed mask, so this removes nothing and the first publish
        // counts. The full mask then takes it off and the second publish is not heard, which
        // leaves 1. Each use of counter.Hit makes a new delegate, but delegates compare by target
        // and method.
        PlayerDataChange.UnSubscribe(PlayerDataEvent.SC, counter.Hit);
        PlayerDataChange.Publish(PlayerDataEvent.SC);
        PlayerDataChange.UnSubscribe(PlayerDataEvent.SC | PlayerDataEvent.FL, counter.Hit);
        PlayerDataChange.Publish(PlayerDataEvent.SC);

        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void Publishes_made_by_a_callback_wait_and_only_the_last_one_is_kept()
    {
        var order = new List<string>();
        Subscribe(PlayerDataEvent.STATS, () =>
        {
            order.Add("stats");
            // Both publishes come while STATS is being delivered, so neither runs until the
            // callback has returned. Only one can wait: HC replaces BASE, and "base" never enters
            // the list.
            PlayerDataChange.Publish(PlayerDataEvent.BASE);
            PlayerDataChange.Publish(PlayerDataEvent.HC);
            order.Add("stats done");
        });
        Subscribe(PlayerDataEvent.BASE, () => order.Add("base"));
        Subscribe(PlayerDataEvent.HC, () => order.Add("hc"));

        PlayerDataChange.Publish(PlayerDataEvent.STATS);

        Assert.Equal(["stats", "stats done", "hc"], order);
    }

    [Fact]
    public void Before_the_record_is_loaded_callbacks_are_dropped_not_deferred()
    {
        loaded = false;
        // Neither the immediate call nor the publish may get through while the record is not
        // loaded.
        var counter = Listen(PlayerDataEvent.SC, invokeImmediate: true);
        PlayerDataChange.Publish(PlayerDataEvent.ALL);

        loaded = true;
        Assert.Equal(0, counter.Calls);

        // Nothing missed is made up for: the count goes from 0 to 1 by this publish alone, which
        // also shows that the subscription itself was kept.
        PlayerDataChange.Publish(PlayerDataEvent.SC);
        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void Subscribing_with_an_immediate_call_runs_the_callback_once_at_once()
    {
        var counter = Listen(PlayerDataEvent.SC, invokeImmediate: true);

        Assert.Equal(1, counter.Calls);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_and_later_publishes_still_run()
    {
        var counter = Listen(PlayerDataEvent.BUILDING);
        Subscribe(PlayerDataEvent.BUILDING, () => throw new InvalidOperationException("broken screen"));

        PlayerDataChange.Publish(PlayerDataEvent.BUILDING);
        // The second publish shows that the exception neither removed the failing callback nor
        // left the bus stuck in delivery; each publish adds one call and one log line.
        PlayerDataChange.Publish(PlayerDataEvent.BUILDING);

        Assert.Equal(2, counter.Calls);
        Assert.Equal(2, logged.Count(line => line.Contains("broken screen")));
    }

    [Fact]
    public void A_callback_may_subscribe_another_which_is_reached_by_the_next_publish()
    {
        var late = new Counter();
        Subscribe(PlayerDataEvent.FORGE, () =>
        {
            // The callback runs on each publish, so without this check the second one would
            // subscribe late.Hit again.
            if (!subscribed.Exists(s => s.del == late.Hit))
            {
                Subscribe(PlayerDataEvent.FORGE, late.Hit);
            }
        });

        // The new subscription is made during this delivery and is not part of it, so the count
        // stays 0 until the next publish.
        PlayerDataChange.Publish(PlayerDataEvent.FORGE);
        Assert.Equal(0, late.Calls);

        PlayerDataChange.Publish(PlayerDataEvent.FORGE);
        Assert.Equal(1, late.Calls);
    }

    [Fact]
    public void Rewards_are_announced_whether_or_not_the_record_is_loaded_and_their_errors_reach_the_granter()
    {
        loaded = false;
        var rewards = new List<RewardData>();
        void Collect(RewardData reward) => rewards.Add(reward);
        // OnReward is static and not covered by the subscribed list, so each handler is removed in
        // a finally block.
        PlayerDataChange.OnReward += Collect;
        try
        {
            PlayerDataChange.AddNewReward(RewardType.TB, 3, 2);
            PlayerDataChange.AddNewReward(RewardType.AB, 1, 17, HeliRarity.epic);
        }
        finally
        {
            PlayerDataChange.OnReward -= Collect;
        }

        // The arguments go in as type, amount, id: (TB, 3, 2) comes out with id 2, the type as the
        // text "TB", amount 3 and a null rarity, since none was given.
        Assert.Equal(
            [(2, "TB", 3, (HeliRarity?)null), (17, "AB", 1, HeliRarity.epic)],
            rewards.Select(r => (r.id, r.type, r.amount, r.rarity)));

        static void Fail(RewardData reward) => throw new InvalidOperationException("animation failed");
        PlayerDataChange.OnReward += Fail;
        try
        {
            // Unlike a subscribed callback, whose exception is logged, a reward handler's
            // exception goes straight back to the caller of AddNewReward.
            Assert.Throws<InvalidOperationException>(() => PlayerDataChange.AddNewReward(RewardType.HC, 10, 0));
        }
        finally
        {
            PlayerDataChange.OnReward -= Fail;
        }
    }

    private sealed class Counter
    {
        public int Calls { get; private set; }

        public void Hit() => Calls++;
    }
}
