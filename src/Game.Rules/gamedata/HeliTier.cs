/*
 * Tier ranks from 0 up; research weighting does arithmetic on the values, so renumbering shifts
 * the odds.
 */
namespace Korvane.GameData;

public enum HeliTier
{
    red = 0,
    purple = 1,
    blue = 2,
    orange = 3,
    green = 4,
    gold = 5,
    platinum = 6,
    sapphire = 7,
    garnet = 8,
    emerald = 9,
    obsidian = 10,
    harbinger = 11,
    vanguard = 12,
    empyrean = 13,
    abyssal = 14,
    eldritch = 15,
    verdant = 16,
}
