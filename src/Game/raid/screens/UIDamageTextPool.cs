using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Raid.Screens;

/// <summary>
/// A fixed set of damage numbers made with the display; a number asked for while every one is in the air is
/// dropped, so a storm of hits costs nothing.
/// </summary>
public sealed class UIDamageTextPool : Component
{
    public float animDuration = 0.4f;

    /// <summary>How far a number drifts, as fractions of the window: sideways either way, and upwards.</summary>
    public Vector2 moveXRange = new(-0.08f, 0.08f);
    public Vector2 moveYRange = new(0.02f, 0.04f);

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

    public void ShowDamageText(Vector3 worldPosition, string text)
    {
        if (!IsActiveAndEnabled || !free.TryPop(out var item))
        {
            return;
        }

        var move = new Vector2(
            Lerp(moveXRange, look.NextSingle()) * Screen.Width,
            -Lerp(moveYRange, look.NextSingle()) * Screen.Height);
        item.Setup(this, worldPosition, text, move, animDuration);
    }

    public void Release(UIDamageText item) => free.Push(item);

    private static float Lerp(Vector2 range, float t) => range.X + ((range.Y - range.X) * t);
}
