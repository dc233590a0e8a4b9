using Korvane.Backend;
using Korvane.Base;
using Korvane.Core;
using Korvane.Progression;
using Korvane.Progression.Guide;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Progression;

/// <summary>
/// A new player at the tutorial's first research plays it through the game's own screens, tapped where a mouse
/// would tap them, against the real backend process: the step's text is read with a tap, the pointer stands over
/// the research plant, and each button the step asks for is lit over the dimmed interface, the tap on it going to
/// its copy and through the copy to the real button. Afterwards the client copy, the server copy and the stored
/// record are the same.
/// </summary>
[Collection("Engine")]
public sealed class TutorialFromTheWindowTests
{
    private static readonly FTUEButton.ButtonType[] ResearchButtons =
    [
        FTUEButton.ButtonType.building_action,
        FTUEButton.ButtonType.helicopter_manufacturing,
        FTUEButton.ButtonType.fake_breed,
    ];

    [Fact]
    public void A_new_player_reads_the_text_follows_the_pointer_and_presses_the_lit_copies_into_the_first_research()
    {
        using var live = LiveBase.ForNewPlayer(static record => record["ftueStep"] = (int)FTUE_STEP.FirstBreed);
        var ui = live.Game.Driver;
        var run = RunServices.Find();
        var tutorial = Managers.FTUE!;

        // The step's text, read by a tap once it has been up for half a second.
        ui.WaitFor(WidgetQuery.Showing("Tap to continue"));
        ui.RunFrames(40);
        ui.Tap(WidgetQuery.Showing("Tap to continue"));
        Assert.False(tutorial.ftuePopup!.GameObject.ActiveSelf);

        // The pointer over the research plant, its caption back with the base's badges.
        ui.WaitUntil(static () => TutorialHand.Instance is { IsAlive: true, container.GameObject.ActiveInHierarchy: true }, "the pointer over the research plant");
        Assert.Equal("Get Helicopter\nBlueprint", TutorialHand.Instance!.text!.Text);
        LiveBase.TapOn(ui, run.Base!.manufacturingPlant!);

        foreach (var kind in ResearchButtons)
        {
            ui.WaitUntil(() => tutorial.HighlightedButton?.type == kind, "the lit " + kind);
            ui.RunFrames(3);
            var at = ui.PointOf(tutorial.HighlightedButton!.GameObject);
            Assert.Same(tutorial.overlayButton!.GameObject, ui.HitAt(at));
            ui.TapAt(at);
            ui.RunFrames(5);
        }

        live.Settle("the tutorial's research");
        Assert.Equal(FTUE_STEP.FirstHatch, PlayerProfileV2.client.ftueStep);
        Assert.True(PlayerProfileV2.client.HasHelicopterBlueprint("heli2", -1));
        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }
}
