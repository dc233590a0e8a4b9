using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Identity;

/// <summary>
/// The provider's identities and the credentials that keep a device signed in to one. A credential is a secret, so
/// only its SHA-256 is kept; an identity's name is found whatever its letter case and spacing.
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
                created INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS idp_credentials (
                credential TEXT PRIMARY KEY,
                sub TEXT NOT NULL REFERENCES idp_identities(sub),
                created INTEGER NOT NULL
            );
            """);
    }

    /// <summary>The identity of that name (made when there is none) with a new credential for it.</summary>
    public static (SignedInIdentity Identity, string Credential) SignIn(SqliteConnection connection, SqliteTransaction transaction, string name, long now)
    {
        var identity = Find(connection, transaction, name) ?? Create(connection, transaction, name, now);
        var credential = Secrets.NewToken();
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO idp_credentials (credential, sub, created) VALUES ($credential, $sub, $created)",
            ("$credential", Secrets.Hash(credential)),
            ("$sub", identity.Subject),
            ("$created", now));
        return (identity, credential);
    }

    /// <summary>The identity a credential keeps signed in; null for one never issued or signed out.</summary>
    public static SignedInIdentity? ByCredential(SqliteConnection connection, SqliteTransaction? transaction, string credential) =>
        Sql.Rows(
            connection,
            transaction,
            "SELECT i.sub, i.name FROM idp_credentials c JOIN idp_identities i ON i.sub = c.sub WHERE c.credential = $credential",
            static row => new SignedInIdentity(row.GetString(0), row.GetString(1)),
            ("$credential", Secrets.Hash(credential))).FirstOrDefault();

    public static void SignOut(SqliteConnection connection, SqliteTransaction transaction, string credential) =>
        Sql.Execute(connection, transaction, "DELETE FROM idp_credentials WHERE credential = $credential", ("$credential", Secrets.Hash(credential)));

    /// <summary>The form in which names are compared: trimmed, inner spaces as one, in lower case.</summary>
    public static string NameKey(string name) =>
        string.Join(' ', name.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)).ToLowerInvariant();

    private static SignedInIdentity? Find(SqliteConnection connection, SqliteTransaction transaction, string name) =>
        Sql.Rows(
            connection,
            transaction,
            "SELECT sub, name FROM idp_identities WHERE name_key = $key",
            static row => new SignedInIdentity(row.GetString(0), row.GetString(1)),
            ("$key", NameKey(name))).FirstOrDefault();

    private static SignedInIdentity Create(SqliteConnection connection, SqliteTransaction transaction, string name, long now)
    {
        while (true)
        {
            var subject = NewSubject();
            var taken = Sql.Scalar(connection, transaction, "SELECT 1 FROM idp_identities WHERE sub = $sub", ("$sub", subject)) is not null;
            if (!taken)
            {
                Sql.Execute(
                    connection,
                    transaction,
                    "INSERT INTO idp_identities (sub, name, name_key, created) VALUES ($sub, $name, $key, $created)",
                    ("$sub", subject),
                    ("$name", name.Trim()),
                    ("$key", NameKey(name)),
                    ("$created", now));
                return new SignedInIdentity(subject, name.Trim());
            }
        }
    }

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
