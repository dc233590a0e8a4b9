using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>One floating damage number: it follows the struck point on the screen, drifts off it and fades.</summary>
public sealed class UIDamageText : Component
{
    public Label? text;
    public WorldAnchor? anchor;

    private UIDamageTextPool? pool;
    private Vector2 drift;
    private float timer;
    private float duration;

    public void Setup(UIDamageTextPool owner, Vector3 worldPosition, string shown, Vector2 move, float seconds)
    {
        pool = owner;
        drift = move;
        duration = seconds;
        timer = 0f;
        anchor?.WorldPosition = worldPosition;
        anchor?.ScreenOffset = Vector2.Zero;
        text?.Text = shown;
        GameObject.SetActive(true);
    }

    public override void Tick()
    {
        timer += GameTime.DeltaTime;
        var p = Math.Clamp(timer / duration, 0f, 1f);
        var eased = p * p * p * ((p * ((6f * p) - 15f)) + 10f);
        anchor?.ScreenOffset = drift * eased;
        if (text is not null)
        {
            text.Color = text.Color.WithAlpha(1f - (p * p));
        }

        if (p >= 1f)
        {
            GameObject.SetActive(false);
            pool?.Release(this);
        }
    }
}
