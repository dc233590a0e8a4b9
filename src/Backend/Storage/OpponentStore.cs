using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>
/// What a player was shown for raiding: the opponents of the last "getEnemies" and the opponent of the raid
/// entered, as they were then. Raids are judged against these, never against the opponents' current records.
/// </summary>
public static class OpponentStore
{
    public static string? Offered(DbConnection connection, DbTransaction? transaction, string account) =>
        Sql.Scalar(connection, transaction, "SELECT opponents FROM offers WHERE account = $account", ("$account", account)) as string;

    public static void SetOffered(DbConnection connection, DbTransaction transaction, string account, string opponents) =>
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO offers (account, opponents) VALUES ($account, $opponents) ON CONFLICT (account) DO UPDATE SET opponents = excluded.opponents",
            ("$account", account),
            ("$opponents", opponents));

    /// <summary>The raid in progress, as it was taken at its first flight.</summary>
    public static StoredMatch? Match(DbConnection connection, DbTransaction? transaction, string account) =>
        Sql.Rows(
            connection,
            transaction,
            "SELECT enemy_id, opponent, entered FROM matches WHERE account = $account",
            static row => new StoredMatch(row.GetString(0), row.GetString(1), row.GetInt64(2)),
            ("$account", account)).FirstOrDefault();

    /// <summary>Starts a raid, replacing any left pending: an abandoned raid is never settled.</summary>
    public static void SetMatch(DbConnection connection, DbTransaction transaction, string account, StoredMatch match) =>
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO matches (account, enemy_id, opponent, entered) VALUES ($account, $enemy, $opponent, $entered) "
            + "ON CONFLICT (account) DO UPDATE SET enemy_id = excluded.enemy_id, opponent = excluded.opponent, entered = excluded.entered",
            ("$account", account),
            ("$enemy", match.EnemyId),
            ("$opponent", match.Opponent),
            ("$entered", match.Entered));

    public static void EndMatch(DbConnection connection, DbTransaction transaction, string account) =>
        Sql.Execute(connection, transaction, "DELETE FROM matches WHERE account = $account", ("$account", account));

    /// <summary>Forgets everything shown to an account (its profile was reset).</summary>
    public static void Forget(DbConnection connection, DbTransaction transaction, string account)
    {
        EndMatch(connection, transaction, account);
        Sql.Execute(connection, transaction, "DELETE FROM offers WHERE account = $account", ("$account", account));
    }
}
