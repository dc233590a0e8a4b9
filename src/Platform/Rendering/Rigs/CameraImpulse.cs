using System.Numerics;

namespace Skyraid.Platform.Rendering.Rigs;

/// <summary>A shake raised in the scene: its blow (direction and strength), when it began and how long it lasts, in game time.</summary>
internal readonly record struct CameraImpulse(Vector3 Velocity, double StartTime, float Duration);
