using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>
/// The tutorial's raid steps at which a player's raid on the training camp has paid. The camp pays a fixed
/// experience and costs no repair, so each of those steps pays it once.
/// </summary>
public static class TutorialRaidStore
{
    public static bool Paid(DbConnection connection, DbTransaction? transaction, string account, int step) =>
        Sql.Scalar(connection, transaction, "SELECT 1 FROM tutorial_raids WHERE account = $account AND step = $step", ("$account", account), ("$step", step)) is not null;

    public static void SetPaid(DbConnection connection, DbTransaction transaction, string account, int step) =>
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO tutorial_raids (account, step) VALUES ($account, $step) ON CONFLICT (account, step) DO NOTHING",
            ("$account", account),
            ("$step", step));

    /// <summary>Forgets the steps paid (the profile was reset, so its tutorial starts again).</summary>
    public static void Forget(DbConnection connection, DbTransaction transaction, string account) =>
        Sql.Execute(connection, transaction, "DELETE FROM tutorial_raids WHERE account = $account", ("$account", account));
}
