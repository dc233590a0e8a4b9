using System.Numerics;
using Korvane.Core;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// A fixed set of damage numbers made with the display, and how they move: a number asked for while every one is
/// in the air is dropped, so a storm of hits costs nothing.
/// </summary>
public sealed class UIDamageTextPool : Component
{
    public float animDuration = 0.4f;
    public LerpType moveLerpType = LerpType.SmootherStep;

    /// <summary>How far a number drifts, as fractions of the window: sideways either way, and upwards.</summary>
    public Vector2 moveXRange = new(-0.08f, 0.08f);
    public Vector2 moveYRange = new(0.02f, 0.04f);

    /// <summary>The drift is done once the eased time reaches the share 1 / moveSpeed.</summary>
    public float moveSpeed = 3f;

    public LerpType scaleLerpType = LerpType.EaseOut;

    /// <summary>A number grows from the first size to the second over the first half of its eased time, then shrinks back.</summary>
    public Vector2 scaleRange = new(0.6f, 1.2f);

    public LerpType alphaLerpType = LerpType.EaseIn;
    public Vector2 alphaRange = new(0.7f, 1f);

    public UIDamageText[] items = [];

    private readonly Stack<UIDamageText> free = new();

    // The drift is only a look: it needs no seed of the raid's.
    private readonly Random look = new();

    public int Free => free.Count;

    public override void OnCreate()
    {
        foreach (var item in items)
        {
            item.GameObject.SetActive(false);
            free.Push(item);
        }
    }

    public void ShowDamageText(Vector3 worldPosition, string text, Color colour)
    {
        if (!IsActiveAndEnabled || !free.TryPop(out var item))
        {
            return;
        }

        var move = new Vector2(
            float.Lerp(moveXRange.X, moveXRange.Y, look.NextSingle()) * Screen.Width,
            float.Lerp(moveYRange.X, moveYRange.Y, look.NextSingle()) * Screen.Height);
        item.Setup(this, worldPosition, text, colour, move);
    }

    /// <summary>A number's time is up: hidden and free again.</summary>
    public void DeactiveItem(UIDamageText item)
    {
        item.GameObject.SetActive(false);
        free.Push(item);
    }
}
