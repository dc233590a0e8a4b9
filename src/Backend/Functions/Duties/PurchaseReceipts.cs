using System.Text;
using Skyraid.Backend.Identity;

namespace Skyraid.Backend.Functions.Duties;

/// <summary>
/// The store's receipts: an HMAC-SHA256 over the transaction, the buying account and the item, with a key of the
/// data folder's own. Only this backend can make one, so a receipt the game hands back proves the purchase was
/// recorded here, for this player and this item.
/// </summary>
public sealed class PurchaseReceipts(SigningKey key)
{
    public const string KeyFileName = "store-receipts.key";

    /// <summary>The receipts of the data folder's store key, made when the folder has none.</summary>
    public static PurchaseReceipts Open(string dataDirectory) => new(SigningKey.Open(dataDirectory, KeyFileName));

    public string Sign(string transactionId, string account, string itemId) =>
        Convert.ToBase64String(key.Sign(Signed(transactionId, account, itemId)));

    /// <summary>Whether <paramref name="receipt"/> is this store's for the purchase, compared in fixed time.</summary>
    public bool Verifies(string transactionId, string account, string itemId, string receipt)
    {
        Span<byte> signature = stackalloc byte[64];
        return Convert.TryFromBase64String(receipt, signature, out var length)
            && key.Verifies(Signed(transactionId, account, itemId), signature[..length]);
    }

    // Each part on its own line: none of them holds a line break, so two purchases never sign the same text.
    private static byte[] Signed(string transactionId, string account, string itemId) =>
        Encoding.UTF8.GetBytes(transactionId + "\n" + account + "\n" + itemId);
}
