using System.Numerics;
using Korvane.Core;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>One floating damage number: it follows the struck point on the screen, drifts off it, swells and shrinks, and fades.</summary>
public sealed class UIDamageText : Component
{
    public Label? text;

    /// <summary>Keeps the number over the struck point as the camera moves.</summary>
    public WorldAnchor? anchor;

    private UIDamageTextPool? pool;
    private Vector2 animMove;
    private Color colour;
    private float timer;

    public void Setup(UIDamageTextPool owner, Vector3 worldPosition, string shown, Color shownColour, Vector2 move)
    {
        pool = owner;
        animMove = move;
        colour = shownColour;
        timer = 0f;
        anchor?.WorldPosition = worldPosition;
        anchor?.ScreenOffset = Vector2.Zero;
        text?.Text = shown;
        text?.Color = shownColour.WithAlpha(owner.alphaRange.X);
        Transform.LocalScale = new Vector3(owner.scaleRange.X);
        GameObject.SetActive(true);
    }

    public override void Tick()
    {
        UpdatePosition();
        if (pool is not null && timer >= pool.animDuration)
        {
            DeactivateText();
        }
    }

    public void UpdatePosition()
    {
        if (pool is null)
        {
            return;
        }

        timer += GameTime.DeltaTime;
        var p = pool.animDuration > 0f ? Math.Clamp(timer / pool.animDuration, 0f, 1f) : 1f;
        var m = Math.Clamp(Utils.GetLerpTime(p, pool.moveLerpType) * pool.moveSpeed, 0f, 1f);
        anchor?.ScreenOffset = animMove * m;
        Transform.LocalScale = new Vector3(Swell(pool.scaleRange, Utils.GetLerpTime(p, pool.scaleLerpType)));
        text?.Color = colour.WithAlpha(Swell(pool.alphaRange, Utils.GetLerpTime(p, pool.alphaLerpType)));
    }

    public void DeactivateText() => pool?.DeactiveItem(this);

    /// <summary>Up from the first value to the second over the first half of the eased time, then back towards the first.</summary>
    private static float Swell(Vector2 range, float s) =>
        s <= 0.5f ? float.Lerp(range.X, range.Y, 2f * s) : float.Lerp(range.Y, range.X, s);
}
