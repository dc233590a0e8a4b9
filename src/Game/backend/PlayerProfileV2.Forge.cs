using Korvane.Functions;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>Queues forge item <paramref name="id"/> of kind <paramref name="type"/>.</summary>
    public static void StartForgeItem(int id, string type) => Run(ServerFunctions.StartForgeItem, type, id);

    /// <summary>
    /// Collects forge jobs: <paramref name="forceType"/> "all" finishes and collects every job for premium currency,
    /// "one" the job at <paramref name="index"/>, any other text collects that job once it is done.
    /// </summary>
    public static void DeliverForgeItem(string forceType, int index) => Run(ServerFunctions.DeliverForgeItem, forceType, index);

    public static void BuyForgeSlot() => Run(ServerFunctions.BuyForgeSlot);

    public static void CancelForgeItem(int index) => Run(ServerFunctions.CancelForgeItem, index);

    public static void BuyForgePack(int id) => Run(ServerFunctions.BuyForgePack, id);

    /// <summary>Opens armory crate <paramref name="id"/>: <paramref name="mode"/> "single", "multi", "owned", "free_count" or "free_time".</summary>
    public static void BuyArmoryCrate(int id, string mode) => Run(ServerFunctions.BuyArmoryCrate, id, mode);
}
