using System.Numerics;

namespace Skyraid.Platform.Rendering;

/// <summary>A corner of an unlit triangle: where it is in the world and its colour (its alpha blends it).</summary>
public readonly record struct ColoredVertex(Vector3 Position, Color Color);
