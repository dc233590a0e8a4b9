using Skyraid.Platform.Scene;

namespace Korvane;

/// <summary>What both pools do with the objects they hold: find the scene's holder object and park despawned ones under it.</summary>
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
    /// Puts a pooled object under the holder, keeping its world pose; answers whether it was showing, so it is put on
    /// the stack of ready instances only once however often it is despawned.
    /// </summary>
    public static bool Park(GameObject gameObject, Transform? parent)
    {
        gameObject.Transform.SetParent(IsLive(parent) ? parent : null);
        if (!gameObject.ActiveSelf)
        {
            return false;
        }

        gameObject.SetActive(false);
        return true;
    }

    /// <summary>Makes a spawned object a root of the active scene at the pose.</summary>
    public static void Place(GameObject gameObject, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation)
    {
        if (gameObject.Transform.Parent is not null)
        {
            gameObject.Transform.SetParent(null);
        }

        gameObject.Transform.SetPositionAndRotation(position, rotation);
    }
}
