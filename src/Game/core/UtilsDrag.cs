using Korvane.Core.UI.Widgets;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core;

public static class UtilsDrag
{
    private static readonly List<GameObject> DragHits = new(10);

    extension(Utils)
    {
        /// <summary>
        /// A drag that starts over a UI element marked with <see cref="UIDragBlocker"/> (or inside one) never pans the base camera;
        /// other UI (the HUD over the world) lets the drag through, so the base can be moved from anywhere.
        /// </summary>
        public static bool IsDragBlocked()
        {
            if (!Utils.TapOverCanvas())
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
}
