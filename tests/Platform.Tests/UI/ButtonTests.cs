/*
 * Checks how a button runs its click listeners, what stops it from reacting and how its colours
 * reach the screen. The constructor puts one 100 x 100 button on a canvas and runs the frames; a
 * test then alters that button, drives it by pointer or from code, and reads the recorded calls or
 * the drawn quad. xUnit builds a new instance for each test, so the scene and the list of calls
 * start fresh.
 */
using System.Numerics;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Platform.UI;

public sealed class ButtonTests
{
    private static readonly Vector2 Inside = new(50, 50);

    private readonly UIScene scene = new();
    private readonly Button button;
    private readonly List<string> calls = [];

    public ButtonTests()
    {
        button = UIScene.Button("button", scene.Canvas("canvas"), 0, 0, 100, 100);
        scene.Frames();
    }

    [Fact]
    public void Listeners_run_in_the_order_they_were_added_on_a_click_and_on_invoke_from_code()
    {
        button.OnClick.AddListener(() => calls.Add("first"));
        button.OnClick.AddListener(() => calls.Add("second"));

        scene.Click(Inside);
        button.OnClick.Invoke();

        Assert.Equal(["first", "second", "first", "second"], calls);
    }

    [Fact]
    public void A_listener_removed_while_the_event_runs_is_still_called_this_time_and_not_the_next()
    {
        // Held in a variable because removal needs the same delegate that was added; a second
        // lambda with the same body would not be equal to it.
        Action second = () => calls.Add("second");
        button.OnClick.AddListener(() =>
        {
            calls.Add("first");
            button.OnClick.RemoveListener(second);
        });
        button.OnClick.AddListener(second);

        // The first invoke gives "first" and "second" although "second" is removed halfway
        // through; the second invoke gives only "first".
        button.OnClick.Invoke();
        button.OnClick.Invoke();

        Assert.Equal(["first", "second", "first"], calls);
    }

    [Fact]
    public void Remove_all_listeners_leaves_a_click_with_nothing_to_do()
    {
        button.OnClick.AddListener(() => calls.Add("click"));
        button.OnClick.RemoveAllListeners();

        scene.Click(Inside);

        Assert.Empty(calls);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    [Theory]
    [InlineData("button not interactable")]
    [InlineData("group above not interactable")]
    [InlineData("button disabled")]
    public void A_button_that_is_not_interactable_ignores_clicks_and_shows_its_disabled_colour(string reason)
    {
        button.OnClick.AddListener(() => calls.Add("click"));
        // The third colour is the disabled one, and its alpha of 0.25 tells it apart from a dimmed
        // but opaque grey.
        button.Colors = new ColorBlock(Color.White, Color.Grey, new Color(0.5f, 0.5f, 0.5f, 0.25f));
        switch (reason)
        {
            case "button not interactable":
                button.Interactable = false;
                break;
            case "group above not interactable":
                // The group sits on the canvas object, the button's parent, so the button's own
                // Interactable flag is left alone.
                button.Transform.Parent!.GameObject.AddComponent<CanvasGroup>().Interactable = false;
                break;
            case "button disabled":
                button.Enabled = false;
                break;
        }

        scene.Click(Inside);

        Assert.Empty(calls);
        // With the component itself disabled only the missing click is checked, not the colour.
        if (reason != "button disabled")
        {
            Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.25f), UIScene.Commands(UIDrawKind.Quad).Single().Color);
        }
    }

    [Fact]
    public void A_held_press_tints_the_button_and_the_release_restores_it()
    {
        button.Colors = new ColorBlock(Color.White, new Color(0.5f, 0.5f, 0.5f), Color.Grey);
        var image = (Image)button.TargetGraphic!;
        image.Color = new Color(1, 0, 0);

        scene.Pointer.MovePointer(Inside);
        scene.Pointer.PressPointer();
        scene.Frames();
        // Read while the pointer is still down; the query after the release sees a later frame.
        var pressed = UIScene.Commands(UIDrawKind.Quad).Single().Color;
        scene.Pointer.ReleasePointer();
        scene.Frames();

        // The tint multiplies the image's colour: red (1, 0, 0) times grey 0.5 gives (0.5, 0, 0).
        Assert.Equal(new Color(0.5f, 0, 0), pressed);
        Assert.Equal(new Color(1, 0, 0), UIScene.Commands(UIDrawKind.Quad).Single().Color);
    }
}
