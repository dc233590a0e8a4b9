using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>The players' records, one per account, with the level they are matched by for raids.</summary>
public static class PlayerStore
{
    public static StoredPlayer? Load(DbConnection connection, DbTransaction? transaction, string account) =>
        Sql.Rows(
            connection,
            transaction,
            "SELECT record, version, last_now FROM players WHERE account = $account",
            static row => new StoredPlayer(row.GetString(0), row.GetInt64(1), row.GetInt64(2)),
            ("$account", account)).FirstOrDefault();

    /// <summary>The version of an account's stored record, or null when it has none.</summary>
    public static long? Version(DbConnection connection, string account) =>
        Sql.Scalar(connection, null, "SELECT version FROM players WHERE account = $account", ("$account", account)) as long?;

    /// <summary>
    /// Writes a record over version <paramref name="expectedVersion"/> (0: there was none). False when the stored
    /// version is another one: someone else wrote it meanwhile, and nothing was written. A written record's
    /// version is one more than <paramref name="expectedVersion"/>.
    /// </summary>
    public static bool Save(DbConnection connection, DbTransaction transaction, string account, string record, long expectedVersion, int level, long lastNow)
    {
        if (expectedVersion == 0)
        {
            return Sql.Execute(
                connection,
                transaction,
                "INSERT INTO players (account, record, version, level, last_now) VALUES ($account, $record, 1, $level, $now) ON CONFLICT (account) DO NOTHING",
                ("$account", account),
                ("$record", record),
                ("$level", level),
                ("$now", lastNow)) == 1;
        }

        return Sql.Execute(
            connection,
            transaction,
            "UPDATE players SET record = $record, version = version + 1, level = $level, last_now = $now WHERE account = $account AND version = $version",
            ("$account", account),
            ("$record", record),
            ("$level", level),
            ("$now", lastNow),
            ("$version", expectedVersion)) == 1;
    }

    /// <summary>Removes a record, keeping a copy of it aside; false when it was not at that version.</summary>
    public static bool Remove(DbConnection connection, DbTransaction transaction, string account, long expectedVersion, long now)
    {
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO removed_players (account, record, removed) SELECT account, record, $now FROM players WHERE account = $account AND version = $version",
            ("$account", account),
            ("$version", expectedVersion),
            ("$now", now));
        return Sql.Execute(connection, transaction, "DELETE FROM players WHERE account = $account AND version = $version", ("$account", account), ("$version", expectedVersion)) == 1;
    }

    /// <summary>Records of other accounts that are not banned, nearest level first, at most <paramref name="count"/>.</summary>
    public static List<(string account, string record)> NearLevel(DbConnection connection, string except, int level, int within, int count) =>
        Sql.Rows(
            connection,
            null,
            """
            SELECT p.account, p.record FROM players p JOIN accounts a ON a.id = p.account
            WHERE p.account <> $except AND a.banned = 0 AND p.level BETWEEN $low AND $high
            ORDER BY abs(p.level - $level), random() LIMIT $count
            """,
            static row => (row.GetString(0), row.GetString(1)),
            ("$except", except),
            ("$level", level),
            ("$low", level - within),
            ("$high", level + within),
            ("$count", count));
}
