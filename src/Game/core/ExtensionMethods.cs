using Skyraid.Platform.Scene;

namespace Korvane.Core;

public static class ExtensionMethods
{
    /// <summary>Shows or hides the object; one already in that state is left alone, so no activation callbacks run.</summary>
    public static void Toggle(this GameObject gameObject, bool active)
    {
        if (gameObject.ActiveSelf != active)
        {
            gameObject.SetActive(active);
        }
    }
}
