using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>
/// Accounts and the identities that log into them. Device and custom ids are credentials, so only their SHA-256
/// is kept; the Google id is kept as it is, since the backend hands it back to the game.
/// </summary>
public static class AccountStore
{
    public const string AndroidDevice = "android";
    public const string CustomId = "custom";

    public static Account? Find(DbConnection connection, DbTransaction? transaction, string id) =>
        Sql.Rows(connection, transaction, "SELECT id, created, banned, google_id FROM accounts WHERE id = $id", Read, ("$id", id)).FirstOrDefault();

    public static Account? FindByIdentity(DbConnection connection, DbTransaction? transaction, string kind, string value) =>
        Sql.Rows(
            connection,
            transaction,
            "SELECT a.id, a.created, a.banned, a.google_id FROM identities i JOIN accounts a ON a.id = i.account WHERE i.kind = $kind AND i.key = $key",
            Read,
            ("$kind", kind),
            ("$key", Secrets.Hash(value))).FirstOrDefault();

    public static Account? FindByGoogleId(DbConnection connection, DbTransaction? transaction, string googleId) =>
        Sql.Rows(connection, transaction, "SELECT id, created, banned, google_id FROM accounts WHERE google_id = $google", Read, ("$google", googleId)).FirstOrDefault();

    /// <summary>A new account with a fresh id of 16 hexadecimal digits.</summary>
    public static Account Create(DbConnection connection, DbTransaction transaction, long now)
    {
        while (true)
        {
            var id = Secrets.AccountId();
            if (Find(connection, transaction, id) is null)
            {
                Sql.Execute(connection, transaction, "INSERT INTO accounts (id, created) VALUES ($id, $created)", ("$id", id), ("$created", now));
                return new Account(id, now, false, null);
            }
        }
    }

    /// <summary>Ties an identity to an account, taking it from any account that held it before.</summary>
    public static void SetIdentity(DbConnection connection, DbTransaction transaction, string kind, string value, string account) =>
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO identities (kind, key, account) VALUES ($kind, $key, $account) ON CONFLICT (kind, key) DO UPDATE SET account = excluded.account",
            ("$kind", kind),
            ("$key", Secrets.Hash(value)),
            ("$account", account));

    /// <summary>Ties a Google id to an account, taking it from any account that held it before.</summary>
    public static void SetGoogleId(DbConnection connection, DbTransaction transaction, string account, string googleId)
    {
        Sql.Execute(connection, transaction, "UPDATE accounts SET google_id = NULL WHERE google_id = $google AND id <> $id", ("$google", googleId), ("$id", account));
        Sql.Execute(connection, transaction, "UPDATE accounts SET google_id = $google WHERE id = $id", ("$google", googleId), ("$id", account));
    }

    /// <summary>False when no such account exists.</summary>
    public static bool SetBanned(DbConnection connection, DbTransaction transaction, string account, bool banned) =>
        Sql.Execute(connection, transaction, "UPDATE accounts SET banned = $banned WHERE id = $id", ("$banned", banned ? 1 : 0), ("$id", account)) == 1;

    /// <summary>Claims a player name for an account, giving up the one it held; false when another account holds it.</summary>
    public static bool TryClaimName(DbConnection connection, DbTransaction transaction, string account, string nameKey)
    {
        var holder = Sql.Scalar(connection, transaction, "SELECT id FROM accounts WHERE name_key = $key", ("$key", nameKey)) as string;
        if (holder is not null && holder != account)
        {
            return false;
        }

        Sql.Execute(connection, transaction, "UPDATE accounts SET name_key = $key WHERE id = $id", ("$key", nameKey), ("$id", account));
        return true;
    }

    public static void ReleaseName(DbConnection connection, DbTransaction transaction, string account) =>
        Sql.Execute(connection, transaction, "UPDATE accounts SET name_key = NULL WHERE id = $id", ("$id", account));

    private static Account Read(DbDataReader row) =>
        new(row.GetString(0), row.GetInt64(1), row.GetInt64(2) != 0, row.IsDBNull(3) ? null : row.GetString(3));
}
