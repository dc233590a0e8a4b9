using System.Numerics;
using Skyraid.Platform.Rendering;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Physics;

/// <summary>
/// A shape that rays can hit, on its object's layer. It takes part while it is enabled on an active object; a
/// disabled collider, or one on an inactive object, is never hit.
/// </summary>
public abstract class Collider : Component
{
    private static readonly List<Collider> Live = [];
    private int liveIndex = -1;

    /// <summary>A trigger marks an area rather than a solid body; rays hit it all the same unless told not to.</summary>
    public bool IsTrigger { get; set; }

    public int Layer => GameObject.Layer;

    /// <summary>The world-space box around the shape.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The body this collider moves with in the solver's current step, set by the step itself.</summary>
    internal Rigidbody? StepBody { get; set; }

    /// <summary>The step <see cref="StepBody"/> and <see cref="StepIndex"/> were set in; older values mean no body.</summary>
    internal long BodyStep { get; set; } = -1;

    /// <summary>Where the collider stands among the step's colliders that belong to bodies.</summary>
    internal int StepIndex { get; set; }

    internal bool IsLive => liveIndex >= 0;

    /// <summary>The enabled colliders on active objects, in no fixed order.</summary>
    internal static IReadOnlyList<Collider> AllLive => Live;

    /// <summary>Where the ray first meets the shape within <paramref name="maxDistance"/>; false when it misses.</summary>
    public abstract bool Raycast(Ray ray, float maxDistance, out RaycastHit hit);

    /// <summary>True when the ball touches or holds the shape.</summary>
    public abstract bool OverlapsSphere(Vector3 centre, float radius);

    public override void OnActivate()
    {
        liveIndex = Live.Count;
        Live.Add(this);
    }

    public override void OnDeactivate()
    {
        if (liveIndex < 0)
        {
            return;
        }

        // Swap the last collider into the gap, so leaving the list costs the same however many there are.
        var last = Live[^1];
        Live[liveIndex] = last;
        last.liveIndex = liveIndex;
        Live.RemoveAt(Live.Count - 1);
        liveIndex = -1;
    }
}
