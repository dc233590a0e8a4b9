/*
 * Runs actions of PlayerProfileV2 against a scripted backend and checks what they do around their
 * rules: change the client copy at once, queue a server function, and queue nextFtueStep behind it
 * when the action completes the running tutorial step. The theory rows supply a factory for the
 * record, the action and the function name; FacadeWorld takes the record, Agree scripts the
 * replies, and Drain lets the queue go out so that Sent can be compared. The offered opponents and
 * the running step are static, so tests that need them set them after creating the world and
 * before acting.
 */
using Korvane.Backend;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Tests.Game.Rules.Missions;
using Skyraid.Tests.Game.Rules.Raid;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;

namespace Skyraid.Tests.Game.BackendClient.Functions;

[Collection("Engine")]
public sealed class FacadeTests
{
    /// <summary>An action of the facade on a record its rule accepts, and the server function it queues.</summary>
    public static TheoryData<string, Func<PlayerDataClient>, Action, string> Actions() => new()
    {
        { "upgrade", static () => Player(Heli("heli1", "a", xp: 200)), static () => PlayerProfileV2.UpgradeHelicopter("a", out _), "upgradeHelicopter" },
        { "assembly", static () => Stacked("heli1"), static () => PlayerProfileV2.BuildHelicopter("heli1"), "buildHelicopter" },
        { "delivery", static () => Assembled("heli1"), static () => PlayerProfileV2.DeliverHelicopter(false), "deliverHelicopter" },
        { "research", Parents, static () => PlayerProfileV2.BreedHelicopter(["heli1", "heli2"], false, out _), "breedHelicopter" },
        { "raid entry", static () => Squad(Heli("heli1", "a")), static () => PlayerProfileV2.EnterMatch(RaidFixture.EnemyId, "a", true, out _), "enterMatch" },
        { "raid end", static () => RaidFixture.InRaid("a"), static () => PlayerProfileV2.MatchOver(RaidFixture.Account([]), out _), "matchOver" },
        { "conversion", static () => Player(), static () => PlayerProfileV2.ConvertCurrency("SC", 100), "convertCurrency" },
        { "tutorial step", static () => AtStep(Player(), FTUE_STEP.FirstAttack), PlayerProfileV2.NextFtueStep, "nextFtueStep" },
    };

    /// <summary>
    /// The advance after an action, with the step the tutorial is on (none: not running) and whether the action
    /// completes it. The record is at the step's own tutorial step unless the case sets another.
    /// </summary>
    public static TheoryData<string, Func<PlayerDataClient>, FtueStepData?, Action, string, bool> Advances() => new()
    {
        { "an upgrade on the upgrade step", static () => Player(Heli("heli1", "a", xp: 200)), Step(FTUE_STEP.FirstUpgrade, isUpgrade: true), Upgrade, "upgradeHelicopter", true },
        { "an upgrade on another step", static () => Player(Heli("heli1", "a", xp: 200)), Step(FTUE_STEP.FirstHatch, isHatch: true), Upgrade, "upgradeHelicopter", false },
        { "an upgrade with no tutorial running", static () => Player(Heli("heli1", "a", xp: 200)), null, Upgrade, "upgradeHelicopter", false },
        { "assembling the step's helicopter", static () => Stacked("heli1"), Step(FTUE_STEP.FirstHatch, isHatch: true, relatedId: "heli1"), Assemble, "buildHelicopter", true },
        { "assembling another helicopter", static () => Stacked("heli1"), Step(FTUE_STEP.FirstHatch, isHatch: true, relatedId: "heli2"), Assemble, "buildHelicopter", false },
        { "delivering the step's helicopter", static () => Assembled("heli1"), Step(FTUE_STEP.FirstHatchClaim, isHatchClaim: true, relatedId: "heli1"), Deliver, "deliverHelicopter", true },
        { "delivering another helicopter", static () => Assembled("heli1"), Step(FTUE_STEP.FirstHatchClaim, isHatchClaim: true, relatedId: "heli2"), Deliver, "deliverHelicopter", false },
        { "a research on the research step", Parents, Step(FTUE_STEP.RealBreed, isRealBreed: true), Research, "breedHelicopter", true },
        { "a raid on an attack step", static () => RaidFixture.InRaid("a"), Step(FTUE_STEP.FirstAttack, isAttack: true), EndRaid, "matchOver", true },
        { "a raid on the missions step with no mission to collect", static () => RaidFixture.InRaid("a"), Step(FTUE_STEP.Missions, isAttack: true), EndRaid, "matchOver", false },
        { "a raid on the missions step with a mission to collect", static () => Collectable(RaidFixture.InRaid("a")), Step(FTUE_STEP.Missions, isAttack: true), EndRaid, "matchOver", true },
        { "collecting missions on the tokens step, whatever its flags", static () => Collectable(Player()), Step(FTUE_STEP.CollectTokens), Collect, "collectMissionReward", true },
        { "collecting missions on another step", static () => Collectable(Player()), Step(FTUE_STEP.Missions, isAttack: true), Collect, "collectMissionReward", false },
    };

