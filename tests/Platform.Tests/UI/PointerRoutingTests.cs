/*
 * Checks which widget the pointer hits and which handlers a press, release, click or drag then
 * reaches. The hit tests build overlapping widgets, run the frames so that these are laid out, and
 * ask for the name found at a point. The input tests send pointer events through the scene and
 * count what the listeners receive. Most of them use a point at (150, 150), which lies inside both
 * overlapping rectangles.
 */
using System.Numerics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Platform.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Lies inside both the 300 x 300 back and the 100 x 100 front that starts at (100, 100), so
    /// either could be hit.
    /// </summary>
    private static readonly Vector2 Middle = new(150, 150);

    private readonly UIScene scene = new();

    /// <summary>Two overlapping widgets, "back" and "front", arranged per case; which one the pointer hits in the overlap.</summary>
    [Theory]
    [InlineData("front on a higher sorting order", "front")]
    [InlineData("front on a lower sorting order, made later", "back")]
    [InlineData("equal sorting order, front canvas later in the hierarchy", "front")]
    [InlineData("same canvas, front the later sibling", "front")]
    [InlineData("same canvas, front moved to be the first sibling", "back")]
    [InlineData("front is not a raycast target", "back")]
    [InlineData("front under a group that does not block", "back")]
    [InlineData("front under a group that is not interactable", "front")]
    [InlineData("front's canvas disabled", "back")]
    [InlineData("front's object inactive", "back")]
    [InlineData("front clipped by a mask", "back")]
    [InlineData("front a child of back", "front")]
    [InlineData("front's parent has no graphic", "front")]
    public void The_pointer_hits_the_topmost_widget(string arrangement, string expected)
    {
        Arrange(arrangement);
        scene.Frames();

        Assert.Equal(expected, UIScene.HitName(Middle));
    }

    [Fact]
    public void Nothing_is_hit_outside_every_widget_and_the_pointer_is_not_over_the_UI()
    {
        var canvas = scene.Canvas("canvas");
        UIScene.Image("only", canvas, 0, 0, 100, 100);
        scene.Pointer.MovePointer(new Vector2(500, 500));
        scene.Frames();

        Assert.Null(UIScene.HitName(new Vector2(500, 500)));
        // Without an argument the check uses the current pointer, moved to (500, 500) above; the
        // overload tests any given point without moving it.
        Assert.False(EventSystem.IsPointerOverUI());
        Assert.True(EventSystem.IsPointerOverUI(new Vector2(50, 50)));
    }

    [Fact]
    public void Raycast_all_lists_every_hit_topmost_first()
    {
        var low = scene.Canvas("low");
        var high = scene.Canvas("high", 3);
        UIScene.Image("floor", low, 0, 0, 400, 400);
        var panel = UIScene.Image("panel", high, 50, 50, 200, 200);
        // A child's place is relative to its parent, so the icon covers 100 to 200 in the window
        // and contains the point, while "elsewhere" starts at x 300 and misses it.
        UIScene.Image("icon", panel, 50, 50, 100, 100);
        UIScene.Image("elsewhere", high, 300, 0, 50, 50);
        scene.Frames();

        var hits = new List<GameObject>();
        EventSystem.RaycastAll(Middle, hits);

        // The higher canvas comes first, and within it the child comes before its parent, the
        // reverse of the drawing order.
        Assert.Equal(["icon", "panel", "floor"], hits.Select(h => h.Name));
    }

    [Fact]
    public void A_click_reaches_only_the_topmost_button()
    {
        var canvas = scene.Canvas("canvas");
        var back = UIScene.Button("back", canvas, 0, 0, 300, 300);
        var front = UIScene.Button("front", canvas, 100, 100, 100, 100);
        var clicks = new List<string>();
        back.OnClick.AddListener(() => clicks.Add("back"));
        front.OnClick.AddListener(() => clicks.Add("front"));
        scene.Frames();

        scene.Click(Middle);
        // This point is outside the front button, which starts at 100, so the click falls to the
        // back one.
        scene.Click(new Vector2(50, 50));

        Assert.Equal(["front", "back"], clicks);
    }

    [Fact]
    public void A_click_on_a_label_inside_a_button_clicks_the_button()
    {
        var canvas = scene.Canvas("canvas");
        var button = UIScene.Button("button", canvas, 100, 100, 100, 100);
        // The caption covers 110 to 190 by 110 to 140, so the click at (120, 120) lands on the
        // label and the button at once.
        UIScene.Rect("caption", button, 10, 10, 80, 30).GameObject.AddComponent<Label>().Text = "GO";
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        scene.Frames();

        scene.Click(new Vector2(120, 120));

        Assert.Equal(1, clicked);
    }

    [Fact]
    public void Pressing_one_button_and_releasing_over_another_clicks_neither()
    {
        var canvas = scene.Canvas("canvas");
        var left = UIScene.Button("left", canvas, 0, 0, 100, 100);
        var right = UIScene.Button("right", canvas, 200, 0, 100, 100);
        var clicks = 0;
        left.OnClick.AddListener(() => clicks++);
        right.OnClick.AddListener(() => clicks++);
        scene.Frames();

        scene.Pointer.MovePointer(new Vector2(50, 50));
        scene.Pointer.PressPointer();
        // The press gets frames of its own, so it belongs to the left button before the pointer
        // moves away.
        scene.Frames();
        scene.Pointer.MovePointer(new Vector2(250, 50));
        scene.Pointer.ReleasePointer();
        scene.Frames();

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Dragging_a_list_over_its_button_scrolls_and_does_not_click()
    {
        var canvas = scene.Canvas("canvas");
        var view = UIScene.Image("view", canvas, 0, 0, 300, 300);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        // Without limits or inertia the content follows the pointer exactly, which allows an exact
        // final position to be checked.
        scroll.MovementType = ScrollMovement.Unrestricted;
        scroll.Inertia = false;
        var content = UIScene.Rect("content", view, 0, 0, 300, 600);
        scroll.Content = content;
        var button = UIScene.Button("row", content, 0, 100, 300, 100);
        var clicked = 0;
        button.OnClick.AddListener(() => clicked++);
        scene.Frames();

        // The content moves up with the pointer, so the button spans 200 to 300 at the release and
        // is still under it. The click must therefore be dropped because of the drag, not because
        // the pointer left the button.
        scene.Drag(new Vector2(150, 150), new Vector2(150, 250));

        Assert.Equal(0, clicked);
        Assert.False(button.IsPressed);
        Assert.Equal(100f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_others_still_run()
    {
        // Opened before the click so that the logged error is captured, and disposed when the test
        // ends.
        using var log = new Skyraid.Tests.Platform.Scene.LogCapture();
        var canvas = scene.Canvas("canvas");
        var image = UIScene.Image("target", canvas, 0, 0, 100, 100);
        // Added before the counter on the same object, so an exception that stopped the event
        // would leave the counter at 0.
        image.GameObject.AddComponent<ThrowingClickHandler>();
        var counter = image.GameObject.AddComponent<CountingClickHandler>();
        scene.Frames();

        scene.Click(new Vector2(50, 50));

        Assert.Equal(1, counter.Clicks);
        Assert.Single(log.Errors);
    }

    /// <summary>
    /// Builds the widgets for one named case and leaves running the frames to the caller. An
    /// unknown name throws, so a mistyped case fails instead of testing an empty scene.
    /// </summary>
    private void Arrange(string arrangement)
    {
        switch (arrangement)
        {
            case "front on a higher sorting order":
                Overlap(scene.Canvas("low", 0), scene.Canvas("high", 1));
                break;
            case "front on a lower sorting order, made later":
                // The back widget goes on the canvas made first, so only the sorting order, 5
                // against 1, can put it on top.
                var high = scene.Canvas("high", 5);
                Overlap(high, scene.Canvas("low", 1));
                break;
            case "equal sorting order, front canvas later in the hierarchy":
                // With equal orders the canvas that comes later in the hierarchy wins.
                Overlap(scene.Canvas("first", 2), scene.Canvas("second", 2));
                break;
            case "same canvas, front the later sibling":
                var canvas = scene.Canvas("canvas");
                Overlap(canvas, canvas);
                break;
            case "same canvas, front moved to be the first sibling":
                var shared = scene.Canvas("canvas");
                // The front image is drawn first after the move, so the back one covers it.
                Overlap(shared, shared).Transform.SetAsFirstSibling();
                break;
            case "front is not a raycast target":
                var single = scene.Canvas("canvas");
                Overlap(single, single).RaycastTarget = false;
                break;
            case "front under a group that does not block":
                // The pointer passes through the whole group and finds the widget behind it.
                FrontUnderGroup().BlocksRaycasts = false;
                break;
            case "front under a group that is not interactable":
                // Unlike a group that does not block, this one still stops the pointer: the front
                // widget is hit even though it cannot be used.
                FrontUnderGroup().Interactable = false;
                break;
            case "front's canvas disabled":
                var top = scene.Canvas("top", 1);
                Overlap(scene.Canvas("bottom"), top);
                // Disabled only after the front image is on it; with its order of 1 this canvas
                // would otherwise win.
                top.Enabled = false;
                break;
            case "front's object inactive":
                var only = scene.Canvas("canvas");
                Overlap(only, only).GameObject.SetActive(false);
                break;
            case "front clipped by a mask":
                var masked = scene.Canvas("canvas");
                UIScene.Image("back", masked, 0, 0, 300, 300);
                var window = UIScene.Rect("window", masked, 0, 0, 100, 100);
                window.GameObject.AddComponent<RectMask>();
                // The image itself reaches 300, but the mask lets only 0 to 100 through, so the
                // test point is in the part cut away.
                UIScene.Image("front", window, 0, 0, 300, 300);
                break;
            case "front a child of back":
                var parentCanvas = scene.Canvas("canvas");
                var back = UIScene.Image("back", parentCanvas, 0, 0, 300, 300);
                // The parent starts at the origin, so these numbers are window positions as well.
                UIScene.Image("front", back, 100, 100, 100, 100);
                break;
            case "front's parent has no graphic":
                var plain = scene.Canvas("canvas");
                UIScene.Image("back", plain, 0, 0, 300, 300);
                // The holder carries the offset and draws nothing; the image inside starts at its
                // corner and so covers the same 100 to 200.
                var holder = UIScene.Rect("holder", plain, 100, 100, 100, 100);
                UIScene.Image("front", holder, 0, 0, 100, 100);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(arrangement), arrangement, null);
        }
    }

    /// <summary>"back" covering the area on one canvas, then "front" over the middle on the other.</summary>
    private static Image Overlap(Canvas backCanvas, Canvas frontCanvas)
    {
        // Created first, so that when both arguments are the same canvas the front image becomes
        // the later sibling. The front image is returned for the caller to alter.
        UIScene.Image("back", backCanvas, 0, 0, 300, 300);
        return UIScene.Image("front", frontCanvas, 100, 100, 100, 100);
    }

    private CanvasGroup FrontUnderGroup()
    {
        var canvas = scene.Canvas("canvas");
        UIScene.Image("back", canvas, 0, 0, 300, 300);
        // Only the front image goes under the group, so a flag set on the returned group cannot
        // affect the back one.
        var group = UIScene.Rect("group", canvas, 0, 0, 300, 300).GameObject.AddComponent<CanvasGroup>();
        UIScene.Image("front", group, 100, 100, 100, 100);
        return group;
    }

    /// <summary>
    /// Fails on every click, standing for a broken listener that must not stop the others.
    /// </summary>
    private sealed class ThrowingClickHandler : Component, IPointerClickHandler
    {
        public void OnPointerClick(PointerEventData eventData) => throw new InvalidOperationException("broken handler");
    }

    private sealed class CountingClickHandler : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }
}
