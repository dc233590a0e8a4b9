using System.Numerics;

namespace Skyraid.Platform.Rendering;

/// <summary>A point a ribbon passes through, with its width and colour there.</summary>
internal readonly record struct RibbonPoint(Vector3 Position, float Width, Color Color);
