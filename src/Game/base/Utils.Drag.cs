using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane;

public static partial class Utils
{
    private static readonly List<GameObject> DragHits = new(10);

    /// <summary>
    /// A drag that starts over a UI element marked with <see cref="UIDragBlocker"/> (or inside one) never pans the base camera;
    /// other UI (the HUD over the world) lets the drag through, so the base can be moved from anywhere.
    /// </summary>
    public static bool IsDragBlocked()
    {
        if (!TapOverCanvas())
        {
            return false;
        }

        DragHits.Clear();
        EventSystem.RaycastAll(Skyraid.Platform.Input.Input.PointerPosition, DragHits);
        foreach (var hit in DragHits)
        {
            if (hit.GetComponentInParent<UIDragBlocker>() is not null)
            {
                return true;
            }
        }

        return false;
    }
}
