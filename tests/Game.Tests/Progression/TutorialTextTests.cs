/*
 * Plays steps with texts over the built base scene and follows the text popup, the active screen
 * and the back key. Reading goes through TutorialWorld.ReadText, which waits out the read delay
 * before pressing next, so each call moves PopupIndex on by one. The active screen is None while a
 * text is up and Base once none is left. Where a test changes the player record by hand, it also
 * publishes the change, since the tutorial follows the bus.
 */
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.PlayerData;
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
        // One past the last index, 2: all three texts count as read.
        Assert.Equal(3, world.Tutorial.PopupIndex);
        Assert.Equal(ScreenType.Base, world.Screens.GetActiveScreen());
    }

    [Fact]
    public void The_back_key_does_nothing_while_a_text_or_the_blocker_is_up()
    {
        using var world = TutorialWorld.Start(
            BaseRecords.Player(cleaned: 3, ftueStep: FTUE_STEP.FirstAttack),
            TutorialWorld.StepFile("""{"step": 0, "isAttack": true, "buttonsList": [0], "popups": ["raid!"]}"""));
        world.Host.RunFrames(5);
        Assert.True(world.TextShown);

        // An unguarded back key would open the Generic popup asking to leave the game, so the test
        // checks both that the text stays and that this popup is absent.
        world.Driver.Back();
        Assert.True(world.TextShown);
        Assert.False(world.Popups.IsShowing(PopupType.Generic), "the back key asked to leave the game");

        // Once the text is read the step moves on to its button, which brings up the blocker, the
        // second state in which the back key must do nothing.
        world.ReadText();
        world.Host.RunFrames(3);
        Assert.True(world.Tutorial.IsBlocking, "the attack button is not lit over the blocker");
        world.Driver.Back();
        Assert.True(world.Tutorial.IsBlocking);
        Assert.False(world.Popups.IsShowing(PopupType.Generic), "the back key asked to leave the game");
    }

    [Fact]
    public void Tokens_coming_in_while_a_research_step_waits_never_start_its_texts_over()
    {
        var player = BaseRecords.Player(cleaned: 3, ftueStep: FTUE_STEP.RealBreed);
        player.buildings.Add(BaseRecords.MainBuilding("shop", 0));
        using var world = TutorialWorld.Start(player, TutorialWorld.StepFile("""{"step": 22, "isRealBreed": true, "popups": ["one", "two"]}"""));
        world.Host.RunFrames(5);
        world.ReadText();
        Assert.Equal("two", world.Text.description!.Text);

        // One token leaves the research short and ten just meet its cost, so both the waiting and
        // the satisfied case are tried. Setting the step up again in either would put "one" back
        // at index 0.
        foreach (var tokens in new[] { 1, TutorialWorld.ResearchCost })
        {
            player.BP = tokens;
            // Both flags go out together, so a restart set off by the token event or by the
            // general one would show.
            PlayerDataChange.Publish(PlayerDataEvent.BP | PlayerDataEvent.ALL);
            world.Host.RunFrames(3);
            Assert.Equal((1, "two"), (world.Tutorial.PopupIndex, world.Text.description!.Text));
            Assert.True(world.TextShown);
        }
    }

    [Theory]
    [InlineData(FTUE_STEP.FirstUpgrade)]
    [InlineData(FTUE_STEP.End)]
    public void A_text_still_up_when_its_step_ends_goes_and_the_base_comes_back(FTUE_STEP next)
    {
        var player = BaseRecords.Player(cleaned: 3, ftueStep: FTUE_STEP.FirstAttack);
        using var world = TutorialWorld.Start(player, TutorialWorld.StepFile("""{"step": 0, "isAttack": true, "popups": ["raid!"]}""", """{"step": 1, "popups": ["upgrade!"]}"""));
        world.Host.RunFrames(5);
        Assert.True(world.TextShown);

        // The field is set before publishing so that listeners find the new step. Doing this by
        // hand ends the step while its text is still unread.
        player.ftueStep = next;
        PlayerDataChange.Publish(PlayerDataEvent.FTUE);
        world.Host.RunFrames(5);

        // FirstUpgrade has a text of its own, so the screens stay hidden and "upgrade!" replaces
        // "raid!". End has none, so the base screen returns and no text shows.
        Assert.Equal(next == FTUE_STEP.End ? ScreenType.Base : ScreenType.None, world.Screens.GetActiveScreen());
        Assert.Equal(next == FTUE_STEP.End ? null : "upgrade!", world.TextShown ? world.Text.description!.Text : null);
        // A text taken down early must leave no popup's canvas disabled, or that popup would later
        // open without being seen.
        Assert.All(world.Popups.popupsList, static p => Assert.True(p.Canvas.Enabled));
    }
}
