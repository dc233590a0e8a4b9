/*
 * Checks how a rules context wraps an action: what it answers, when it hands on events and
 * rewards, and how it behaves when something throws. Most tests build a context with
 * RulesFixture.For, run a small lambda as the rule, and compare what reached a RecordingTarget.
 * The sink collects while a rule runs, and the outermost Run delivers afterwards or discards if
 * the rule failed. Others cover the record's queries, Apply on the client copy and the form of
 * backend ids.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules;

public sealed class RulesContextTests
{
    [Fact]
    public void A_renewed_context_answers_its_new_values_but_not_while_an_action_runs_on_it()
    {
        var (first, second) = (Player(), Player());
        // The level table starts levels at 0, 100 and 300 xp, so 150 makes this record level 2
        // while the first stays at level 1.
        second.xp = 150;
        var context = For(first);
        var tutorial = new TutorialView(true, new Korvane.Progression.FtueStepData());

        context.Renew(second, Now + Hour, Tables, Kinds, tutorial);

        Assert.Equal((second, Now + Hour, tutorial), (context.Player, context.Now, context.Tutorial));
        Assert.Equal(2, context.Read(() => context.Player.Level));
        // The refusal is thrown inside the rule and must pass out through Run. The last assertion
        // then shows that the refused renewal left the second player in place.
        var refused = Assert.Throws<InvalidOperationException>(() => context.Run(() => context.Renew(first, Now, Tables, Kinds, TutorialView.None)));
        Assert.Contains("action is running", refused.Message, StringComparison.Ordinal);
        Assert.Same(second, context.Player);
    }

    [Fact]
    public void Events_and_rewards_reach_the_target_in_order_only_after_the_rule_returns()
    {
        var target = new RecordingTarget();
        var context = For(Player(), events: target);
        // Starts at -1, so a zero afterwards proves that the rule ran and saw nothing delivered
        // yet.
        var seenDuringRule = -1;

        context.Run(() =>
        {
            context.Sink.Publish(PlayerDataEvent.SC);
            // The amount comes before the id here, while the target notes type, id, amount; hence
            // TB:2:3.
            context.Sink.AddNewReward(RewardType.TB, 3, 2);
            context.Sink.Publish(PlayerDataEvent.CONSUMABLES);
            seenDuringRule = target.Seen.Count;
        });

        Assert.Equal(0, seenDuringRule);
        Assert.Equal(["event SC", "reward TB:2:3", "event CONSUMABLES"], target.Seen);
        Assert.Empty(context.Sink.Pending);
    }

    [Fact]
    public void A_failing_rule_hands_nothing_on_and_its_failure_reaches_the_caller()
    {
        var target = new RecordingTarget();
        var context = For(Player(), events: target);

        Assert.Throws<InvalidOperationException>(() => context.Run(() =>
        {
            // Published before the throw so that there is something to discard.
            context.Sink.Publish(PlayerDataEvent.HC);
            throw new InvalidOperationException("refused");
        }));

        Assert.Empty(target.Seen);
        Assert.Empty(context.Sink.Pending);
        // A second run on the same context shows that it still works and that the discarded HC
        // event does not turn up late.
        context.Run(() => context.Sink.Publish(PlayerDataEvent.FL));
        Assert.Equal(["event FL"], target.Seen);
    }

    [Fact]
    public void A_failing_subscriber_does_not_keep_the_rest_from_being_handed_on()
    {
        // Must equal the noted text exactly, or nothing fails and the test proves nothing.
        var target = new RecordingTarget { FailOn = "reward HP:0:1" };
        var context = For(Player(), events: target);

        context.Run(() =>
        {
            context.Sink.AddNewReward(RewardType.HP, 1, 0);
            context.Sink.Publish(PlayerDataEvent.CONSUMABLES);
        });

        Assert.Equal(["reward HP:0:1", "event CONSUMABLES"], target.Seen);
    }

    [Fact]
    public void A_rule_run_inside_another_leaves_the_handing_on_to_the_outer_one()
    {
        var target = new RecordingTarget();
        var context = For(Player(), events: target);

        context.Run(() =>
        {
            context.Run(() => context.Sink.Publish(PlayerDataEvent.BASE));
            Assert.Empty(target.Seen);
            context.Sink.Publish(PlayerDataEvent.BUILDING);
        });

        Assert.Equal(["event BASE", "event BUILDING"], target.Seen);
    }

    [Fact]
    public void Queries_read_the_context_of_the_running_action_and_nothing_outside_one()
    {
        var player = Player();
        // VIP holds at Now and has ended at Now + 10, so the end time itself no longer counts.
        player.vipTime = Now + 10;
        var early = For(player);
        var late = For(player, Now + 10);

        Assert.Throws<InvalidOperationException>(() => player.VipEnabled);
        Assert.True(early.Read(() => player.VipEnabled));
        early.Run(() =>
        {
            // The same query is asked before, during and after a nested read on the later context,
            // showing that the inner context takes over and the outer one is then restored.
            Assert.True(player.VipEnabled);
            Assert.False(late.Read(() => player.VipEnabled));
            Assert.True(player.VipEnabled);
        });
        Assert.Throws<InvalidOperationException>(() => player.VipEnabled);
    }

    [Fact]
    public void The_client_copy_applies_an_action_under_the_context_it_is_given()
    {
        var target = new RecordingTarget();
        var player = Player();
        var context = For(player, events: target);
        var ids = new List<string>();

        player.Apply(context, client =>
        {
            ids.Add(client.Rules.NewInstanceId());
            client.Rules.Sink.Publish(PlayerDataEvent.BUILDING);
        });

        Assert.Same(context, player.Rules);
        // The fixture sets no id source, so this prefix comes from the context's default.
        Assert.StartsWith("dummy", ids[0], StringComparison.Ordinal);
        Assert.Equal(["event BUILDING"], target.Seen);
        Assert.DoesNotContain("Rules", player.ToJson(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_backend_s_ids_are_sixteen_hexadecimal_digits()
    {
        var id = new BackendInstanceIds().NewInstanceId();

        Assert.Matches("^[0-9A-F]{16}$", id);
        Assert.NotEqual(id, new BackendInstanceIds().NewInstanceId());
    }

    private sealed class RecordingTarget : IRuleEventTarget
    {
        public List<string> Seen { get; } = [];

        public string? FailOn { get; init; }

        public void Publish(PlayerDataEvent events) => Note("event " + events);

        public void Reward(RewardData reward) => Note("reward " + reward.type + ":" + reward.id + ":" + reward.amount);

        private void Note(string what)
        {
            // Noted before throwing, so a failing delivery still appears in Seen.
            Seen.Add(what);
            if (what == FailOn)
            {
                throw new InvalidOperationException("a broken reward animation");
            }
        }
    }
}
