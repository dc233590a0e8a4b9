using System.Numerics;

namespace Skyraid.Platform.Scene;

/// <summary>A touch between two bodies, handed to <see cref="Component.OnContactEnter"/> and <see cref="Component.OnContactExit"/>.</summary>
public readonly record struct Contact(GameObject Other, Vector3 Point, Vector3 Normal);
