using System.Numerics;

namespace Korvane.Base.Scenery;

/// <summary>The wind the base's plants sway in: one setting for trees and bushes, one for grass, shared by every plant of the scene.</summary>
public static class VegetationWind
{
    public static Vector4 Wind { get; set; }

    public static Vector4 GrassWind { get; set; }
}
