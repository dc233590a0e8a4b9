using Korvane.Functions;
using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>
/// Real-money purchases completed in the store, each credited to its account once: <see cref="ServerFunctions.ConsumePurchases"/> consumes the
/// oldest open one of that item in the same transaction that credits it.
/// </summary>
public static class PurchaseStore
{
    /// <summary>Records a completed purchase and answers its transaction id.</summary>
    public static string Record(DbConnection connection, DbTransaction transaction, string account, string itemId, long now)
    {
        var id = Secrets.NewToken();
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO purchases (id, account, item_id, created) VALUES ($id, $account, $item, $now)",
            ("$id", id),
            ("$account", account),
            ("$item", itemId),
            ("$now", now));
        return id;
    }

    public static string? OldestOpen(DbConnection connection, DbTransaction? transaction, string account, string itemId) =>
        Sql.Scalar(
            connection,
            transaction,
            "SELECT id FROM purchases WHERE account = $account AND item_id = $item AND consumed IS NULL ORDER BY created, rowid LIMIT 1",
            ("$account", account),
            ("$item", itemId)) as string;

    /// <summary>Marks a purchase credited; false when it was credited already.</summary>
    public static bool Consume(DbConnection connection, DbTransaction transaction, string id, long now) =>
        Sql.Execute(connection, transaction, "UPDATE purchases SET consumed = $now WHERE id = $id AND consumed IS NULL", ("$id", id), ("$now", now)) == 1;
}
