using Skyraid.Platform.Rendering;

namespace Skyraid.Platform.Physics;

/// <summary>Ray casts against the live colliders, filtered by a mask of layers.</summary>
public static class Physics
{
    /// <summary>The nearest collider the ray meets within <paramref name="maxDistance"/> on a layer of the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything, bool hitTriggers = true)
    {
        hit = default;
        var found = false;
        var nearest = maxDistance;
        var colliders = Collider.AllLive;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (!Takes(collider, layerMask, hitTriggers) || !collider.Raycast(ray, nearest, out var candidate))
            {
                continue;
            }

            hit = candidate;
            nearest = candidate.Distance;
            found = true;
        }

        return found;
    }

    /// <summary>Every collider the ray meets within <paramref name="maxDistance"/> on a layer of the mask, nearest first, into a list the caller keeps (cleared first).</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything, bool hitTriggers = true)
    {
        results.Clear();
        var colliders = Collider.AllLive;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (Takes(collider, layerMask, hitTriggers) && collider.Raycast(ray, maxDistance, out var hit))
            {
                results.Add(hit);
            }
        }

        results.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    private static bool Takes(Collider collider, int layerMask, bool hitTriggers) =>
        LayerMask.Contains(layerMask, collider.Layer) && (hitTriggers || !collider.IsTrigger);
}
