using Skyraid.Platform.UI;

namespace Korvane;

public static partial class Utils
{
    /// <summary>
    /// The pointer is over a user-interface element, which keeps a drag that starts there from panning the world:
    /// a finger dragging a list or pressing a button never moves the base camera.
    /// </summary>
    public static bool IsDragBlocked() => EventSystem.IsPointerOverUI();
}
