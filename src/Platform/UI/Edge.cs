/*
 * Names the parent side from which a child's inset is measured.
 */
namespace Skyraid.Platform.UI;

public enum Edge
{
    Left,
    Right,
    Top,
    Bottom,
}
