using System.Numerics;

namespace Korvane.Base.Scenery;

/// <summary>The turns the scenery's props make about one of their own axes, given in degrees as the scene sets them.</summary>
public static class SceneryTurn
{
    public static Quaternion Degrees(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, degrees * MathF.PI / 180f);
}
