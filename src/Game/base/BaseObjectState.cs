using System.Numerics;

namespace Korvane.Base;

/// <summary>
/// The state of one raid target, kept as a plain value in one array so the raid's worker jobs can read it (and
/// the visibility job write <see cref="inFrustum"/>) without touching scene objects and without a lock.
/// </summary>
public struct BaseObjectState
{
    /// <summary>The target's world position when the array was built.</summary>
    public Vector3 position;

    /// <summary>Where the target's island lies along the raid's path (0 to 1).</summary>
    public float pathPosition;

    public bool destroyed;

    /// <summary>On the helicopter's stretch of path and in the game camera's view.</summary>
    public bool inFrustum;

    /// <summary>The square of a blue blocker tower's range; -1 for every other building, 0 for decor.</summary>
    public float blueTowerRange;
}
