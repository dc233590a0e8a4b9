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
}
