using Skyraid.Platform.Animation;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>
/// The base camera's second camera for scripted sequences: a root the sequence is anchored at, and below it the
/// camera its clips move, drawn over the live view while it plays.
/// </summary>
public static class CameraSequenceRig
{
    /// <summary>Draws after the live base camera, which stays on beneath it.</summary>
    public const float Depth = 5f;

    /// <summary>Adds the rig below <paramref name="parent"/>, its camera made like the world's others by <paramref name="worldCamera"/>.</summary>
    public static Animator Add(GameObject parent, Func<GameObject, Camera> worldCamera)
    {
        var root = new GameObject("Sequence camera", parent.Transform);
        worldCamera(root).Depth = Depth;
        root.AddComponent<AnimatorCallback>();
        var animator = root.AddComponent<Animator>();
        animator.Controller = BaseAnimations.Current.Get(BaseAnimations.BaseCamera);
        return animator;
    }
}
