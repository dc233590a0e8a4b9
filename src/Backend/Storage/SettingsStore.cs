/*
 * Keeps operator settings as text rows of the settings table, one per key. The public methods turn
 * that text into a flag or a number through the shared Get and Set, and nothing is cached, so a
 * committed change shows at the next read.
 */
using System.Globalization;
using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>What an operator set: maintenance and the newest build the version page names. Read on every request.</summary>
public static class SettingsStore
{
    private const string MaintenanceKey = "maintenance";
    private const string NewestBuildKey = "newest_build";

    /// <summary>
    /// A missing row reads as off, as does any value but the exact text "on".
    /// </summary>
    public static bool Maintenance(DbConnection connection) => Get(connection, MaintenanceKey) == "on";

    /// <summary>
    /// Null means no build was ever set; text that is not a number throws.
    /// </summary>
    public static int? NewestBuild(DbConnection connection) =>
        Get(connection, NewestBuildKey) is { } value ? int.Parse(value, CultureInfo.InvariantCulture) : null;

    public static void SetMaintenance(DbConnection connection, DbTransaction transaction, bool on) =>
        Set(connection, transaction, MaintenanceKey, on ? "on" : "off");

    public static void SetNewestBuild(DbConnection connection, DbTransaction transaction, int build) =>
        Set(connection, transaction, NewestBuildKey, build.ToString(CultureInfo.InvariantCulture));

    private static string? Get(DbConnection connection, string key) =>
        Sql.Scalar(connection, null, "SELECT value FROM settings WHERE key = $key", ("$key", key)) as string;

    /// <summary>
    /// Inserts the key's first value or overwrites the present one, so no setting needs a starting
    /// row.
    /// </summary>
    private static void Set(DbConnection connection, DbTransaction transaction, string key, string value) =>
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO settings (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value",
            ("$key", key),
            ("$value", value));
}
