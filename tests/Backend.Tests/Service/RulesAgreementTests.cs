using Korvane.PlayerData;
using Korvane.Progression;

namespace Skyraid.Tests.Backend.Service;

/// <summary>
/// The game's rules and the backend's judgement agree on the same stamps: seeded players repeat the everyday
/// actions with the clock moving by seconds to days between them, and after every action both sides hold the same
/// record.
/// </summary>
public sealed class RulesAgreementTests : RunningBackendTest
{
    private const int Actions = 300;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public async Task SeededPlayersGetTheSameRecordFromBothSides(int seed)
    {
        var player = await TwoSidedPlayer.StartAsync(backend, api, clock, "seeded-" + seed);
        var moves = new RandomMoves(seed);
        var history = new Queue<string>();
        for (var step = 0; step < Actions; step++)
        {
            clock.Advance(moves.Pause());
            await player.ResumeAsync();
            var stamp = Math.Max(player.LastStamp, clock.NowMs - moves.Lag());
            if (moves.Next(player.Record, stamp) is not { } move)
            {
                continue;
            }

            var disagreement = await player.ActAsync(move, stamp);
            Assert.True(
                disagreement is null,
                "seed " + seed + ", action " + step + ": " + move + " stamped " + stamp + " (" + (clock.NowMs - stamp) + " ms behind the clock)\n"
                + disagreement + "\nthe actions before it:\n" + string.Join('\n', history));
            history.Enqueue(step + ": " + move + " at " + stamp);
            if (history.Count > 8)
            {
                history.Dequeue();
            }
        }
    }

    [Fact]
    public async Task AMineCollectedADayAfterASimulatedAttackIsCreditedAlike()
    {
        var player = await TwoSidedPlayer.StartAsync(backend, api, clock, "after-attack");
        var mine = await BuiltMineAsync(player);

        // A day after the last upgrade an attack strikes in full: the mine, alone in the base, is hit.
        await AgreeAsync(player, TimeSpan.FromDays(1), GameMoves.FakeAttack());
        Assert.True(Copy(player).baseData.slots[0].destroyed);

        // The day's move ends the session too: the game signs in again before it collects.
        var fuel = Copy(player).FL;
        await AgreeAsync(player, TimeSpan.FromDays(1), GameMoves.Collect(mine));
        Assert.True(Copy(player).FL > fuel);
        await AgreeAsync(player, TimeSpan.FromMinutes(5), stamp => GameMoves.Repair(player.Record, stamp));
        await AgreeAsync(player, TimeSpan.FromDays(1), GameMoves.Collect(mine));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task AMoveOnABaseAnAttackDestroyedRepairsItFirstOnBothSides(bool store)
    {
        var player = await TwoSidedPlayer.StartAsync(backend, api, clock, "destroyed-" + store);
        var mine = await BuiltMineAsync(player);
        await AgreeAsync(player, TimeSpan.FromDays(1), GameMoves.Collect(mine));
        player.Attacked(static b =>
        {
            b.baseDestroyed = true;
            b.slots[0].destroyed = true;
        });

        // Stored: an empty id sent to the slot it stands in; else moved to the next slot.
        var slot = store ? 0 : 1;
        await AgreeAsync(player, TimeSpan.FromMinutes(1), stamp => GameMoves.Place(player.Record, stamp, store ? "" : mine, slot));

        var repaired = Copy(player);
        Assert.False(repaired.baseData.baseDestroyed);
        Assert.DoesNotContain(repaired.baseData.slots, static s => s.destroyed);
        Assert.Equal(store ? "" : mine, repaired.baseData.slots[slot].id);
        await AgreeAsync(player, TimeSpan.FromHours(1), GameMoves.Collect(mine));
    }

    [Fact]
    public async Task AMoveTheGameRefusesOnADestroyedBaseRepairsNothingSinceNothingGoesUp()
    {
        var player = await TwoSidedPlayer.StartAsync(backend, api, clock, "refused-move");
        var mine = await BuiltMineAsync(player);
        await AgreeAsync(player, TimeSpan.FromHours(2), GameMoves.Collect(mine));
        clock.Advance(TimeSpan.FromHours(2));
        player.Attacked(static b =>
        {
            b.baseDestroyed = true;
            b.slots[0].destroyed = true;
        });

        // A slot still under the fog: the move is refused on the client copy and never uploaded.
        await AgreeAsync(player, TimeSpan.FromMinutes(1), stamp => GameMoves.Place(player.Record, stamp, mine, 10));

        Assert.True(Copy(player).baseData.baseDestroyed);
        await AgreeAsync(player, TimeSpan.FromMinutes(1), GameMoves.Collect(mine));
    }

    [Fact]
    public async Task AnActionStampedBeforeANameChangeArrivedIsStillJudgedAtItsStamp()
    {
        var player = await TwoSidedPlayer.StartAsync(backend, api, clock, "renamed");
        var headquarter = Copy(player).buildings.Single(static b => b.id == "headquarter").instanceId;
        await AgreeAsync(player, TimeSpan.FromSeconds(5), GameMoves.Convert("SC", 250));
        await player.RenameAsync("Ace");

        // The game's clock runs a little behind the backend's, so its next stamp lies before the name reached the backend.
        await AgreeAsync(player, TimeSpan.FromMilliseconds(500), GameMoves.StartUpgrade(headquarter));
    }

    // The tutorial played to its end, then a fuel mine bought into the first slot and finished with gold.
    private async Task<string> BuiltMineAsync(TwoSidedPlayer player)
    {
        while (Copy(player).ftueStep < FTUE_STEP.End)
        {
            await AgreeAsync(player, TimeSpan.FromSeconds(5), GameMoves.NextStep());
        }

        await AgreeAsync(player, TimeSpan.FromSeconds(5), GameMoves.Buy("fl_mine", 0));
        var mine = Copy(player).baseData.slots[0].id;
        await AgreeAsync(player, TimeSpan.FromSeconds(5), GameMoves.Deliver(mine, force: true));
        return mine;
    }

    private Task AgreeAsync(TwoSidedPlayer player, TimeSpan pause, PlayerMove move) => AgreeAsync(player, pause, _ => move);

    // The move is made at its stamp, as the game makes an upload from its copy then.
    private async Task AgreeAsync(TwoSidedPlayer player, TimeSpan pause, Func<long, PlayerMove?> make)
    {
        clock.Advance(pause);
        await player.ResumeAsync();
        var stamp = Math.Max(player.LastStamp, clock.NowMs - 1_000);
        var move = make(stamp);
        Assert.NotNull(move);
        var disagreement = await player.ActAsync(move, stamp);
        Assert.True(disagreement is null, move + " stamped " + stamp + "\n" + disagreement);
    }

    private static PlayerDataClient Copy(TwoSidedPlayer player) => LocalRules.Record(player.Record);
}
