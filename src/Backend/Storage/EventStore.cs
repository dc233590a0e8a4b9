using Microsoft.Data.Sqlite;

namespace Skyraid.Backend.Storage;

/// <summary>The players' events: those the game reports and one per server function the game asked to record.</summary>
public static class EventStore
{
    /// <summary>Events kept per account; older ones are dropped as new ones come.</summary>
    public const int KeptPerAccount = 10_000;

    public static void Append(SqliteConnection connection, SqliteTransaction transaction, string account, string name, string body, long now)
    {
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO player_events (account, name, body, time) VALUES ($account, $name, $body, $time)",
            ("$account", account),
            ("$name", name),
            ("$body", body),
            ("$time", now));
        Sql.Execute(
            connection,
            transaction,
            "DELETE FROM player_events WHERE account = $account AND id <= (SELECT id FROM player_events WHERE account = $account ORDER BY id DESC LIMIT 1 OFFSET $kept)",
            ("$account", account),
            ("$kept", KeptPerAccount));
    }

    /// <summary>An account's events in the order they came: name and body.</summary>
    public static List<(string name, string body)> Of(SqliteConnection connection, string account) =>
        Sql.Rows(connection, null, "SELECT name, body FROM player_events WHERE account = $account ORDER BY id", static row => (row.GetString(0), row.GetString(1)), ("$account", account));
}
