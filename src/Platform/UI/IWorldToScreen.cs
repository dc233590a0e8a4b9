using System.Numerics;

namespace Skyraid.Platform.UI;

/// <summary>A camera's projection, as far as the UI needs it.</summary>
public interface IWorldToScreen
{
    /// <summary>The screen point of a world point: x and y in pixels (origin at the bottom-left, y up), z the distance in front of the camera (0 or less: behind it).</summary>
    Vector3 WorldToScreenPoint(Vector3 world);
}
