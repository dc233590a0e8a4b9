using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>
/// The players' events: those the game reports and one per server function the game asked to record. Bodies are
/// kept packed (<see cref="EventBody"/>); rows from before packing hold their text, and both read back the same.
/// An account keeps its latest <see cref="KeptPerAccount"/> events; the writer drops older ones after its groups.
/// </summary>
public static class EventStore
{
    /// <summary>Events kept per account; older ones are dropped as new ones come (see <see cref="EventTrim"/>).</summary>
    public const int KeptPerAccount = 10_000;

    public static void Append(DbConnection connection, DbTransaction transaction, string account, string name, byte[] packedBody, long now) =>
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO player_events (account, name, body, time) VALUES ($account, $name, $body, $time)",
            ("$account", account),
            ("$name", name),
            ("$body", packedBody),
            ("$time", now));

    /// <summary>The id of the newest event, 0 when there is none.</summary>
    internal static long Newest(DbConnection connection, DbTransaction transaction) =>
        (long)Sql.Scalar(connection, transaction, "SELECT coalesce(max(id), 0) FROM player_events")!;

    /// <summary>The accounts with events newer than <paramref name="id"/>, and how many each.</summary>
    /// <remarks>
    /// Grouped by "+account", which no index can serve, so SQLite reads only the newest rows by id rather than
    /// walking the whole account index to save itself a sort.
    /// </remarks>
    internal static List<(string account, int added)> AddedAfter(DbConnection connection, DbTransaction transaction, long id) =>
        Sql.Rows(
            connection,
            transaction,
            "SELECT account, count(*) FROM player_events WHERE id > $id GROUP BY +account",
            static row => (row.GetString(0), row.GetInt32(1)),
            ("$id", id));

    /// <summary>Drops an account's events older than its latest <see cref="KeptPerAccount"/>.</summary>
    internal static void Trim(DbConnection connection, DbTransaction transaction, string account) =>
        Sql.Execute(
            connection,
            transaction,
            "DELETE FROM player_events WHERE account = $account AND id <= (SELECT id FROM player_events WHERE account = $account ORDER BY id DESC LIMIT 1 OFFSET $kept)",
            ("$account", account),
            ("$kept", KeptPerAccount));

    /// <summary>An account's events in the order they came: name and body.</summary>
    public static List<(string name, string body)> Of(DbConnection connection, string account) =>
        Sql.Rows(connection, null, "SELECT name, body FROM player_events WHERE account = $account ORDER BY id", static row => (row.GetString(0), Body(row)), ("$account", account));

    private static string Body(DbDataReader row) => row.GetValue(1) is byte[] packed ? EventBody.Unpack(packed) : row.GetString(1);
}
