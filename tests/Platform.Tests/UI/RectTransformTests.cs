/*
 * Checks the arithmetic between anchors, offsets, pivots, canvas scale and screen positions. A
 * test sets up one or two rectangles and compares their size, anchored position or screen bounds,
 * measured from the lower-left of the window. Several read the results without running a frame, so
 * the values must be up to date as soon as a property is set. The last tests go the other way,
 * from a screen point into a turned rectangle.
 */
using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Platform.UI;

public sealed class RectTransformTests
{
    private readonly UIScene scene = new();

    [Fact]
    public void Stretched_anchors_with_offsets_keep_a_margin_inside_the_parent()
    {
        var parent = UIScene.Rect("parent", scene.Canvas("canvas"), 100, 100, 400, 200);
        var child = new GameObject("child", parent.Transform).AddComponent<RectTransform>();
        child.Stretch();
        child.OffsetMin = new Vector2(10, 20);
        // Offsets are measured from the stretched corners, so the upper-right one is negative to
        // move inwards. The width is 400 - 10 - 30 = 360 and the height 200 - 20 - 40 = 140.
        child.OffsetMax = new Vector2(-30, -40);

        Assert.Equal(new Vector2(360, 140), child.Size);
        Assert.Equal(new Rect(110, 120, 360, 140), child.GetScreenBounds());
    }

    [Fact]
    public void A_child_anchored_to_a_corner_stays_there_when_the_parent_is_resized()
    {
        var parent = UIScene.Rect("parent", scene.Canvas("canvas"), 0, 0, 200, 100);
        var badge = new GameObject("badge", parent.Transform).AddComponent<RectTransform>();
        badge.SetAnchors(Vector2.One, Vector2.One);
        // Anchor and pivot are both the upper-right corner, so the position is the gap between the
        // parent's corner and the badge's own.
        badge.Pivot = Vector2.One;
        badge.SizeDelta = new Vector2(20, 20);
        badge.AnchoredPosition = new Vector2(-5, -5);

        parent.SizeDelta = new Vector2(300, 150);

        // The parent's corner moves to (300, 150). Five in from it and 20 back for the size gives
        // 275 and 125.
        Assert.Equal(new Rect(275, 125, 20, 20), badge.GetScreenBounds());
        Assert.Equal(new Vector2(-5, -5), badge.AnchoredPosition);
    }

    [Fact]
    public void Moving_the_transform_moves_the_anchored_position_with_it()
    {
        var rect = UIScene.Rect("moved", scene.Canvas("canvas"), 10, 10, 50, 50);
        scene.Frames();

        // Moves the rectangle through its transform, not its anchored position, which has to
        // follow: (10 + 30, 10 - 5) = (40, 5).
        rect.Transform.Position += new Vector3(30, -5, 0);
        scene.Frames();

        Assert.Equal(new Vector2(40, 5), rect.AnchoredPosition);
        Assert.Equal(new Rect(40, 5, 50, 50), rect.GetScreenBounds());
    }

    /// <summary>A 1920 x 1080 window scales the 1280 x 720 reference by 1.5; other shapes blend width and height.</summary>
    [Theory]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(640, 360, 0.5f)]
    [InlineData(2560, 720, 1.4142135f)]
    public void A_root_canvas_scales_its_reference_size_to_the_window(int width, int height, float scale)
    {
        var local = new UIScene(width, height);
        var canvas = local.Canvas("canvas");
        var corner = UIScene.Rect("corner", canvas, 100, 50, 200, 100);
        local.Frames();

        // At 2560 x 720 the width ratio is 2 and the height ratio 1; the blend is their geometric
        // mean, the square root of 2.
        Assert.Equal(scale, canvas.ScaleFactor, 5);
        // The canvas size is the window divided by the scale, so it equals the reference only when
        // the shapes match.
        Assert.Equal(new Vector2(width, height) / scale, canvas.RectTransform.Size);
        var bounds = corner.GetScreenBounds();
        Assert.Equal(100 * scale, bounds.X, 3);
        Assert.Equal(50 * scale, bounds.Y, 3);
        Assert.Equal(200 * scale, bounds.Width, 3);
    }

    [Fact]
    public void A_screen_point_converts_into_a_scaled_and_turned_rectangle()
    {
        var rect = UIScene.Rect("card", scene.Canvas("canvas"), 400, 300, 100, 60);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // The centred pivot now has to sit at the card's middle, 400 + 50 and 300 + 30.
        rect.AnchoredPosition = new Vector2(450, 330);
        rect.Transform.LocalScale = new Vector3(2, 2, 1);
        rect.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        Assert.True(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(450, 350), out var local));

        // Turned a quarter anticlockwise: 20 pixels up the screen is 10 units along the card's own x.
        Assert.Equal(10f, local.X, 3);
        Assert.Equal(0f, local.Y, 3);
        // Doubled and turned, the card reaches 60 to each side and 100 up and down. The first
        // point, 50 left and 90 up, is inside, and the second, 90 to the right, is outside.
        // Without the turn both answers would be reversed.
        Assert.True(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(450 - 50, 330 + 90)));
        Assert.False(RectTransformUtility.RectangleContainsScreenPoint(rect, new Vector2(450 + 90, 330)));
    }

    [Fact]
    public void A_rectangle_turned_edge_on_has_no_point_under_the_pointer()
    {
        var rect = UIScene.Rect("card", scene.Canvas("canvas"), 0, 0, 100, 100);
        // Seen from the side the card is only a line, which the point lies on, yet no single
        // position on its surface matches, so the conversion must report failure.
        rect.Transform.LocalEulerAngles = new Vector3(0, 90, 0);

        Assert.False(RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, new Vector2(0, 50), out _));
    }
}
