/*
 * Helicopter classes; RowTable's enum parsing takes the exact name or number.
 */
namespace Korvane.GameData;

public enum HeliType
{
    warrior = 0,
    sorcerer = 1,
    hunter = 2,
}
