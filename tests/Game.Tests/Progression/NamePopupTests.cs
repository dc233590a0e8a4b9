/*
 * Checks the name popup on its own, through its character filter, and as part of the tutorial,
 * where closing it moves the player's step on. The tutorial tests start a world at the name step
 * and run 40 frames, in which the tutorial itself brings the popup up. They then tell three ways
 * out apart: hidden by the game, closed by the player, and saved with a name.
 */
using Korvane.Core.UI.Popups;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Driving;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Progression;

/// <summary>The name popup: what may be typed, a refused name, and the tutorial's name step moved on only by the player's own close.</summary>
[Collection("Engine")]
public sealed class NamePopupTests
{
    /// <summary>
    /// Two steps are given, so the name step has a following one to move on to.
    /// </summary>
    private static readonly string NameStep = TutorialWorld.StepFile("""{"step": 3}""", """{"step": 4}""");

    /// <summary>
    /// A refused character comes back as '\0'. The accented letter U+00E9 is one character and
    /// passes, while the combining accent U+0301 is a mark and does not; U+D83D is half of a
    /// surrogate pair. The euro sign passes although it is a symbol too, unlike the diaeresis
    /// U+00A8 and the heart U+2665.
    /// </summary>
    [Theory]
    [InlineData('a', true)]
    [InlineData('7', true)]
    [InlineData(' ', true)]
    [InlineData('!', true)]
    [InlineData('\u20AC', true)]
    [InlineData('\u00E9', true)]
    [InlineData('\u0301', false)]
    [InlineData('\uD83D', false)]
    [InlineData('\u00A8', false)]
    [InlineData('\u2665', false)]
    public void Marks_halves_of_emoji_and_symbols_are_kept_out_and_the_rest_is_taken_as_typed(char typed, bool taken) =>
        Assert.Equal(taken ? typed : '\0', UIPopupChangeName.ValidateInput("Ace", 3, typed));

    [Fact]
    public void Only_the_players_own_close_moves_the_name_step_on()
    {
        var player = BaseRecords.Player(cleaned: 2, ftueStep: FTUE_STEP.EnterName);
        using var world = TutorialWorld.Start(player, NameStep);
        world.Host.RunFrames(40);
        Assert.True(world.Popups.IsShowing(PopupType.ChangePlayerName));

        // Hidden with every popup (as a restart hides them): the step stays.
        world.Popups.HideAllPopups();
        world.Host.RunFrames(2);
        Assert.Equal(FTUE_STEP.EnterName, player.ftueStep);

        // Closed by the player without a name: the step moves on all the same.
        world.Popups.ShowPopup(PopupType.ChangePlayerName);
        world.Host.RunFrames(2);
        // The close button is tapped through the driver, because calling a hide method would be
        // the game's way out, which leaves the step alone.
        world.Driver.Tap(world.Popups.GetPopup<UIPopupChangeName>(PopupType.ChangePlayerName)!.GetComponentInChildren<Korvane.Core.UI.Screens.UIButtonCloseScreen>()!.GameObject);
        world.Host.RunFrames(2);
        Assert.False(world.Popups.IsShowing(PopupType.ChangePlayerName));
        Assert.Equal(FTUE_STEP.RepairAssembly, player.ftueStep);
    }

    [Fact]
    public void A_name_the_backend_refuses_is_told_and_stays_typed_and_a_taken_one_closes_the_popup()
    {
        var player = BaseRecords.Player(cleaned: 2, ftueStep: FTUE_STEP.EnterName);
        using var world = TutorialWorld.Start(player, NameStep);
        world.Host.RunFrames(40);
        var popup = world.Popups.GetPopup<UIPopupChangeName>(PopupType.ChangePlayerName)!;
        var asked = new List<string>();
        // Stands in for the backend call and returns finished tasks, so the answer is there within
        // the two frames run after each save. The list keeps each name asked for, in order.
        popup.Rename = name =>
        {
            asked.Add(name);
            return name == "Taken" ? Task.FromException(new DataException(DataException.Code.NameTaken)) : Task.CompletedTask;
        };

        world.Driver.Tap(popup.field!.GameObject);
        world.Driver.Type("Taken");
        world.Driver.Tap(WidgetQuery.Showing("SAVE"));
        world.Host.RunFrames(2);
        Assert.True(world.Popups.IsShowing(PopupType.ChangePlayerName));
        Assert.True(world.Popups.IsShowing(PopupType.Generic), "the refusal was not told");
        Assert.Equal("Taken", popup.field.Text);
        // A refusal must leave the step, the popup and the typed text alone, so that the player
        // can correct the name.
        Assert.Equal(FTUE_STEP.EnterName, player.ftueStep);

        // The message is put away first, then the second name is set and saved directly on the
        // popup that stayed open.
        world.Popups.HidePopup(PopupType.Generic);
        popup.field.Text = "Ace";
        popup.OnClickSave();
        world.Host.RunFrames(2);
        Assert.Equal(["Taken", "Ace"], asked);
        Assert.False(world.Popups.IsShowing(PopupType.ChangePlayerName));
        Assert.Equal(FTUE_STEP.RepairAssembly, player.ftueStep);
    }
}
