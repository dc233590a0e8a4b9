using System.Numerics;
using Skyraid.Platform.Physics;

namespace Skyraid.Platform.Scene;

/// <summary>
/// A touch between two bodies, handed to <see cref="Component.OnContactEnter"/> and <see cref="Component.OnContactExit"/>:
/// the other object, a point of the touch, the normal pointing from the other towards this side, and the other side's collider.
/// </summary>
public readonly record struct Contact(GameObject Other, Vector3 Point, Vector3 Normal, Collider Collider);
