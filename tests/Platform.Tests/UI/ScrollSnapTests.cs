/*
 * Checks the arithmetic that snaps a scrolled column to a marker: choosing the nearest item,
 * finding the content position that brings an item to the marker, and gliding towards a target.
 * The constructor hangs the marker from the viewport and the items from the content, so moving the
 * content moves the items past a fixed marker. The tests set the content's position directly and
 * call ScrollSnap's static methods, with no ScrollRect involved.
 */
using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Platform.UI;

/// <summary>
/// A 200 x 300 viewport whose marker sits in its middle, over a column of five 100-unit items hung from the top
/// of the content: with the content at 0, item 1 lies at the marker.
/// </summary>
public sealed class ScrollSnapTests
{
    private readonly UIScene scene = new();
    private readonly RectTransform content;
    private readonly RectTransform marker;
    private readonly List<RectTransform> items = [];

    public ScrollSnapTests()
    {
        var view = UIScene.Rect("view", scene.Canvas("canvas"), 0, 0, 200, 300);
        // The marker is a child of the viewport, not of the content; otherwise it would scroll
        // along and the distances would never change.
        marker = Hung("marker", view, -150f);
        content = new GameObject("content", view.Transform).AddComponent<RectTransform>();
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 500);
        for (var i = 0; i < 5; i++)
        {
            // Item i sits 50 + 100 * i below the content's top, so the centres are at -50, -150,
            // -250, -350 and -450.
            items.Add(Hung("item" + i, content, -50f - (100f * i)));
        }

        scene.Frames();
    }

    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-30f, 1)]
    [InlineData(60f, 2)]
    [InlineData(-120f, 0)]
    [InlineData(5000f, 4)]
    public void The_nearest_item_to_the_marker_wins(float contentY, int nearest)
    {
        // At 60, item 1 lies at -90 and item 2 at -190, which is 60 and 40 from the marker at
        // -150, so item 2 wins. At 5000 the whole column is far above and the last item is still
        // the closest.
        content.AnchoredPosition = new Vector2(0f, contentY);

        Assert.Equal(nearest, ScrollSnap.Nearest(items, marker));
    }

    [Fact]
    public void Halfway_between_two_items_the_earlier_one_wins_and_without_items_none_does()
    {
        // Items 1 and 2 lie at -100 and -200, both 50 away from the marker. An empty list gives
        // -1, which callers must check before using it as an index.
        content.AnchoredPosition = new Vector2(0f, 50f);

        Assert.Equal(1, ScrollSnap.Nearest(items, marker));
        Assert.Equal(-1, ScrollSnap.Nearest(new List<RectTransform>(), marker));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_vertical_target_puts_the_item_at_the_marker(int index)
    {
        // Starting from an offset shows that the target accounts for where the content is now.
        // Item 3 needs y 200 and item 0 needs -100, so the target is not limited to the scroll
        // range.
        content.AnchoredPosition = new Vector2(0f, 123f);

        content.AnchoredPosition = ScrollSnap.VerticalTarget(content, items[index], marker);

        Assert.Equal(marker.Transform.Position.Y, items[index].Transform.Position.Y, 3);
        Assert.Equal(0f, content.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(0.01f, 50f)]
    [InlineData(0.1f, 100f)]
    [InlineData(0f, 0f)]
    public void The_glide_covers_its_share_of_the_way_and_never_overshoots(float seconds, float reached)
    {
        // The share is seconds * 50, capped at 1: 0.01 s covers half of the 100 units, 0.1 s would
        // give 5 and stops at the target, and 0 s does not move.
        var step = ScrollSnap.Glide(Vector2.Zero, new Vector2(0f, 100f), seconds, 50f);

        Assert.Equal(reached, step.Y, 3);
    }

    // An item centred on its own pivot, hung at this height from its parent's top edge.
    private static RectTransform Hung(string name, Component parent, float y)
    {
        var rect = new GameObject(name, parent.Transform).AddComponent<RectTransform>();
        // Both anchors are the middle of the parent's top edge, so the size stays fixed and a
        // negative y hangs the item below that edge.
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.AnchoredPosition = new Vector2(0f, y);
        return rect;
    }
}
