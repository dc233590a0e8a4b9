using Korvane.Core.UI.Screens;
using Korvane.Progression;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Progression;

/// <summary>The step's texts: shown over the base one after another, the screens back only after the last.</summary>
[Collection("Engine")]
public sealed class TutorialTextTests
{
    private static readonly string ThreeTexts = TutorialWorld.StepFile(
        """{"step": 3, "popups": ["one", "two", "three"]}""");

    [Fact]
    public void Every_text_of_a_step_is_shown_in_turn_and_the_base_screen_comes_back_after_the_last()
    {
        using var world = TutorialWorld.Start(BaseRecords.Player(cleaned: 3, ftueStep: FTUE_STEP.EnterName), ThreeTexts);
        world.Host.RunFrames(5);

        foreach (var (text, index) in new[] { ("one", 0), ("two", 1), ("three", 2) })
        {
            Assert.True(world.TextShown, "no text shows for text " + index);
            Assert.Equal(text, world.Text.description!.Text);
            Assert.Equal(ScreenType.None, world.Screens.GetActiveScreen());
            world.ReadText();
        }

        Assert.False(world.TextShown);
        Assert.Equal(3, world.Tutorial.PopupIndex);
        Assert.Equal(ScreenType.Base, world.Screens.GetActiveScreen());
    }
}
