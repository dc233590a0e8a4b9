using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Identity;

/// <summary>
/// The provider's identities and the credentials that keep a device signed in to one. A credential is a secret, so
/// only its SHA-256 is kept; a password only as its <see cref="PasswordHash"/>. An identity's name is found whatever
/// its letter case and spacing. Identities made before passwords were asked for have none ("password" is null).
/// </summary>
public static class IdentityStore
{
    /// <summary>Kept in the backend's database beside its own tables, made when missing.</summary>
    public static void EnsureTables(BackendDatabase database)
    {
        using var connection = database.OpenConnection();
        Sql.Execute(
            connection,
            null,
            """
            CREATE TABLE IF NOT EXISTS idp_identities (
                sub TEXT PRIMARY KEY,
                name TEXT NOT NULL,
                name_key TEXT NOT NULL UNIQUE,
                created INTEGER NOT NULL,
                password TEXT
            );
            CREATE TABLE IF NOT EXISTS idp_credentials (
                credential TEXT PRIMARY KEY,
                sub TEXT NOT NULL REFERENCES idp_identities(sub),
                created INTEGER NOT NULL
            );
            """);

        // A data folder from before passwords has the table without the column.
        var hasPassword = Sql.Scalar(connection, null, "SELECT 1 FROM pragma_table_info('idp_identities') WHERE name = 'password'") is not null;
        if (!hasPassword)
        {
            Sql.Execute(connection, null, "ALTER TABLE idp_identities ADD COLUMN password TEXT");
        }
    }

    /// <summary>The identity of that name with its kept password; null when there is none.</summary>
    public static KeptIdentity? Find(SqliteConnection connection, SqliteTransaction? transaction, string name) =>
        Sql.Rows(
            connection,
            transaction,
            "SELECT sub, name, password FROM idp_identities WHERE name_key = $key",
            static row => new KeptIdentity(new SignedInIdentity(row.GetString(0), row.GetString(1), !row.IsDBNull(2)), row.IsDBNull(2) ? null : row.GetString(2)),
            ("$key", NameKey(name))).FirstOrDefault();

    /// <summary>A new identity of that name and password; null when another took the name first.</summary>
    public static SignedInIdentity? Create(SqliteConnection connection, SqliteTransaction transaction, string name, string passwordHash, long now)
    {
        if (Find(connection, transaction, name) is not null)
        {
            return null;
        }

        while (true)
        {
            var subject = NewSubject();
            var taken = Sql.Scalar(connection, transaction, "SELECT 1 FROM idp_identities WHERE sub = $sub", ("$sub", subject)) is not null;
            if (!taken)
            {
                Sql.Execute(
                    connection,
                    transaction,
                    "INSERT INTO idp_identities (sub, name, name_key, created, password) VALUES ($sub, $name, $key, $created, $password)",
                    ("$sub", subject),
                    ("$name", name.Trim()),
                    ("$key", NameKey(name)),
                    ("$created", now),
                    ("$password", passwordHash));
                return new SignedInIdentity(subject, name.Trim(), true);
            }
        }
    }

    /// <summary>Gives an identity made before passwords its first one; false when it has one already.</summary>
    public static bool SetFirstPassword(SqliteConnection connection, SqliteTransaction transaction, string subject, string passwordHash) =>
        Sql.Execute(
            connection,
            transaction,
            "UPDATE idp_identities SET password = $password WHERE sub = $sub AND password IS NULL",
            ("$password", passwordHash),
            ("$sub", subject)) == 1;

    /// <summary>A new credential that keeps a device signed in to the identity.</summary>
    public static string IssueCredential(SqliteConnection connection, SqliteTransaction transaction, string subject, long now)
    {
        var credential = Secrets.NewToken();
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO idp_credentials (credential, sub, created) VALUES ($credential, $sub, $created)",
            ("$credential", Secrets.Hash(credential)),
            ("$sub", subject),
            ("$created", now));
        return credential;
    }

    /// <summary>The identity a credential keeps signed in; null for one never issued or signed out.</summary>
    public static SignedInIdentity? ByCredential(SqliteConnection connection, SqliteTransaction? transaction, string credential) =>
        Sql.Rows(
            connection,
            transaction,
            "SELECT i.sub, i.name, i.password IS NOT NULL FROM idp_credentials c JOIN idp_identities i ON i.sub = c.sub WHERE c.credential = $credential",
            static row => new SignedInIdentity(row.GetString(0), row.GetString(1), row.GetBoolean(2)),
            ("$credential", Secrets.Hash(credential))).FirstOrDefault();

    public static void SignOut(SqliteConnection connection, SqliteTransaction transaction, string credential) =>
        Sql.Execute(connection, transaction, "DELETE FROM idp_credentials WHERE credential = $credential", ("$credential", Secrets.Hash(credential)));

    /// <summary>The form in which names are compared: trimmed, inner spaces as one, in lower case.</summary>
    public static string NameKey(string name) =>
        string.Join(' ', name.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)).ToLowerInvariant();

    private static string NewSubject()
    {
        Span<char> digits = stackalloc char[21];
        digits[0] = (char)('1' + RandomNumberGenerator.GetInt32(9));
        for (var i = 1; i < digits.Length; i++)
        {
            digits[i] = (char)('0' + RandomNumberGenerator.GetInt32(10));
        }

        return new string(digits);
    }
}
