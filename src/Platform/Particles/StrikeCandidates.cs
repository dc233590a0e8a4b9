using System.Numerics;
using Skyraid.Platform.Physics;
using Skyraid.Platform.Rendering;

namespace Skyraid.Platform.Particles;

/// <summary>
/// The colliders an emitter's particles might strike in one update: those on the collision layers whose world box
/// meets the box around every particle's way. Each particle is then tested against these few, first by boxes,
/// rather than ray-cast against the whole scene. The lists are kept from update to update.
/// </summary>
internal sealed class StrikeCandidates
{
    private readonly List<Collider> colliders = [];
    private Bounds[] boxes = new Bounds[8];

    public int Count => colliders.Count;

    public void Gather(Vector3 min, Vector3 max, int layerMask, bool triggers)
    {
        colliders.Clear();
        var sweep = Bounds.FromMinMax(min, max);
        var live = Collider.AllLive;
        for (var i = 0; i < live.Count; i++)
        {
            var collider = live[i];
            if (!LayerMask.Contains(layerMask, collider.Layer) || (collider.IsTrigger && !triggers))
            {
                continue;
            }

            var box = collider.Bounds;
            if (!sweep.Intersects(box))
            {
                continue;
            }

            if (colliders.Count == boxes.Length)
            {
                Array.Resize(ref boxes, boxes.Length * 2);
            }

            boxes[colliders.Count] = box;
            colliders.Add(collider);
        }
    }

    /// <summary>The nearest candidate the way from <paramref name="start"/> to <paramref name="end"/> meets.</summary>
    public bool Raycast(Vector3 start, Vector3 end, out RaycastHit hit)
    {
        hit = default;
        var way = end - start;
        var nearest = way.Length();
        if (nearest < 1e-6f)
        {
            return false;
        }

        var ray = new Ray(start, way);
        var wayBox = Bounds.FromMinMax(Vector3.Min(start, end), Vector3.Max(start, end));
        var found = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            if (!wayBox.Intersects(boxes[i]) || !colliders[i].Raycast(ray, nearest, out var candidate))
            {
                continue;
            }

            hit = candidate;
            nearest = candidate.Distance;
            found = true;
        }

        return found;
    }
}
