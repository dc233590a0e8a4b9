/*
 * Lays the tutorial's overlay button over real buttons on a canvas below it and checks the copy by
 * screen bounds, hit tests and taps. Copy takes the real button, an optional extra listener, the
 * tutorial's listener and whether the hand points from the side. From then on the copy follows the
 * real button from frame to frame until Hide. Each change is followed by a frame before anything
 * is measured or tapped, because layout and following happen there.
 */
using System.Numerics;
using Korvane.Core.UI.Theme;
using Korvane.Progression.Guide;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Progression.Guide;

/// <summary>The copy of a real button laid over the tutorial's blocker: where it lies, what it shows, what a press on it runs.</summary>
[Collection("Engine")]
public sealed class OverlayButtonTests
{
    [Fact]
    public void A_tap_on_the_copy_runs_the_tutorials_listeners_and_then_every_listener_of_the_real_button()
    {
        using var world = GuideWorld.Start();
        var calls = new List<string>();
        var real = RealButton(world, "BUILD", new Vector2(300f, -120f));
        real.OnClick.AddListener(() => calls.Add("real first"));
        real.OnClick.AddListener(() => calls.Add("real second"));

        world.Tutorial.canvasBlocker!.SetActive(true);
        // The expected order follows from the arguments: the extra listener, the tutorial's, and
        // then the real button's two in the order they were added.
        world.Overlay.Copy(real, () => calls.Add("extra"), () => calls.Add("tutorial"));
        world.UI.Frame();

        // The finger goes where the real button is drawn; the copy lies on top of it, over the blocker.
        var point = world.UI.Driver.PointOf(real.GameObject);
        // Without this check, a tap that went through to the real button would only show up as
        // missing calls.
        Assert.Same(world.Overlay.GameObject, world.UI.Driver.HitAt(point));
        world.UI.Driver.TapAt(point);

        Assert.Equal(["extra", "tutorial", "real first", "real second"], calls);
    }

    [Fact]
    public void A_tap_beside_the_copy_reaches_nothing_below_the_blocker()
    {
        using var world = GuideWorld.Start();
        var pressed = 0;
        var real = RealButton(world, "BUILD", Vector2.Zero);
        real.OnClick.AddListener(() => pressed++);
        world.Tutorial.canvasBlocker!.SetActive(true);
        world.Overlay.Copy(real, null, () => { });
        world.UI.Frame();

        // 200 away from the button's middle is past its edge, where only the blocker lies over the
        // lower canvas.
        world.UI.Driver.TapAt(world.UI.Driver.PointOf(real.GameObject) + new Vector2(0f, 200f));

        Assert.Equal(0, pressed);
        // The blocker itself is hit near the corner of the screen, so it takes the press instead
        // of letting it fall through.
        Assert.Same(world.Tutorial.canvasBlocker, world.UI.Driver.HitAt(new Vector2(20f, 20f)));
    }

