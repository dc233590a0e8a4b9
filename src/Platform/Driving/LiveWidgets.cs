using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Platform.Driving;

/// <summary>
/// The widgets drawn this frame, walked as the canvases draw them (back to front), so the last match is the one on
/// top. An object counts while it and everything above it are active, its canvas is on, and no group above it
/// fades it out; a label counts by its text, as written or as shown without its style tags, while it is shown.
/// </summary>
internal static class LiveWidgets
{
    /// <summary>The topmost live widget the query names, or null.</summary>
    public static GameObject? Find(WidgetQuery query)
    {
        UISystem.Attach();
        GameObject? found = null;
        foreach (var canvas in UISystem.SortedCanvases())
        {
            if (canvas.Enabled && UIWalkState.Above(canvas.Transform, out var state))
            {
                Visit(canvas.Transform, canvas.Transform, state, query, ref found);
            }
        }

        return found;
    }

    /// <summary>
    /// Where a player would put a finger on the widget: the middle of what of it shows inside its masks and the
    /// window; null when none of it does.
    /// </summary>
    public static Vector2? PointOf(GameObject widget)
    {
        UISystem.Attach();
        var rect = widget.GetComponent<RectTransform>();
        if (rect is null)
        {
            return null;
        }

        var bounds = rect.GetScreenBounds().Intersect(new Rect(0f, 0f, Screen.Width, Screen.Height));
        for (var t = widget.Transform.Parent; t is not null; t = t.Parent)
        {
            var mask = t.GameObject.GetComponent<RectMask>();
            var masked = t.GameObject.GetComponent<RectTransform>();
            if (mask is not null && mask.Enabled && masked is not null)
            {
                bounds = bounds.Intersect(masked.GetScreenBounds());
            }
        }

        return bounds.Width > 0f && bounds.Height > 0f ? bounds.Center : null;
    }

    private static void Visit(Transform transform, Transform canvas, UIWalkState state, WidgetQuery query, ref GameObject? found)
    {
        var gameObject = transform.GameObject;
        if (!gameObject.ActiveSelf || (transform != canvas && gameObject.GetComponent<Canvas>() is not null))
        {
            return;
        }

        if (!state.Enter(gameObject, out _) || state.Alpha <= 0f)
        {
            return;
        }

        if (Matches(gameObject, query))
        {
            found = gameObject;
        }

        foreach (var child in transform.Children)
        {
            Visit(child, canvas, state, query, ref found);
        }
    }

    private static bool Matches(GameObject gameObject, WidgetQuery query)
    {
        if (!query.ByText)
        {
            return gameObject.Name == query.Value;
        }

        return gameObject.GetComponent<Label>() is { Enabled: true, IsShown: true } label
            && (label.Text == query.Value || (label.RichText && label.Text.Contains('<') && Shown(label.Text) == query.Value));
    }

    private static string Shown(string richText) => string.Concat(RichText.Parse(richText).Select(static run => run.Text));
}
