/*
 * Runs the tutorial over the built base scene, one kind of step per case. The test reads the step
 * number out of the record's JSON, Player supplies the buildings that step needs, Target turns the
 * case's target name into a scene object, and PointersOn finds the hands on show. The record is
 * then advanced, after which no hand may remain. The name step has a test of its own, as it opens
 * a popup once its text is read.
 */
using Korvane.Base;
using Korvane.Core.UI.Popups;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Progression.Guide;
using Skyraid.Tests.Game.Base;

namespace Skyraid.Tests.Game.Progression;

/// <summary>
/// Each kind of step on the base: what it points at and says while it waits, and that the record's move to the
/// next step sets that one up (its own pointer gone).
/// </summary>
[Collection("Engine")]
public sealed class TutorialStepTableTests
{
    /// <summary>
    /// Each row holds the step record, a target name that Target understands, the caption, and the
    /// pointer's vertical offset in units, which the test multiplies by TutorialHand.PixelsPerUnit.
    /// </summary>
    public static readonly TheoryData<string, string, string, float> Kinds = new()
    {
        { """{"step": 4, "isBuild": true, "relatedId": "factory"}""", "factory", "Unlock factory", 0f },
        { """{"step": 9, "isBuild": true, "relatedId": "fl_mine"}""", "free site", "Build fl_mine", 0f },
        { """{"step": 10, "isClaim": true, "relatedId": "fl_mine"}""", "fl_mine", "Claim fl_mine", 1000f },
        { """{"step": 7, "isHatch": true, "relatedId": "heli2"}""", "factory", "Assemble Helicopter", 0f },
        { """{"step": 8, "isHatchClaim": true, "relatedId": "heli2"}""", "factory", "Claim Helicopter", 1000f },
        { """{"step": 11, "relatedId": "fl_mine"}""", "fl_mine", "Collect Fuel", 1200f },
        { """{"step": 15, "isAttack": true}""", "missions station", "Missions", 0f },
        { """{"step": 21, "isClean": true}""", "debris", "Clear Debris", 0f },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_step_points_at_its_target_with_its_caption_until_the_record_moves_on(string record, string target, string caption, float offset)
    {
        var step = Skyraid.Platform.Serialization.JsonUtility.FromJson<FtueStepData>(record).step;
        // The second record is the next step's number and nothing else, so step 4 is followed by a
        // bare step 5. It names no target, and a hand seen after the advance could only be a
        // leftover.
        using var world = TutorialWorld.Start(Player(step), TutorialWorld.StepFile(record, $$"""{"step": {{(int)step + 1}}}"""));
        world.Host.RunFrames(10);

        var hand = Assert.Single(PointersOn(world));
        Assert.Equal(caption, hand.text!.Text);
        Assert.Equal(offset * TutorialHand.PixelsPerUnit, hand.container!.AnchoredPosition.Y, 3);
        var expected = Target(world.Base!, target);
        Assert.Equal(FTUEManager.BadgePoint(expected), hand.Transform.Position);

        Korvane.Backend.PlayerProfileV2.NextFtueStep();
        world.Host.RunFrames(5);
        // The null-conditional read accepts another step or none at all; what matters is that the
        // old one no longer runs.
        Assert.NotEqual(step, FTUEManager.CurrentStep?.step);
        Assert.Empty(PointersOn(world));
    }

    [Fact]
    public void The_name_step_opens_the_name_popup_once_its_text_is_read()
    {
        using var world = TutorialWorld.Start(Player(FTUE_STEP.EnterName), TutorialWorld.StepFile("""{"step": 3, "popups": ["name?"]}"""));
        world.Host.RunFrames(5);
        Assert.False(world.Popups.IsShowing(PopupType.ChangePlayerName));

        world.ReadText();
        world.Host.RunFrames(5);

        Assert.True(world.Popups.IsShowing(PopupType.ChangePlayerName));
    }

    /// <summary>A player at the step, with what every kind needs on the base: the plant and the shop, a pump that is built and full.</summary>
    private static PlayerDataClient Player(FTUE_STEP step)
    {
        var player = BaseRecords.Player(cleaned: 2, ftueStep: step);
        player.buildings.Add(BaseRecords.MainBuilding("shop", 0));
        player.buildings.Add(BaseRecords.MainBuilding("builder", 0));
        // The step that unlocks the factory needs it absent, or there would be nothing left to
        // point at.
        if (step != FTUE_STEP.RepairAssembly)
        {
            player.buildings.Add(BaseRecords.MainBuilding("factory", 0));
        }

        if (step is FTUE_STEP.ClaimFuelMine or FTUE_STEP.FarmFuel)
        {
            var mine = BaseRecords.Place(player, "fl_mine", "mine", step == FTUE_STEP.FarmFuel ? 1 : -1, 0, "pump");
            // For the claim step the building time ended one millisecond before the scene's
            // present, so the pump is waiting to be claimed; for the farming step no upgrade is
            // running.
            mine.upgradeTime = step == FTUE_STEP.ClaimFuelMine ? BaseSceneFixture.Now - 1 : 0;
            // One hundred days in milliseconds, 8,640,000,000, to give the pump time to fill. That
            // exceeds an int, so the L suffix is needed to keep the product in long arithmetic.
            mine.lastClaimTime = BaseSceneFixture.Now - (100L * 24 * 3_600_000);
        }

        return player;
    }

    /// <summary>
    /// A hand that still exists but is switched off, itself or through a parent, counts as gone.
    /// </summary>
    private static List<TutorialHand> PointersOn(TutorialWorld world) =>
        [.. Skyraid.Platform.Scene.GameObject.FindObjectsByType<TutorialHand>().Where(static h => h.GameObject.ActiveInHierarchy)];

    /// <summary>
    /// Names outside the three special ones are taken as building ids. A target missing from the
    /// scene throws here, so a wrong set-up fails at once instead of comparing against null.
    /// </summary>
    private static PlayerBaseObject Target(PlayerBase playerBase, string target) => target switch
    {
        "free site" => playerBase.AllBaseObjects.OfType<SelectableBaseObject>().First(),
        "debris" => playerBase.AllBaseObjects.OfType<ClearableBaseObject>().First(),
        "missions station" => playerBase.staticBaseObjects.OfType<MissionBaseObject>().Single(),
        _ => playerBase.AllUpgradableObjects.First(b => b.buildingData.id == target),
    };
}
