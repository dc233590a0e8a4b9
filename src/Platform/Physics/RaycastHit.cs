using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.Physics;

/// <summary>Where a ray met a collider: the point and the surface's normal there, and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Transform Transform => Collider.Transform;

    public GameObject GameObject => Collider.GameObject;
}
