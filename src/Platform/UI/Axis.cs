/*
 * Chooses between two directions; an unset field means Horizontal, value 0.
 */
namespace Skyraid.Platform.UI;

public enum Axis
{
    Horizontal,
    Vertical,
}
