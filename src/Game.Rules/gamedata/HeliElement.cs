/*
 * Elements with lower-case names; RowTable's enum parsing matches names case-sensitively.
 */
namespace Korvane.GameData;

public enum HeliElement
{
    fire = 0,
    ice = 1,
    wind = 2,
    earth = 3,
    dark = 4,
}
