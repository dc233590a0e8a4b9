using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Workshop.Armory;

/// <summary>
/// Sizes the armory's cards to share the width of the row's window, up to a widest card, and in a narrow window down
/// to the narrowest card that still holds its texts; past that the row scrolls.
/// </summary>
public sealed class ArmoryCardRow : Component
{
    /// <summary>The narrowest card whose buttons and texts still fit.</summary>
    public const float MinWidth = 300f;

    /// <summary>The widest card: past it the texts would stand lost in the card.</summary>
    public const float MaxWidth = 400f;

    public RectTransform? row;
    public float spacing;

    private float placedWidth = -1f;

    public override void OnActivate() => Arrange();

    public override void Tick() => Arrange();

    private void Arrange()
    {
        if (row is null)
        {
            return;
        }

        // Counted by index: a loop over the list's interface would make garbage every frame.
        var cards = row.Transform.Children;
        var shown = 0;
        for (var i = 0; i < cards.Count; i++)
        {
            shown += cards[i].GameObject.ActiveSelf ? 1 : 0;
        }

        var room = RectTransform.Of(GameObject).Rect.Width - (spacing * Math.Max(shown - 1, 0));
        var width = Math.Clamp(room / Math.Max(shown, 1), MinWidth, MaxWidth);
        if (width == placedWidth)
        {
            return;
        }

        placedWidth = width;
        for (var i = 0; i < cards.Count; i++)
        {
            var rect = RectTransform.Of(cards[i].GameObject);
            rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
        }
    }
}
