using Korvane.GameData;
using static Skyraid.Backend.Numbers;

namespace Skyraid.Backend;

/// <summary>
/// A price is asked only of a player whose vault is at the level the requirement names, and it must fit in that
/// vault, or the player can never hold enough to pay it.
/// </summary>
internal static class StoragePrice
{
    /// <summary>The fault of a price against the vault level its requirement asks for, or null when it fits.</summary>
    public static string? Problem(Catalog.VaultData vault, int requiredVault, int price, bool fuel)
    {
        if (price <= 0)
        {
            return null;
        }

        if (requiredVault < 1 || requiredVault > vault.MaxUpgrade)
        {
            return "asks for vault level " + Text(requiredVault) + ", which does not exist";
        }

        var row = vault.GetUpgrade<Catalog.VaultData.VaultUpgrade>(requiredVault - 1);
        var capacity = fuel ? row.fl_capacity : row.sc_capacity;
        return price <= capacity
            ? null
            : "costs " + Text(price) + (fuel ? " fuel" : " cash") + " but vault level " + Text(requiredVault) + " holds " + Text(capacity);
    }
}
