using System.Numerics;

namespace Skyraid.Platform.Rendering;

/// <summary>A point a trail passed through, and the game time it was laid down at.</summary>
internal readonly record struct TrailPoint(Vector3 Position, double Time);
