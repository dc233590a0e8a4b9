using Korvane.Functions;
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Backend.Opponents;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions.Duties;

/// <summary>
/// A raid is judged against the opponents as they were offered: <see cref="ServerFunctions.EnterMatch"/> keeps the opponent of a new raid as
/// it was, and <see cref="ServerFunctions.MatchOver"/> settles against that record, records the raid for a real victim, and ends the raid.
/// </summary>
public static class RaidDuties
{
    public static void EnterMatch(ActionRun run)
    {
        ServerFunctions.EnterMatch.Apply(run.Player, run.Args);
        if (run.Args.Of(ServerFunctions.First))
        {
            var enemyId = run.Args.Of(ServerFunctions.EnemyId);
            var opponent = OpponentRecords.Write([(EnemyData)run.Player.Rules.Opponents[enemyId]]);
            var account = run.Call.Account.Id;
            run.Call.Write((connection, transaction) => OpponentStore.SetMatch(connection, transaction, account, enemyId, opponent));
        }
    }

    public static void MatchOver(ActionRun run)
    {
        var report = run.Args.Of(ServerFunctions.RaidRecord);
        var enemyId = run.Player.matchData.enemyId;
        if (!run.Player.Rules.Opponents.TryGetValue(enemyId, out var opponent))
        {
            throw new DataException(DataException.Code.InvalidEnemyId);
        }

        RaidReport.Check(report, run.Player, opponent, run.Now);
        var result = (Korvane.Raid.MatchResult?)ServerFunctions.MatchOver.Apply(run.Player, run.Args);
        var account = run.Call.Account.Id;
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

    /// <summary>The opponents of the last list, and the one of the raid in progress as it was when the raid began.</summary>
    public static IReadOnlyDictionary<string, PlayerDataBase> Offered(ActionRun run)
    {
        var account = run.Call.Account.Id;
        var (offered, match) = run.Call.Read(connection => (OpponentStore.Offered(connection, null, account), OpponentStore.Match(connection, null, account)));
        var opponents = OpponentRecords.ById(OpponentRecords.Read(offered));
        if (match is { } raid && !run.Args.Of(ServerFunctions.First))
        {
            opponents[raid.enemyId] = OpponentRecords.Read(raid.opponent)[0];
        }

        return opponents;
    }

    public static IReadOnlyDictionary<string, PlayerDataBase> Raided(ActionRun run)
    {
        var account = run.Call.Account.Id;
        var match = run.Call.Read(connection => OpponentStore.Match(connection, null, account));
        return match is { } raid && raid.enemyId == run.Player.matchData.enemyId
            ? OpponentRecords.ById(OpponentRecords.Read(raid.opponent))
            : new Dictionary<string, PlayerDataBase>();
    }
}
