using Skyraid.Platform.Scene;

namespace Korvane.Core.Pools;

public static class SimplePoolExtensions
{
    public static void Despawn(this GameObject gameObject) => SimplePool.Despawn(gameObject);

    /// <summary>
    /// Gives back every child the parent has now: how each list is emptied before it is filled again. The children
    /// are taken from a copy of the list, because an object no pool made is only destroyed at the end of the frame
    /// and stays a child until then; walking the live list would meet it again and never reach the ones after it.
    /// </summary>
    public static void DespawnAll(this Transform parent)
    {
        foreach (var child in parent.Children.ToArray())
        {
            SimplePool.Despawn(child.GameObject);
        }
    }
}
