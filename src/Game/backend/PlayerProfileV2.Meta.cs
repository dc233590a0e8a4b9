using Korvane.Functions;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>Fills every mission slot that is due; <paramref name="resetSlot"/> refills one at once for premium currency (-1: none).</summary>
    public static void GetNewMissions(int resetSlot) => Run(ServerFunctions.GetNewMissions, resetSlot);

    /// <summary>Rotates the store's personal offers whose daily or weekly reset is due.</summary>
    public static void CheckOffers() => Run(ServerFunctions.CheckOffers);
}
