using System.Numerics;
using Skyraid.Platform.Scene;

namespace Skyraid.Platform.UI;

/// <summary>
/// A list that comes to rest with one of its items at a marker: which item is nearest the marker, where the
/// content must stand to put an item there, and the glide toward that place.
/// </summary>
public static class ScrollSnap
{
    /// <summary>The index of the item nearest the marker in world space, the earlier one on a tie; -1 without items.</summary>
    public static int Nearest<T>(IReadOnlyList<T> items, RectTransform marker)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(items);
        ArgumentNullException.ThrowIfNull(marker);
        var target = marker.Transform.Position;
        var best = -1;
        var bestDistance = float.PositiveInfinity;
        for (var i = 0; i < items.Count; i++)
        {
            var distance = Vector3.DistanceSquared(items[i].Transform.Position, target);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>
    /// The content's anchored position that puts <paramref name="item"/> at the marker's height: the marker hangs
    /// from the viewport as the items hang from the content, so the content stands at their difference.
    /// </summary>
    public static Vector2 VerticalTarget(RectTransform content, RectTransform item, RectTransform marker)
    {
        ArgumentNullException.ThrowIfNull(content);
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(marker);
        return content.AnchoredPosition with { Y = marker.AnchoredPosition.Y - item.AnchoredPosition.Y };
    }

    /// <summary>One frame's step from <paramref name="from"/> toward <paramref name="to"/>, covering the share <paramref name="rate"/> × the frame's seconds of the way (all of it at most).</summary>
    public static Vector2 Glide(Vector2 from, Vector2 to, float deltaTime, float rate) =>
        Vector2.Lerp(from, to, Math.Clamp(deltaTime * rate, 0f, 1f));
}
