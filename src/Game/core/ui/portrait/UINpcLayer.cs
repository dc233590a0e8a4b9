using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Portrait;

/// <summary>One layer of a portrait: a part or one of its masks, placed on the portrait where its shape belongs and tinted.</summary>
public sealed class UINpcLayer : Component
{
    public Image? img;

    /// <summary>Shows <paramref name="sprite"/> in <paramref name="color"/>, added to the layers below when <paramref name="additive"/> (a glow), else over them.</summary>
    public void Setup(Sprite? sprite, Color color, bool additive)
    {
        if (img is null)
        {
            return;
        }

        img.Sprite = sprite;
        img.Color = color;
        img.Additive = additive;
        var place = PortraitShapes.Place(sprite);
        var rect = img.RectTransform;
        rect.AnchorMin = place.Min;
        rect.AnchorMax = place.Max;
        rect.OffsetMin = System.Numerics.Vector2.Zero;
        rect.OffsetMax = System.Numerics.Vector2.Zero;
    }
}
