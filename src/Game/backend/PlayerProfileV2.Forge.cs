namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>Queues forge item <paramref name="id"/> of kind <paramref name="type"/>.</summary>
    public static void StartForgeItem(int id, string type)
    {
        Apply(c => c.StartForgeItem(id, type));
        server.StartForgeItem(id, type);
    }

    /// <summary>
    /// Collects forge jobs: <paramref name="forceType"/> "all" finishes and collects every job for premium currency,
    /// "one" the job at <paramref name="index"/>, any other text collects that job once it is done.
    /// </summary>
    public static void DeliverForgeItem(string forceType, int index)
    {
        Apply(c => c.DeliverForgeItem(forceType, index));
        server.DeliverForgeItem(forceType, index);
    }

    public static void BuyForgeSlot()
    {
        Apply(static c => c.BuyForgeSlot());
        server.BuyForgeSlot();
    }

    public static void CancelForgeItem(int index)
    {
        Apply(c => c.CancelForgeItem(index));
        server.CancelForgeItem(index);
    }

    public static void BuyForgePack(int id)
    {
        Apply(c => c.BuyForgePack(id));
        server.BuyForgePack(id);
    }

    /// <summary>Opens armory crate <paramref name="id"/>: <paramref name="mode"/> "single", "multi", "owned", "free_count" or "free_time".</summary>
    public static void BuyArmoryCrate(int id, string mode)
    {
        Apply(c => c.BuyArmoryCrate(id, mode));
        server.BuyArmoryCrate(id, mode);
    }
}
