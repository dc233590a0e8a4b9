/*
 * Brings a database up to the table layout this build's statements expect. Migrate reads the count
 * of steps already taken, runs the later entries of the steps array in order, and stores the new
 * count, all inside one transaction. A failure at any step therefore leaves both the tables and
 * the count as they were. It has to finish before any store touches the connection's tables.
 */
using Microsoft.Data.Sqlite;

namespace Skyraid.Backend.Storage;

/// <summary>
/// The tables, built by numbered steps. The file records how many steps it has taken (SQLite's user version), and
/// opening a database runs the steps it lacks, each in one transaction with its count.
/// </summary>
internal static class Schema
{
    /// <summary>
    /// An entry's index is its identity: a database with count n has run entries 0 to n-1 and will
    /// never run them again. New changes go at the end; editing, reordering or removing an entry
    /// that a database has taken would leave that database with a different layout from a fresh
    /// one.
    /// </summary>
    private static readonly string[] steps =
    [
        """
        CREATE TABLE accounts (
            id TEXT PRIMARY KEY,
            created INTEGER NOT NULL,
            banned INTEGER NOT NULL DEFAULT 0,
            google_id TEXT UNIQUE,
            name_key TEXT UNIQUE
        );
        CREATE TABLE identities (
            kind TEXT NOT NULL,
            key TEXT NOT NULL,
            account TEXT NOT NULL REFERENCES accounts(id),
            PRIMARY KEY (kind, key)
        );
        CREATE TABLE sessions (
            ticket TEXT PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts(id),
            created INTEGER NOT NULL
        );
        CREATE INDEX sessions_by_account ON sessions(account);
        CREATE TABLE players (
            account TEXT PRIMARY KEY REFERENCES accounts(id),
            record TEXT NOT NULL,
            version INTEGER NOT NULL,
            level INTEGER NOT NULL,
            last_now INTEGER NOT NULL
        );
        CREATE INDEX players_by_level ON players(level);
        CREATE TABLE removed_players (
            account TEXT NOT NULL,
            record TEXT NOT NULL,
            removed INTEGER NOT NULL
        );
        CREATE TABLE offers (
            account TEXT PRIMARY KEY REFERENCES accounts(id),
            opponents TEXT NOT NULL
        );
        CREATE TABLE matches (
            account TEXT PRIMARY KEY REFERENCES accounts(id),
            enemy_id TEXT NOT NULL,
            opponent TEXT NOT NULL
        );
        CREATE TABLE pending_raids (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            victim TEXT NOT NULL REFERENCES accounts(id),
            attacker TEXT NOT NULL,
            destroyed TEXT NOT NULL,
            share REAL NOT NULL,
            time INTEGER NOT NULL
        );
        CREATE INDEX pending_raids_by_victim ON pending_raids(victim);
        CREATE TABLE purchases (
            id TEXT PRIMARY KEY,
            account TEXT NOT NULL REFERENCES accounts(id),
            item_id TEXT NOT NULL,
            created INTEGER NOT NULL,
            consumed INTEGER
        );
        CREATE INDEX purchases_by_account ON purchases(account, item_id);
        CREATE TABLE player_events (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            account TEXT NOT NULL,
            name TEXT NOT NULL,
            body TEXT NOT NULL,
            time INTEGER NOT NULL
        );
        CREATE INDEX player_events_by_account ON player_events(account, id);
        CREATE TABLE auth_codes (
            code TEXT PRIMARY KEY,
            google_id TEXT NOT NULL,
            expires INTEGER NOT NULL,
            used INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE settings (
            key TEXT PRIMARY KEY,
            value TEXT NOT NULL
        );
        """,

        // A raid is timed by the backend's own clock from its first flight. A raid left pending by an older build
        // keeps the start its record holds, the time it was judged by then.
        """
        ALTER TABLE matches ADD COLUMN entered INTEGER NOT NULL DEFAULT 0;
        UPDATE matches SET entered = COALESCE(
            (SELECT json_extract(players.record, '$.matchData.time') FROM players WHERE players.account = matches.account), 0);
        CREATE TABLE tutorial_raids (
            account TEXT NOT NULL REFERENCES accounts(id),
            step INTEGER NOT NULL,
            PRIMARY KEY (account, step)
        );
        """,
    ];

    public static void Migrate(SqliteConnection connection)
    {
        // Not deferred, so SQLite takes the write lock here, before the count is read. Two
        // processes opening the same file cannot both see the old count and run the same step
        // twice.
        using var transaction = connection.BeginTransaction(deferred: false);
        // A new database reports 0, so it runs every step. SQLite hands the number over as a
        // 64-bit integer, hence the conversion.
        var taken = Convert.ToInt32(Sql.Scalar(connection, transaction, "PRAGMA user_version;"), System.Globalization.CultureInfo.InvariantCulture);
        // A higher count means steps this build has no text for, so its statements may not fit the
        // tables. Throwing disposes the transaction uncommitted and leaves the file unchanged.
        if (taken > steps.Length)
        {
            throw new InvalidOperationException(
                "the database was made by a newer backend (schema " + taken + ", this build knows " + steps.Length + ")");
        }

        // The count doubles as the index of the first missing step. With two steps, a count of 1
        // runs only steps[1], and a count of 2 runs none.
        for (var step = taken; step < steps.Length; step++)
        {
            // One entry holds several statements, which run in order as one command; the second
            // step needs this, since its UPDATE fills the column its ALTER TABLE adds.
            Sql.Execute(connection, transaction, steps[step]);
        }

        // PRAGMA takes no parameters; the number is this build's own.
        Sql.Execute(connection, transaction, "PRAGMA user_version=" + steps.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) + ";");
        // The user version is part of the database file and obeys the transaction, so the new
        // count and the new tables appear together.
        transaction.Commit();
    }
}
