using Skyraid.Platform.UI;

namespace Korvane.Core.UI.Portrait;

/// <summary>
/// Where each portrait picture sits on the portrait, as a share of its square (from the lower-left corner): the
/// pictures are flat shapes made in code, and a shape is its place. A picture with no place covers the whole square.
/// </summary>
public static class PortraitShapes
{
    private static readonly Rect Whole = new(0f, 0f, 1f, 1f);
    private static readonly Dictionary<Sprite, Rect> Places = new(ReferenceEqualityComparer.Instance);

    /// <summary>A white shape (tinted by its layer), or one of <paramref name="color"/>, placed on <paramref name="place"/>.</summary>
    public static Sprite Shape(string name, Rect place, Color? color = null)
    {
        var sprite = new Sprite("portrait " + name, new System.Numerics.Vector2(place.Width, place.Height) * 256f, color ?? Color.White);
        lock (Places)
        {
            Places.Add(sprite, place);
        }

        return sprite;
    }

    public static Rect Place(Sprite? sprite)
    {
        if (sprite is null)
        {
            return Whole;
        }

        lock (Places)
        {
            return Places.GetValueOrDefault(sprite, Whole);
        }
    }
}
