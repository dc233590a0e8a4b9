using Korvane.Functions;
using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>
/// Real-money purchases the store recorded, each credited to its account once: <see cref="ServerFunctions.ConsumePurchases"/> consumes the
/// one its transaction names in the same transaction that credits it.
/// </summary>
public static class PurchaseStore
{
    /// <summary>One recorded purchase; <see cref="Consumed"/> once it was credited.</summary>
    public sealed record Purchase(string Id, string Account, string ItemId, bool Consumed);

    /// <summary>Records a completed purchase under the transaction id <paramref name="id"/>.</summary>
    public static void Record(DbConnection connection, DbTransaction transaction, string id, string account, string itemId, long now) =>
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO purchases (id, account, item_id, created) VALUES ($id, $account, $item, $now)",
            ("$id", id),
            ("$account", account),
            ("$item", itemId),
            ("$now", now));

    public static Purchase? Find(DbConnection connection, DbTransaction? transaction, string id) =>
        Sql.Rows(connection, transaction, "SELECT id, account, item_id, consumed IS NOT NULL FROM purchases WHERE id = $id", Read, ("$id", id))
            .SingleOrDefault();

    /// <summary>The account's purchases still to be credited, oldest first.</summary>
    public static List<Purchase> Open(DbConnection connection, DbTransaction? transaction, string account) =>
        Sql.Rows(
            connection,
            transaction,
            "SELECT id, account, item_id, consumed IS NOT NULL FROM purchases WHERE account = $account AND consumed IS NULL ORDER BY created, rowid",
            Read,
            ("$account", account));

    /// <summary>Marks a purchase credited; false when it was credited already.</summary>
    public static bool Consume(DbConnection connection, DbTransaction transaction, string id, long now) =>
        Sql.Execute(connection, transaction, "UPDATE purchases SET consumed = $now WHERE id = $id AND consumed IS NULL", ("$id", id), ("$now", now)) == 1;

    private static Purchase Read(DbDataReader row) => new(row.GetString(0), row.GetString(1), row.GetString(2), row.GetBoolean(3));
}
