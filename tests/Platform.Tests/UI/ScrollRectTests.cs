/*
 * Drives a vertical ScrollRect by wheel, normalized position, drag and velocity, and reads the
 * result from the content's anchored position. The constructor builds a masked viewport with
 * taller content in a UIScene and records drag events in a shared list. An anchored y of 0 shows
 * the top of the content, and larger values move it up to reveal what lies lower, to 700 at most.
 * Input and velocity take effect only as frames run, so the tests call Frames or a helper that
 * does before they assert.
 */
using System.Numerics;
using Skyraid.Platform.Timing;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Platform.UI;

/// <summary>A 200 x 300 viewport over a 200 x 1000 column anchored at its top: 700 units of scroll.</summary>
public sealed class ScrollRectTests
{
    /// <summary>
    /// The middle of the viewport, so that the wheel and the press land on the scroll view.
    /// </summary>
    private static readonly Vector2 InView = new(100, 150);

    private readonly UIScene scene = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly List<string> events = [];

    public ScrollRectTests()
    {
        var view = UIScene.Image("view", scene.Canvas("canvas"), 0, 0, 200, 300);
        view.GameObject.AddComponent<RectMask>();
        scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        content = new Skyraid.Platform.Scene.GameObject("content", view.Transform).AddComponent<RectTransform>();
        // Anchored along the parent's whole top edge with the pivot on its own top edge: the width
        // follows the viewport, a SizeDelta x of 0 adds nothing to it, and the height hangs
        // downwards.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 1000);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        scroll.DragStarted.AddListener(() => events.Add("start"));
        scroll.DragEnded.AddListener(() => events.Add("end"));
        scene.Frames();
    }

    [Fact]
    public void The_wheel_scrolls_down_the_list_and_stops_at_its_ends()
    {
        // The pointer has to be over the view before the wheel turns. Two notches move the content
        // 80, so 40 each; a hundred would be 4000 and is held at the 700 limit, and the way back
        // is held at 0.
        scene.Pointer.MovePointer(InView);
        scene.Pointer.Scroll(-2);
        scene.Frames();
        var afterTwo = content.AnchoredPosition.Y;
        scene.Pointer.Scroll(-100);
        scene.Frames();
        var atBottom = content.AnchoredPosition.Y;
        scene.Pointer.Scroll(100);
        scene.Frames();

        Assert.Equal(80f, afterTwo);
        Assert.Equal(700f, atBottom);
        Assert.Equal(0f, content.AnchoredPosition.Y);
    }

    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0f, 700f)]
    [InlineData(0.5f, 350f)]
    public void The_normalized_position_maps_top_to_one_and_bottom_to_zero(float normalized, float anchoredY)
    {
        // The anchored y is (1 - normalized) * 700, so 0.5 gives 350. Reading the property back
        // checks the inverse mapping.
        scroll.VerticalNormalizedPosition = normalized;

        Assert.Equal(anchoredY, content.AnchoredPosition.Y, 3);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 5);
    }

    [Fact]
    public void A_released_drag_glides_on_slowing_down_until_stopped()
    {
        // Two moves of 50 units in frames of 0.1 s give the content an upward speed. Drag also
        // runs the frame after the release, so the position and speed are read once the pointer
        // has let go.
        scene.Drag(InView, InView + new Vector2(0, 100), steps: 2);
        var released = content.AnchoredPosition.Y;
        var speed = scroll.Velocity.Y;
        scene.Frames();
        var glided = content.AnchoredPosition.Y;
        var slower = scroll.Velocity.Y;
        // The position from before this call is compared again after another frame, which would
        // show any movement left over.
        scroll.StopMovement();
        scene.Frames();

        Assert.Equal(["start", "end"], events);
        Assert.True(speed > 0f);
        Assert.True(glided > released);
        Assert.InRange(slower, 0.01f, speed);
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        Assert.Equal(glided, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Gliding_runs_on_real_time_while_the_game_is_paused()
    {
        // With a time scale of 0, scaled time stands still, so any movement has to come from
        // unscaled time.
        GameTime.TimeScale = 0f;
        scroll.Velocity = new Vector2(0, 500);

        scene.Frames();

        Assert.True(content.AnchoredPosition.Y > 0f);
    }

    [Fact]
    public void Rows_outside_the_viewport_are_not_hit_and_every_row_is_drawn_clipped_to_it()
    {
        // 550 above the content's bottom (screen y -700): 150 to 50 below the viewport until scrolled 300 down.
        var row = UIScene.Image("row", content, 0, 550, 200, 100);
        row.Color = Color.Red;
        scene.Frames();
        // This point is the middle of the row, at y -150 to -50, but below the viewport's lower
        // edge at 0, so only the mask keeps it from being hit. Scrolled up by 300, the row spans
        // 150 to 250.
        var hiddenHit = UIScene.HitName(new Vector2(100, -100));

        content.AnchoredPosition = new Vector2(0, 300);
        scene.Frames();

        Assert.Null(hiddenHit);
        Assert.Equal("row", UIScene.HitName(new Vector2(100, 200)));
        var drawn = UIScene.Commands(UIDrawKind.Quad).Single(c => c.Color == Color.Red);
        Assert.True(drawn.HasClip);
        // The clip is in window coordinates, where y counts down: the viewport's top at 300
        // becomes 720 - 300 = 420.
        Assert.Equal(new Rect(0, 420, 200, 300), drawn.Clip);
    }
}
