/*
 * Checks that the UI driver works a screen as a player would, through pointer and keys, rather
 * than by calling widgets directly. Each test gets its own DriverScreen, whose buttons count their
 * clicks by name. The driver finds a widget by name or by shown text and acts at its place on the
 * screen, so whatever lies on top there receives the input. Expected positions and counts follow
 * from the layout that DriverScreen builds.
 */
using System.Numerics;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Input;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Platform.Driving;

public sealed class UIDriverTests
{
    private readonly DriverScreen screen = new();

    private UIDriver Driver => screen.Driver;

    [Fact]
    public void A_button_tapped_by_its_name_or_by_its_label_text_is_clicked_once_a_tap()
    {
        Driver.Tap("Count");
        Driver.Tap("Count");
        // The text belongs to a label inside the button, and a tap on it still counts as a click
        // of the button.
        Driver.Tap(WidgetQuery.Showing("COUNT"));

        Assert.Equal(3, screen.ClicksOf("Count"));
    }

    [Fact]
    public void A_tap_on_a_covered_button_reaches_what_covers_it()
    {
        Driver.Tap("Covered");
        // The label's text is "<b>BUY</b> NOW", so the query matches what is shown, without the
        // tags. Both taps land on Cover, which lies over the whole of the button.
        Driver.Tap(WidgetQuery.Showing("BUY NOW"));

        Assert.Equal(0, screen.ClicksOf("Covered"));
        Assert.Equal(2, screen.ClicksOf("Cover"));
    }

    [Fact]
    public void A_disabled_button_takes_the_tap_and_nothing_is_clicked()
    {
        Driver.Tap("Disabled");

        Assert.Empty(screen.Clicks);
        // The pointer is still where the tap left it. A disabled button remains the hit there and
        // does not let the tap through to something behind it.
        Assert.Equal("Disabled", Driver.HitAt(Driver.Pointer)?.Name);
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_clicks_no_row_and_the_wheel_scrolls_it_back()
    {
        var start = screen.List.Content!.AnchoredPosition.Y;

        Driver.Drag(new Vector2(250, 100), new Vector2(250, 300));
        // Measured before the wheel turns, since the wheel moves the same content back. The drag
        // goes from 100 to 300, so the list has to follow by exactly 200.
        var dragged = screen.List.Content.AnchoredPosition.Y - start;
        Driver.Wheel(5);

        Assert.Equal(200f, dragged, 3);
        Assert.Empty(screen.Clicks);
        Assert.Equal(200f - (5 * screen.List.ScrollSensitivity), screen.List.Content.AnchoredPosition.Y - start, 3);
    }

    [Fact]
    public void A_row_scrolled_out_of_its_list_cannot_be_tapped_and_one_scrolled_in_can()
    {
        // Row5 is the lowest row of content that begins 300 below the list's lower edge, so the
        // mask hides it. The drag that follows moves the content up by those 300.
        Assert.Throws<UIDriverException>(() => Driver.Tap("Row5"));

        Driver.Drag(new Vector2(250, 55), new Vector2(250, 355));
        Driver.Tap("Row5");

        Assert.Equal(1, screen.ClicksOf("Row5"));
    }

    [Fact]
    public void Tapping_a_field_then_typing_and_pressing_enter_submits_what_was_typed()
    {
        var submitted = new List<string>();
        screen.Field.OnSubmit.AddListener(submitted.Add);

        Driver.Tap("Field");
        Driver.Type("Maverick");
        Driver.Press(Key.Enter);

        Assert.Equal(["Maverick"], submitted);
    }

    [Fact]
    public void A_widget_that_is_not_live_is_not_found_and_the_error_names_what_was_looked_for()
    {
        Assert.True(Driver.IsShown("Count"));
        screen.Count.GameObject.SetActive(false);
        // The frame lets the screen take in the change before the lookups are tried.
        screen.Host.RunFrame();

        var byName = Assert.Throws<UIDriverException>(() => Driver.Tap("Count"));
        var byText = Assert.Throws<UIDriverException>(() => Driver.Find(WidgetQuery.Showing("COUNT")));

        Assert.False(Driver.IsShown("Count"));
        Assert.Contains("'Count'", byName.Message, StringComparison.Ordinal);
        Assert.Contains("\"COUNT\"", byText.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Waiting_for_a_widget_runs_frames_until_it_shows_and_a_wait_that_runs_out_says_for_what()
    {
        var late = Skyraid.Tests.Platform.UI.UIScene.Image("Late", screen.Canvas, 0, 0, 10, 10).GameObject;
        late.SetActive(false);
        var frames = 0;
        // Counts the frames that WaitFor runs and shows the widget in the fifth. A final count of
        // 5 proves that the wait ended with that frame.
        Engine.TicksDone += () =>
        {
            if (++frames == 5)
            {
                late.SetActive(true);
            }
        };

        Assert.Same(late, Driver.WaitFor("Late"));
        Assert.Equal(5, frames);
        // The condition can never hold, so the wait must run out, and its message must carry the
        // description passed in.
        var failure = Assert.Throws<UIDriverException>(() => Driver.WaitUntil(static () => false, "the sky to fall", TimeSpan.FromMilliseconds(50)));
        Assert.Contains("the sky to fall", failure.Message, StringComparison.Ordinal);
    }
}
