using Skyraid.Platform.Scene;

namespace Korvane.Core;

/// <summary>Marks a scene object that must survive scene loads; only the first copy does, later copies go at the end of the frame.</summary>
public sealed class DontDestroy : Component
{
    private static DontDestroy? instance;

    /// <summary>The first copy created; null once it has been destroyed.</summary>
    public static DontDestroy? Instance => instance.Alive() ? instance : null;

    public override void OnCreate()
    {
        if (instance.Alive())
        {
            GameObject.Destroy(GameObject);
        }
        else
        {
            instance = this;
        }

        GameObject.DontDestroyOnLoad(GameObject);
    }
}
