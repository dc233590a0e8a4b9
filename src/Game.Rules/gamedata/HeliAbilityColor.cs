/*
 * Color cell of an active ability row, decoded by exact name or number.
 */
namespace Korvane.GameData;

public enum HeliAbilityColor
{
    Red = 0,
    Blue = 1,
    White = 2,
    Yellow = 3,
    None = 4,
}
