using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Effects;

/// <summary>Shows one of its pictures, drawn anew each time the object appears, so repeated decorations do not all look alike.</summary>
public sealed class UISpriteRandom : Component
{
    public Sprite[] sprites = [];

    private Image? img;

    public override void OnCreate() => img = GetComponent<Image>();

    public override void OnActivate()
    {
        if (img is null || sprites.Length == 0)
        {
            return;
        }

        img.Sprite = sprites[Random.Shared.Next(sprites.Length)];
    }
}