    /// <summary>
    /// Two sizes of 16:9 and one of 4:3, so the canvas scale and the screen's shape both vary.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void The_copy_covers_the_real_button_shows_its_words_and_the_hand_points_at_it(int width, int height)
    {
        using var world = GuideWorld.Start(width, height);
        var real = RealButton(world, "UPGRADE", new Vector2(-200f, 150f));
        world.Overlay.Copy(real, null, () => { });
        world.UI.Frame();

        // Compared in screen space, because the button and its copy sit on different canvases and
        // their local positions need not agree.
        var realBounds = RectTransform.Of(real.GameObject).GetScreenBounds();
        var copyBounds = RectTransform.Of(world.Overlay.GameObject).GetScreenBounds();
        AssertNear(realBounds.Min, copyBounds.Min);
        AssertNear(realBounds.Max, copyBounds.Max);
        // A label with the right words that is hidden does not count.
        Assert.Contains(world.Overlay.GetComponentsInChildren<Label>(), l => l.Text == "UPGRADE" && l.GameObject.ActiveInHierarchy);

        // The fingertip (the hand's pivot) rests on the middle of the copy's top edge.
        var hand = world.Tutorial.ftueHand!;
        Assert.True(hand.GameObject.ActiveSelf);
        AssertNear(new Vector2(realBounds.Center.X, realBounds.YMax), new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y));
    }

    [Fact]
    public void The_copy_follows_the_real_button_when_it_moves_and_points_in_from_the_side_for_an_ability()
    {
        using var world = GuideWorld.Start();
        var real = RealButton(world, "SHIELD", new Vector2(400f, -200f));
        world.Overlay.Copy(real, null, () => { }, sideways: true);
        world.UI.Frame();

        // Moves the button by 20 to the left and 100 up without a second call to Copy, so only the
        // following can bring the copy along.
        RectTransform.Of(real.GameObject).AnchoredPosition = new Vector2(380f, -100f);
        world.UI.Frame();

        var realBounds = RectTransform.Of(real.GameObject).GetScreenBounds();
        AssertNear(realBounds.Center, RectTransform.Of(world.Overlay.GameObject).GetScreenBounds().Center);
        var hand = world.Tutorial.ftueHand!;
        // Sideways, the fingertip rests on the middle of the right edge, where the upright hand
        // takes the middle of the top edge.
        AssertNear(new Vector2(realBounds.XMax, realBounds.Center.Y), new Vector2(hand.Transform.Position.X, hand.Transform.Position.Y));
        // The finger, drawn pointing down, points left at the button.
        var finger = hand.Transform.TransformDirection(-Vector3.UnitY);
        Assert.Equal(-1f, finger.X, 3f);
        Assert.Equal(0f, finger.Y, 3f);
    }

    [Fact]
    public void A_card_whose_face_takes_the_presses_is_copied_whole()
    {
        using var world = GuideWorld.Start();
        // The texts and the pressable face are siblings under the card. Copying only the face's
        // own object would lose the name and the caption.
        var card = UITheme.Widget(world.Screen, "Card", new Vector2(150f, 160f));
        UITheme.Text(UITheme.Widget(card.Transform, "Name", new Vector2(140f, 30f)), "HORNET", UITheme.SmallSize, UITheme.LightText, Alignment.MiddleCenter);

        // A caption drawn at half size under a shrunk row is copied at the size it shows.
        var row = UITheme.Widget(card.Transform, "Row", new Vector2(140f, 30f));
        row.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        UITheme.Text(UITheme.Stretched(row.Transform, "Caption"), "PWR", 20f, UITheme.LightText, Alignment.MiddleCenter);
        var face = UITheme.Fill(UITheme.Stretched(card.Transform, "Face"), UITheme.PanelColor, blocksPointer: true).GameObject.AddComponent<Button>();
        // The mark sits on the card and names the face as its button, which links the pressed part
        // to the whole that is to be copied.
        FTUEButton.Mark(card, FTUEButton.ButtonType.helicopter_select, face);

        world.Overlay.Copy(face, null, () => { });
        world.UI.Frame();

        AssertNear(card.GetScreenBounds().Size, RectTransform.Of(world.Overlay.GameObject).GetScreenBounds().Size);
        Assert.Contains(world.Overlay.GetComponentsInChildren<Label>(), l => l.Text == "HORNET");
        // The caption's 20 under a row scaled by 0.5 shows as 10. The tolerance of 2 still rejects
        // an unscaled 20.
        Assert.Equal(10f, world.Overlay.GetComponentsInChildren<Label>().Single(l => l.Text == "PWR").FontSize, 2f);
    }

    [Fact]
    public void Hidden_the_copy_and_the_hand_go_and_a_tap_there_reaches_the_real_button()
    {
        // The blocker is left off here, so once the copy is gone nothing lies between the finger
        // and the real button.
        using var world = GuideWorld.Start();
        var pressed = 0;
        var real = RealButton(world, "BUILD", Vector2.Zero);
        real.OnClick.AddListener(() => pressed++);
        world.Overlay.Copy(real, null, () => { });
        world.UI.Frame();

        world.Overlay.Hide();
        world.UI.Frame();
        world.UI.Driver.Tap(real.GameObject);

        Assert.False(world.Tutorial.ftueHand!.GameObject.ActiveSelf);
        Assert.Equal(1, pressed);
    }

    /// <summary>
    /// Puts the button on the canvas under the tutorial's, with the text as both its object name
    /// and its label. The offset is from the button's own anchor.
    /// </summary>
    private static Button RealButton(GuideWorld world, string text, Vector2 offset)
    {
        var button = UITheme.PrimaryButton(world.Screen, text, text);
        RectTransform.Of(button.GameObject).AnchoredPosition = offset;
        return button;
    }

    /// <summary>
    /// The third argument is a float, so it is a tolerance of one pixel on each axis and not a
    /// number of decimals.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 1f);
        Assert.Equal(expected.Y, actual.Y, 1f);
    }
}
