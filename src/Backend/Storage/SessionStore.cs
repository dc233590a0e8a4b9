using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>
/// Session tickets. The ticket itself goes only to the player who logged in; the table keeps its SHA-256, so
/// neither the file nor anything read from it can be used to call as that player.
/// </summary>
public static class SessionStore
{
    /// <summary>A ticket is good for a day after its login; then the game logs in again.</summary>
    public const long Lifetime = 24L * 60 * 60 * 1000;

    /// <summary>Issues a new ticket for an account and forgets that account's expired ones.</summary>
    public static string Issue(DbConnection connection, DbTransaction transaction, string account, long now)
    {
        var ticket = Secrets.NewToken();
        Sql.Execute(connection, transaction, "DELETE FROM sessions WHERE account = $account AND created < $oldest", ("$account", account), ("$oldest", now - Lifetime));
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO sessions (ticket, account, created) VALUES ($ticket, $account, $created)",
            ("$ticket", Secrets.Hash(ticket)),
            ("$account", account),
            ("$created", now));
        return ticket;
    }

    /// <summary>The account of a ticket and when it was issued, or null for a ticket never issued.</summary>
    public static (string account, long created)? Find(DbConnection connection, string ticket) =>
        Sql.Rows(
            connection,
            null,
            "SELECT account, created FROM sessions WHERE ticket = $ticket",
            static row => (row.GetString(0), row.GetInt64(1)),
            ("$ticket", Secrets.Hash(ticket))).Select(static r => ((string, long)?)r).FirstOrDefault();
}
