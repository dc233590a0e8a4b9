using Korvane.Functions;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions.Duties;

/// <summary>
/// <see cref="ServerFunctions.CheckForRealAttack"/>: the raids real players made on this base since it last looked mark the buildings they
/// destroyed, and a raid that took the loot marks the whole base; the game's repair rule then takes what was lost.
/// Each raid is shown once: it is removed in the same transaction.
/// </summary>
public static class RealRaids
{
    /// <summary>The share of a base a raid must destroy to take its loot, as the raid rule counts it.</summary>
    public const float LootShare = 0.7f;

    public static void Apply(FunctionCall call)
    {
        var account = call.Account.Id;
        var raids = call.Read(connection => RaidStore.Of(connection, null, account));
        var slots = call.Player.baseData.slots;
        foreach (var raid in raids)
        {
            foreach (var slot in slots.Where(s => !string.IsNullOrEmpty(s.id) && raid.Destroyed.Contains(s.id)))
            {
                slot.destroyed = true;
            }

            if (raid.Share >= LootShare)
            {
                call.Player.baseData.baseDestroyed = true;
            }
        }

        var ids = raids.Select(static r => r.Id).ToList();
        call.Write((connection, transaction) => RaidStore.Remove(connection, transaction, ids));
    }
}
