/*
 * Animates UI objects by handing Tweens.To a getter and setter for one property, which also starts
 * the tween. The widget, group or rectangle itself becomes the target, and its destruction or a
 * Tweens.Kill with it ends the tween.
 */
using System.Numerics;
using Skyraid.Platform.UI;

namespace Skyraid.Platform.Tweens;

/// <summary>Tweens of widgets: fades and colours of graphics and canvas groups, and anchored moves of rectangles.</summary>
public static class UITweens
{
    public static ValueTween<float> FadeTo(this Graphic graphic, float alpha, float duration) =>
        Tweens.To(() => graphic.Alpha, a => graphic.Alpha = a, alpha, duration).SetTarget(graphic);

    public static ValueTween<Color> ColorTo(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    public static ValueTween<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);

    /// <summary>
    /// Tweens.Kill must be given this rectangle; passing a graphic on the same object leaves the
    /// move running.
    /// </summary>
    public static ValueTween<Vector2> MoveAnchoredTo(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, end, duration).SetTarget(rect);
}
