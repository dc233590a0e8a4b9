/*
 * Queues raids as rows of pending_raids until the victim's side takes them. Add files a row, Any
 * checks for one without loading it, Of loads them all, and Remove deletes by id. Loading deletes
 * nothing, so applying and removing belong in one transaction, or a raid could count twice.
 */
using Korvane.Functions;
using System.Text.Json;
using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>
/// Raids by real players waiting to reach their victims. The attacker's transaction only adds a row here; the
/// victim's own <see cref="ServerFunctions.CheckForRealAttack"/> applies it to the victim's record and removes it.
/// </summary>
public static class RaidStore
{
    /// <summary>
    /// The destroyed buildings go into one text column as a JSON array, the format Of parses back.
    /// </summary>
    public static void Add(DbConnection connection, DbTransaction transaction, string victim, string attacker, IReadOnlyList<string> destroyed, float share, long now) =>
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO pending_raids (victim, attacker, destroyed, share, time) VALUES ($victim, $attacker, $destroyed, $share, $time)",
            ("$victim", victim),
            ("$attacker", attacker),
            ("$destroyed", JsonSerializer.Serialize(destroyed)),
            ("$share", share),
            ("$time", now));

    /// <summary>
    /// Ids grow with each insert, so the oldest raid comes first; a stored JSON null becomes an
    /// empty array.
    /// </summary>
    public static List<PendingRaid> Of(DbConnection connection, DbTransaction? transaction, string victim) =>
        Sql.Rows(
            connection,
            transaction,
            "SELECT id, attacker, destroyed, share, time FROM pending_raids WHERE victim = $victim ORDER BY id",
            static row => new PendingRaid(row.GetInt64(0), row.GetString(1), JsonSerializer.Deserialize<string[]>(row.GetString(2)) ?? [], row.GetFloat(3), row.GetInt64(4)),
            ("$victim", victim));

    public static bool Any(DbConnection connection, string victim) =>
        Sql.Scalar(connection, null, "SELECT 1 FROM pending_raids WHERE victim = $victim LIMIT 1", ("$victim", victim)) is not null;

    /// <summary>
    /// Takes ids rather than a victim, so a raid added after the caller's read stays queued.
    /// </summary>
    public static void Remove(DbConnection connection, DbTransaction transaction, IEnumerable<long> ids)
    {
        foreach (var id in ids)
        {
            Sql.Execute(connection, transaction, "DELETE FROM pending_raids WHERE id = $id", ("$id", id));
        }
    }
}
