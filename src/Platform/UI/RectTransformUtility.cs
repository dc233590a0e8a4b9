using System.Numerics;

namespace Skyraid.Platform.UI;

/// <summary>Conversions between screen points and rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// The screen point (pixels from the bottom-left) as a point in the rectangle's local space, where its pivot is
    /// the origin. False when the rectangle is turned edge-on to the screen, so no point of it lies under the pointer.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        rect.SyncChain();
        return ToLocalOfPlaced(rect, screenPoint, out localPoint);
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, out var local) && rect.Rect.Contains(local);

    /// <summary>As above for a rectangle the UI pass has just placed.</summary>
    internal static bool ToLocalOfPlaced(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        var toWorld = rect.Transform.LocalToWorldMatrix;
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
        {
            return false;
        }

        // The screen looks along +z at every canvas; find where that line through the point meets the rectangle's plane.
        var origin = new Vector3(screenPoint, 0f);
        var planePoint = toWorld.Translation;
        var normal = Vector3.TransformNormal(Vector3.UnitZ, Matrix4x4.Transpose(toLocal));
        if (MathF.Abs(normal.Z) < 1e-6f)
        {
            return false;
        }

        var distance = Vector3.Dot(planePoint - origin, normal) / normal.Z;
        var hit = origin + new Vector3(0f, 0f, distance);
        var local = Vector3.Transform(hit, toLocal);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }
}