    /// <summary>
    /// Two phases are checked: before the drain only the client copy may differ, and after it
    /// exactly one call has gone out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Actions))]
    public void An_action_applies_its_rule_to_the_client_copy_at_once_and_queues_its_function_for_the_server_copy(
        string what, Func<PlayerDataClient> record, Action action, string function)
    {
        using var world = new FacadeWorld(record());
        PlayerProfileV2.currentEnemies = [RaidFixture.Opponent()];
        world.Agree(function);
        var (client, server) = (PlayerProfileV2.client.ToJson(), PlayerProfileV2.server.ToJson());

        action();

        Assert.True(client != PlayerProfileV2.client.ToJson(), what + ": the client copy did not change");
        // The queued call must not touch the server copy yet; that copy changes only with the
        // backend's answer.
        Assert.Equal((server, 1), (PlayerProfileV2.server.ToJson(), PlayerProfileV2.server.QueuedCalls));
        world.Drain();
        Assert.Equal([function], world.Sent);
    }

    [Fact]
    public void A_refused_action_changes_nothing_queues_nothing_and_takes_no_tutorial_step()
    {
        // The record owns helicopter "a" with enough xp for an upgrade, so asking for "b" is
        // refused only for the unknown id.
        using var world = new FacadeWorld(AtStep(Player(Heli("heli1", "a", xp: 200)), FTUE_STEP.FirstUpgrade));
        // The running step is one that an upgrade would complete, which proves that a refusal
        // stops the tutorial's advance too.
        FTUEManager.CurrentStep = Step(FTUE_STEP.FirstUpgrade, isUpgrade: true);
        var client = PlayerProfileV2.client.ToJson();

        var refusal = Assert.Throws<DataException>(static () => PlayerProfileV2.UpgradeHelicopter("b", out _));

        Assert.Equal(DataException.Code.InvalidIds, refusal.code);
        Assert.Equal((client, 0), (PlayerProfileV2.client.ToJson(), PlayerProfileV2.server.QueuedCalls));
        world.Drain();
        // Neither upgradeHelicopter nor nextFtueStep may have gone out, even after the world has
        // run on.
        Assert.Empty(world.Sent);
    }

    [Fact]
    public void The_end_of_a_raid_spends_the_offered_opponents()
    {
        using var world = new FacadeWorld(RaidFixture.InRaid("a"));
        PlayerProfileV2.currentEnemies = [RaidFixture.Opponent()];
        world.Agree("matchOver");

        PlayerProfileV2.MatchOver(RaidFixture.Account([]), out var result);

        Assert.NotNull(result);
        // Null, not an empty list: the offer is used up as soon as the raid ends locally, before
        // the call is drained.
        Assert.Null(PlayerProfileV2.currentEnemies);
        world.Drain();
    }

