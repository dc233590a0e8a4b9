using Korvane.Functions;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>Credits the store purchase of catalog item <paramref name="itemId"/> once the platform store completed it.</summary>
    public static void ProcessPurchase(string itemId) => Run(ServerFunctions.ConsumePurchases, itemId);
}
