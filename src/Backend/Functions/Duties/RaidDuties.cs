using Korvane.Functions;
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Backend.Opponents;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions.Duties;

/// <summary>
/// A raid is judged against what the backend took when it began: the first <see cref="ServerFunctions.EnterMatch"/>
/// keeps the opponent as it was offered and the backend's own time of that flight, the later flights of the raid
/// may only join that opponent, and <see cref="ServerFunctions.MatchOver"/> settles against that record and that
/// time, records the raid for a real victim, and ends the raid.
/// </summary>
public static class RaidDuties
{
    public static void EnterMatch(ActionRun run)
    {
        var enemyId = run.Args.Of(ServerFunctions.EnemyId);
        var first = run.Args.Of(ServerFunctions.First);
        if (!first && enemyId != run.Player.matchData.enemyId)
        {
            throw new DataException(DataException.Code.InvalidEnemyId);
        }

        ServerFunctions.EnterMatch.Apply(run.Player, run.Args);
        if (first)
        {
            var match = new StoredMatch(enemyId, OpponentRecords.Write([(EnemyData)run.Player.Rules.Opponents[enemyId]]), run.Call.ServerNow);
            var account = run.Call.Account.Id;
            run.Call.Write((connection, transaction) => OpponentStore.SetMatch(connection, transaction, account, match));
        }
    }

    public static void MatchOver(ActionRun run)
    {
        var report = run.Args.Of(ServerFunctions.RaidRecord);
        var enemyId = run.Player.matchData.enemyId;
        var account = run.Call.Account.Id;
        var match = run.Call.Read(connection => OpponentStore.Match(connection, null, account));
        if (match is null || !run.Player.Rules.Opponents.TryGetValue(enemyId, out var opponent))
        {
            throw new DataException(DataException.Code.InvalidEnemyId);
        }

        var tutorial = TrainingCamp.Is(opponent);
        if (tutorial && !TrainingCamp.Open(run.Call))
        {
            throw new DataException(DataException.Code.InvalidEnemyId);
        }

        RaidReport.Check(report, run.Player, opponent, Math.Max(run.Call.ServerNow - match.Entered, 0));
        var result = (Korvane.Raid.MatchResult?)ServerFunctions.MatchOver.Apply(run.Player, run.Args);
        if (tutorial)
        {
            TrainingCamp.Pay(run.Call);
        }

        var destroyed = report.destroyedBuildings.ToList();
        var share = result?.destroyedPercent ?? 0;
        var now = run.Now;
        run.Call.Write((connection, transaction) =>
        {
            if (enemyId != account && AccountStore.Find(connection, transaction, enemyId) is not null)
            {
                RaidStore.Add(connection, transaction, enemyId, account, destroyed, share, now);
            }

            OpponentStore.EndMatch(connection, transaction, account);
        });
    }

    /// <summary>
    /// The opponents a flight may go against: for a new raid those of the last list, the training camp only while
    /// it may be raided; for a later flight only the raid's own opponent as it was when the raid began.
    /// </summary>
    public static IReadOnlyDictionary<string, PlayerDataBase> Offered(ActionRun run)
    {
        if (!run.Args.Of(ServerFunctions.First))
        {
            return Raided(run);
        }

        var account = run.Call.Account.Id;
        var offered = OpponentRecords.Read(run.Call.Read(connection => OpponentStore.Offered(connection, null, account)));
        var campOpen = TrainingCamp.Open(run.Call);
        return OpponentRecords.ById(offered.Where(o => campOpen || !TrainingCamp.Is(o)));
    }

    /// <summary>The raid's own opponent as it was when the raid began, when the record's raid is the one the backend took.</summary>
    public static IReadOnlyDictionary<string, PlayerDataBase> Raided(ActionRun run)
    {
        var account = run.Call.Account.Id;
        var match = run.Call.Read(connection => OpponentStore.Match(connection, null, account));
        return match is { } raid && raid.EnemyId == run.Player.matchData.enemyId
            ? OpponentRecords.ById(OpponentRecords.Read(raid.Opponent))
            : new Dictionary<string, PlayerDataBase>();
    }
}