    /// <summary>
    /// The rows set matching actions against ones that miss the step. With relatedId "heli1",
    /// assembling heli1 queues buildHelicopter and then nextFtueStep, while relatedId "heli2"
    /// leaves only buildHelicopter. Flags do not decide everything: a raid on the Missions step
    /// also needs a mission to collect, and collecting on CollectTokens advances with no flag set.
    /// </summary>
    [Theory]
    [MemberData(nameof(Advances))]
    public void An_action_that_completes_the_running_step_queues_the_step_after_its_own_call(
        string what, Func<PlayerDataClient> record, FtueStepData? step, Action action, string function, bool advances)
    {
        var player = record();
        // Overrides the step the factory left, so that record and running step agree, and must
        // happen before the world takes the record. With no running step the record stands at
        // FirstUpgrade, where a wrong advance would still show.
        player.ftueStep = step?.step ?? FTUE_STEP.FirstUpgrade;
        using var world = new FacadeWorld(player);
        PlayerProfileV2.currentEnemies = [RaidFixture.Opponent()];
        // Null means that no tutorial is running, and assigning it also clears a step left by an
        // earlier case.
        FTUEManager.CurrentStep = step;
        world.Agree(advances ? [function, "nextFtueStep"] : [function]);

        action();

        // An advancing row expects the next enum value, any other row the unchanged step. It is
        // checked before the drain, so the advance is a local one.
        Assert.True((player.ftueStep + (advances ? 1 : 0)) == PlayerProfileV2.client.ftueStep, what);
        world.Drain();
        // Order counts here: the action's own function goes first and the tutorial step follows
        // it.
        Assert.Equal(advances ? [function, "nextFtueStep"] : [function], world.Sent);
    }

    /// <summary>
    /// This wrapper and those below drop results and out values, so that a theory row can pass the
    /// call as a plain Action.
    /// </summary>
    private static void Upgrade() => PlayerProfileV2.UpgradeHelicopter("a", out _);

    private static void Assemble() => PlayerProfileV2.BuildHelicopter("heli1");

    private static void Deliver() => PlayerProfileV2.DeliverHelicopter(false);

    private static void Research() => PlayerProfileV2.BreedHelicopter(["heli1", "heli2"], false, out _);

    private static void EndRaid() => PlayerProfileV2.MatchOver(RaidFixture.Account([]), out _);

    private static void Collect() => PlayerProfileV2.CollectMissionReward();

    /// <summary>
    /// The flags default to false, so a row names only the condition that it tests.
    /// </summary>
    private static FtueStepData Step(
        FTUE_STEP step, bool isUpgrade = false, bool isHatch = false, bool isHatchClaim = false, bool isRealBreed = false, bool isAttack = false, string relatedId = "") =>
        new() { step = step, isUpgrade = isUpgrade, isHatch = isHatch, isHatchClaim = isHatchClaim, isRealBreed = isRealBreed, isAttack = isAttack, relatedId = relatedId };

    private static PlayerDataClient AtStep(PlayerDataClient player, FTUE_STEP step)
    {
        player.ftueStep = step;
        return player;
    }

    /// <summary>Enough blueprints of the kind to assemble it.</summary>
    private static PlayerDataClient Stacked(string kind)
    {
        var player = Player();
        player.blueprintsData.helicopter.Add(new PlayerDataBase.BlueprintsData.Blueprint { id = kind, count = 12 });
        return player;
    }

    /// <summary>The kind assembled and ready to be taken out.</summary>
    private static PlayerDataClient Assembled(string kind)
    {
        var player = Player();
        player.blueprintsData.building = kind;
        // A build time equal to Now is already due, so the helicopter can be delivered without
        // waiting.
        player.blueprintsData.buildingTime = Now;
        return player;
    }

    private static PlayerDataClient Parents() => Player(Heli("heli1", "a"), Heli("heli2", "b"));

    /// <summary>A completed mission waiting to be collected.</summary>
    private static PlayerDataClient Collectable(PlayerDataClient player)
    {
        // The mission is added to the record passed in, so a raid record can be topped up as well
        // as a plain one.
        player.missionsData.current.Add(MissionBoard.Active(current: 3));
        return player;
    }
}
