/*
 * Decides whether a tween may go on writing: no target, or one of a type not listed, counts as
 * alive.
 */
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Tweens;

/// <summary>Whether the object a tween changes still exists.</summary>
internal static class TweenTargets
{
    public static bool IsAlive(object? target) => target switch
    {
        null => true,
        Component component => !component.IsDestroyed,
        GameObject gameObject => !gameObject.IsDestroyed,
        Transform transform => !transform.GameObject.IsDestroyed,
        _ => true,
    };
}
