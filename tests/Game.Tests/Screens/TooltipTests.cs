/*
 * Tests the small text bubble that UIPopupManager opens with ShowPopupMini: how long it stays, how
 * it fades, where it is placed, and its arrows and title. Show supplies a fixed text and defaults,
 * so a test names only the arguments it is about. Bubble is the manager's one popupMini, which is
 * filled anew by each call. Time passes only as frames are run, 60 to the second, in a window of
 * 1280 by 720.
 */
using System.Numerics;
using Korvane.Core.UI.Widgets;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Screens;

[Collection("Engine")]
public sealed class TooltipTests : IDisposable
{
    private readonly UIWorld ui = UIWorld.Start();

    public void Dispose() => ui.Dispose();

    private UIPopupMini Bubble => ui.Popups.popupMini!;

    [Fact]
    public void A_fading_bubble_hides_after_its_time_and_fades_out_over_half_a_second()
    {
        Show(new Vector2(640f, 360f), time: 2f, fadeOut: true);
        var background = Bubble.bgContent!;
        var opaque = background.Color.A;

        // 110 frames are about 1.83 seconds, still inside the 2 seconds of full colour.
        ui.Frames(110);
        Assert.True(Bubble.GameObject.ActiveSelf);
        Assert.Equal(opaque, background.Color.A);

        // 130 frames in all, about 2.17 seconds, fall within the fade, so the bubble is active but
        // paler.
        ui.Frames(20);
        Assert.True(Bubble.GameObject.ActiveSelf);
        Assert.True(background.Color.A < opaque);

        // 155 frames in all, about 2.58 seconds, lie past the end of the fade at 2.5.
        ui.Frames(25);
        Assert.False(Bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bubble_that_may_not_fade_hides_at_once_when_its_time_is_up()
    {
        Show(new Vector2(640f, 360f), time: 1f, fadeOut: false);

        // Just over one second. With a fade the bubble would still be active until about frame 90.
        ui.Frames(62);

        Assert.False(Bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void Holding_the_primary_button_hides_the_bubble_at_once()
    {
        Show(new Vector2(640f, 360f), time: 10f, fadeOut: true);
        ui.Frame();

        // The button is pressed and not released, and the bubble has 10 seconds to live, so only
        // the press can hide it.
        ui.Input.PressPointer();
        ui.Frame();

        Assert.False(Bubble.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_bubble_crossing_the_right_edge_moves_back_once_twenty_pixels_clear()
    {
        Show(new Vector2(1000f, 360f), time: 10f, fadeOut: false, fitInScreen: true);
        ui.Frame();
        var bounds = Bubble._rtBottomRightCorner!;
        var rightEdge = bounds.GetScreenBounds().XMax;
        // The shift that puts the right edge 5 pixels outside the window, at 1285, whatever width
        // the text gave the bubble.
        var past = Skyraid.Platform.UI.Screen.Width + 5f - rightEdge;
        Bubble.bubble!.Transform.Position += new Vector3(past, 0f, 0f);
        Assert.Equal(Skyraid.Platform.UI.Screen.Width + 5f, bounds.GetScreenBounds().XMax, 3);

        // The bubble was moved after it had been placed, so another pass must be asked for. The
        // pass clears the flag itself and moves the edge from 1285 to 1260.
        Bubble.repositionInScreen = true;
        ui.Frame();

        Assert.Equal(Skyraid.Platform.UI.Screen.Width - 20f, bounds.GetScreenBounds().XMax, 3);
        Assert.False(Bubble.repositionInScreen);
    }

    /// <summary>
    /// The two sides give the pivot, so left and up put the bubble's upper left corner at the
    /// point. The bubble then moves 20 pixels away vertically: down for up, to y 340, up for
    /// bottom, to y 380, and not at all for middle. Centre with middle has no arrow, written as -1.
    /// </summary>
    [Theory]
    [InlineData(Pivot.left, Pivot.up, 0, 0f, 1f, -20f)]
    [InlineData(Pivot.right, Pivot.up, 1, 1f, 1f, -20f)]
    [InlineData(Pivot.left, Pivot.bottom, 2, 0f, 0f, 20f)]
    [InlineData(Pivot.right, Pivot.bottom, 3, 1f, 0f, 20f)]
    [InlineData(Pivot.center, Pivot.bottom, 4, 0.5f, 0f, 20f)]
    [InlineData(Pivot.center, Pivot.up, 5, 0.5f, 1f, -20f)]
    [InlineData(Pivot.left, Pivot.middle, 6, 0f, 0.5f, 0f)]
    [InlineData(Pivot.right, Pivot.middle, 7, 1f, 0.5f, 0f)]
    [InlineData(Pivot.center, Pivot.middle, -1, 0.5f, 0.5f, 0f)]
    public void The_sides_pick_the_arrow_the_pivot_and_the_offset_from_the_point(Pivot x, Pivot y, int arrow, float pivotX, float pivotY, float offsetY)
    {
        Show(new Vector2(640f, 360f), time: 5f, fadeOut: false, x: x, y: y, border: true);

        for (var i = 0; i < Bubble.arrows.Length; i++)
        {
            // For -1 no index matches, so every arrow must be off.
            Assert.Equal(i == arrow, Bubble.arrows[i].ActiveSelf);
        }

        Assert.Equal(new Vector2(pivotX, pivotY), Bubble.bubble!.Pivot);
        var placed = Bubble.bubble.Transform.Position;
        Assert.Equal(new Vector2(640f, 360f + offsetY), new Vector2(placed.X, placed.Y));
        if (arrow >= 0)
        {
            Assert.Equal(Bubble.borderColor, Bubble.arrows[arrow].GetComponent<Graphic>()!.Color);
        }
    }

    [Fact]
    public void A_bubble_without_a_title_hides_the_title_band_and_one_with_a_title_grows_to_hold_it()
    {
        Show(new Vector2(640f, 360f), time: 5f, fadeOut: false);
        // The height is read now, because the second Show resizes this same bubble.
        var plain = Bubble.bubble!.SizeDelta.Y;
        Assert.False(Bubble.bgHeader!.GameObject.ActiveSelf);

        Show(new Vector2(640f, 360f), time: 5f, fadeOut: false, title: "Fuel");

        Assert.True(Bubble.bgHeader.GameObject.ActiveSelf);
        Assert.Equal("Fuel", Bubble.textTitle!.Text);
        Assert.True(Bubble.bubble.SizeDelta.Y > plain);
    }

    [Fact]
    public void The_popup_manager_hides_the_bubble()
    {
        Show(new Vector2(640f, 360f), time: 5f, fadeOut: false);

        ui.Popups.HidePopupMini();

        Assert.False(Bubble.GameObject.ActiveSelf);
    }

    private void Show(Vector2 at, float time, bool fadeOut, Pivot x = Pivot.center, Pivot y = Pivot.bottom, bool border = false, string title = "", bool fitInScreen = false) =>
        ui.Popups.ShowPopupMini("Fuel runs the mines and the helicopters.", at, time, x, y, fadeOut, title, border, putOnTop: true, fitInScreen);
}
