using System.Numerics;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;

namespace Korvane.Core.Pools;

/// <summary>What both pools do with the objects they hold: find the scene's holder, park despawned objects under it, place spawned ones.</summary>
public static class PoolParking
{
    /// <summary>The name of the scene object under which despawned objects wait.</summary>
    public const string ParentName = "ObjectPool";

    /// <summary>The root object named <see cref="ParentName"/> in the active scene or among those kept across loads, or null.</summary>
    public static Transform? FindParent()
    {
        foreach (var scene in new[] { SceneManager.ActiveScene, SceneManager.KeptScene })
        {
            foreach (var root in scene.Roots)
            {
                if (root.Name == ParentName && root.Alive())
                {
                    return root.Transform;
                }
            }
        }

        return null;
    }

    public static bool IsLive(Transform? parent) => parent is not null && parent.GameObject.Alive();

    /// <summary>
    /// Gives the object back to the first of <paramref name="pools"/> (in the order they were made) that made it:
    /// it goes under the holder, keeping its world pose, and is hidden and put on that pool's stack, only once
    /// however often it is despawned. An object no pool made is destroyed, and said in the log.
    /// </summary>
    public static void Despawn(GameObject gameObject, IReadOnlyList<PoolMembers> pools, Transform? parent)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        if (pools.Count == 0)
        {
            Log.Info("Object '" + gameObject.Name + "' despawned before pools initialized so destroying it.");
            GameObject.Destroy(gameObject);
            return;
        }

        // Indexed, not enumerated: an enumerator through the list's interface is an allocation on every despawn.
        for (var i = 0; i < pools.Count; i++)
        {
            var pool = pools[i];
            if (!pool.MemberIDs.Contains(gameObject.InstanceId))
            {
                continue;
            }

            gameObject.Transform.SetParent(IsLive(parent) ? parent : null);
            if (gameObject.ActiveSelf)
            {
                gameObject.SetActive(false);
                pool._inactive.Push(gameObject);
            }

            return;
        }

        Log.Info("Object '" + gameObject.Name + "' wasn't spawned from a pool. Destroying it instead.");
        GameObject.Destroy(gameObject);
    }

    /// <summary>Makes a spawned object a root of its scene at the pose.</summary>
    public static void Place(GameObject gameObject, Vector3 position, Quaternion rotation)
    {
        if (gameObject.Transform.Parent is not null)
        {
            gameObject.Transform.SetParent(null);
        }

        gameObject.Transform.SetPositionAndRotation(position, rotation);
    }
}
