/*
 * Feeds JSON strings straight to TutorialStepTable.Read, with no engine or scene, and checks the
 * exception raised for a bad record as well as the lookup by step after a good read.
 */
using Korvane.GameData;
using Korvane.Progression;

namespace Skyraid.Tests.Game.Progression;

/// <summary>A step record that could not be played as written is refused at load, naming its row and field.</summary>
public sealed class TutorialStepFileTests
{
    [Theory]
    [InlineData("""{"step": 23}""", "step", "the step is none the tutorial plays")]
    [InlineData("""{"step": 1, "isUpgrade": true}""", "relatedId", "a step about a building or helicopter must name it")]
    [InlineData("""{"step": 2, "isForceWin": true}""", "isForceWin", "only a raid can be a sure win")]
    [InlineData("""{"step": 2, "isShootingMechanic": true}""", "isShootingMechanic", "attacking is taught in a raid only")]
    [InlineData("""{"step": 0, "isAttack": true, "fogLocked": true}""", "fogIndex", "a step that holds the fog must say up to which island")]
    [InlineData("""{"step": 3, "startDelay": 2}""", "startDelay", "only a step with texts waits before it starts")]
    [InlineData("""{"step": 3, "popups": ["Hello", " "]}""", "popups[1]", "a text must say something")]
    [InlineData("""{"step": 0, "isAttack": true, "buttonsList": [0, 15]}""", "buttonsList[1]", "no button is of kind 15")]
    public void A_bad_value_is_refused_with_its_row_and_field(string bad, string field, string reason)
    {
        // The valid factory record takes index 0 and the bad one index 1, which is the row the
        // assertion expects. Rows therefore count from zero, and a sound record ahead of the fault
        // does not hide it or shift the blame.
        var json = """{"steps": [{"step": 4, "isBuild": true, "relatedId": "factory"}, """ + bad + "]}";

        var fault = Assert.Throws<GameDataException>(() => TutorialStepTable.Read(json));

        Assert.Equal((FtueStepFile.FileName, 1, field, reason), (fault.Table, fault.Row, fault.Field, fault.Reason));
    }

    [Fact]
    public void Of_two_records_for_one_step_the_later_is_played_and_a_value_past_the_records_plays_nothing()
    {
        var table = TutorialStepTable.Read("""{"steps": [{"step": 3, "popups": ["first"]}, {"step": 3, "popups": ["second"]}]}""");

        // Both records claim step 3, which is EnterName, so the lookup must give "second". End has
        // no record here, and For answers null for it instead of throwing.
        Assert.Equal(["second"], table.For(FTUE_STEP.EnterName)!.popups!);
        Assert.Null(table.For(FTUE_STEP.End));
    }
}
