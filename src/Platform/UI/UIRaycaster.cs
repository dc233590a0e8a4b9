using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>
/// Finds the graphics under a screen point, topmost first: canvases from the front, and within a canvas the last
/// drawn first. A graphic is hit when it is a raycast target inside its rectangle and inside every mask above it,
/// unless a canvas group above it lets the pointer through.
/// </summary>
internal static class UIRaycaster
{
    /// <summary>The topmost object hit, or null.</summary>
    public static GameObject? Raycast(Vector2 point) => Cast(point, null);

    /// <summary>Every object hit, topmost first, into <paramref name="results"/> (cleared first).</summary>
    public static void RaycastAll(Vector2 point, List<GameObject> results)
    {
        results.Clear();
        Cast(point, results);
    }

    private static GameObject? Cast(Vector2 point, List<GameObject>? all)
    {
        var canvases = UISystem.SortedCanvases();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!UIWalkState.Above(canvas.Transform, out var state))
            {
                continue;
            }

            var hit = Visit(canvas.Transform, canvas.Transform, state, point, all);
            if (hit is not null && all is null)
            {
                return hit;
            }
        }

        return null;
    }

    private static GameObject? Visit(Transform transform, Transform canvas, UIWalkState state, Vector2 point, List<GameObject>? all)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveSelf || (transform != canvas && gameObject.GetComponent<Canvas>() is not null))
        {
            return null;
        }

        if (!state.Enter(gameObject, out var rect) || !state.BlocksRaycasts || (state.Clipped && !state.Clip.Contains(point)))
        {
            return null;
        }

        var children = transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var hit = Visit(children[i], canvas, state, point, all);
            if (hit is not null && all is null)
            {
                return hit;
            }
        }

        var graphic = gameObject.GetComponent<Graphic>();
        if (graphic is null || !graphic.Enabled || !graphic.RaycastTarget || rect is null)
        {
            return null;
        }

        if (!RectTransformUtility.ToLocalOfPlaced(rect, point, out var local) || !rect.Rect.Contains(local))
        {
            return null;
        }

        if (all is null)
        {
            return gameObject;
        }

        all.Add(gameObject);
        return null;
    }
}
