using Korvane.Core.UI.Screens;
using Korvane.Progression;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.Progression.Guide;

/// <summary>The tutorial's text: a tap anywhere reads it, but not one in its first half second.</summary>
[Collection("Engine")]
public sealed class TextPopupTests
{
    public static TheoryData<int, bool> Taps => new()
    {
        // frames from the text coming up to the frame the tap lands in (60 a second), read
        { 24, false },
        { 29, false },
        { 30, true },
        { 90, true },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_tap_reads_the_text_only_from_half_a_second_after_it_came_up(int frames, bool read)
    {
        using var world = GuideWorld.Start();
        var manager = TutorialScene.Build();
        world.UI.Frame();
        FTUEManager.CurrentStep = new FtueStepData { step = FTUE_STEP.FirstAttack, popups = ["Welcome, Commander!", "Let's raid one!"] };
        var popup = manager.ftuePopup!;
        popup.Show("Welcome, Commander!");
        var shownAt = GameTime.Time;

        // A tap presses in one frame and lands as it is let go in the next.
        world.UI.Frames(frames - 2);
        world.UI.Driver.Tap("Text");
        Assert.Equal(frames / 60.0, GameTime.Time - shownAt, 3);

        Assert.Equal(read ? 1 : 0, manager.PopupIndex);
        Assert.Equal(read ? "Let's raid one!" : "Welcome, Commander!", popup.description!.Text);
        Assert.True(popup.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_last_text_read_takes_the_popup_away_and_brings_the_base_screen_back()
    {
        using var world = GuideWorld.Start();
        var manager = TutorialScene.Build();
        world.UI.Frame();
        FTUEManager.CurrentStep = new FtueStepData { step = FTUE_STEP.FirstAttack, popups = ["Welcome, Commander!"] };
        manager.ftuePopup!.Show("Welcome, Commander!");
        Assert.True(manager.IsBlocking);

        world.UI.Frames(40);
        world.UI.Driver.Tap(WidgetQuery.Showing("Tap to continue"));

        Assert.False(manager.ftuePopup.GameObject.ActiveSelf);
        Assert.False(manager.IsBlocking);
        Assert.True(world.UI.IsShown(ScreenType.Base));
    }
}
