/*
 * Rarity ranks, ascending; the values index crate weights and enter research weights.
 */
namespace Korvane.GameData;

public enum HeliRarity
{
    common = 0,
    rare = 1,
    epic = 2,
    legendary = 3,
    mythic = 4,
}
