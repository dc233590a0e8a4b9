using System.Numerics;
using Skyraid.Platform.Rendering;

namespace Skyraid.Platform.Physics;

/// <summary>Ray casts and overlap queries against the live colliders, filtered by a mask of layers, and the layer pairs that never touch.</summary>
public static class Physics
{
    // One row of bits a layer: bit b of row a set means layers a and b pass through each other.
    private static readonly uint[] Ignored = new uint[32];

    /// <summary>Makes objects of layers <paramref name="a"/> and <paramref name="b"/> pass through each other without contacts (or touch again).</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(a);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(a, 31);
        ArgumentOutOfRangeException.ThrowIfNegative(b);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(b, 31);
        if (ignore)
        {
            Ignored[a] |= 1u << b;
            Ignored[b] |= 1u << a;
        }
        else
        {
            Ignored[a] &= ~(1u << b);
            Ignored[b] &= ~(1u << a);
        }
    }

    public static bool GetIgnoreLayerCollision(int a, int b) => (Ignored[a & 31] & (1u << (b & 31))) != 0;

    /// <summary>Every collider on a layer of the mask that the ball touches or holds, into a list the caller keeps (cleared first).</summary>
    public static int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask = LayerMask.Everything, bool hitTriggers = true)
    {
        results.Clear();
        var colliders = Collider.AllLive;
        for (var i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (Takes(collider, layerMask, hitTriggers) && collider.OverlapsSphere(centre, radius))
            {
                results.Add(collider);
            }
        }

        return results.Count;
    }

    /// <summary>Lets every layer pair touch again, as a new run of the engine starts.</summary>
    internal static void ResetLayerCollisions() => Array.Clear(Ignored);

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
