/*
 * Drives FTUEManager through TutorialWorld without the base scene, so the only target buttons are
 * those a test adds. Most tests build a player at a given step and a few step records, run frames
 * so that the manager sets the step up, then tap, publish a change event or advance the record,
 * and run frames again before asserting. The frames matter, as the manager's answer is looked for
 * only after them. The current step and the change bus are static state, so each world is disposed
 * with its test and the class runs in the Engine collection.
 */
using System.Reflection;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Progression.Guide;
using Skyraid.Tests.Game.Base;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Progression;

/// <summary>How the tutorial moves from step to step: repeated events, the fog of the early steps, the steps already done, the buttons.</summary>
[Collection("Engine")]
public sealed class TutorialStepMachineTests
{
    /// <summary>
    /// Step 0 holding the fog up to island 0. It opens each row of FogCases, so the reload count
    /// depends only on what follows it.
    /// </summary>
    private const string FogStep = """{"step": 0, "isAttack": true, "fogLocked": true, "fogIndex": 0, "buttonsList": [0]}""";

    [Fact]
    public void A_repeated_change_event_leaves_the_step_as_it_was_half_way_through_its_buttons()
    {
        using var world = TutorialWorld.WithoutBase(Player(FTUE_STEP.FirstAttack), TutorialWorld.StepFile("""{"step": 0, "isAttack": true, "buttonsList": [0, 1]}"""));
        var (attack, _) = world.AddButton(FTUEButton.ButtonType.main_attack);
        world.Host.RunFrames(5);
        var record = FTUEManager.CurrentStep;
        Assert.Same(attack, world.Tutorial.HighlightedButton);
        // The click moves ButtonStep from 0 to 1. The test adds no button of kind 1, so nothing is
        // highlighted from here on. If the events below set the step up again, ButtonStep would
        // return to 0 and the attack button would light once more.
        world.Tutorial.OnOverlayClick();

        PlayerDataChange.Publish(PlayerDataEvent.FTUE);
        PlayerDataChange.Publish(PlayerDataEvent.ALL);
        world.Host.RunFrames(5);

        Assert.Same(record, FTUEManager.CurrentStep);
        Assert.Equal(1, world.Tutorial.ButtonStep);
        Assert.Null(world.Tutorial.HighlightedButton);
    }

    public static readonly TheoryData<string, string, int> FogCases = new()
    {
        // Leaving the held fog for a step without it reloads the base once; from one held step to another, never.
        { FogStep, """{"step": 1, "buttonsList": [0]}""", 1 },
        { FogStep, """{"step": 1, "fogLocked": true, "fogIndex": 0, "buttonsList": [0]}""", 0 },

        // The end of the tutorial from a held step lifts the fog too.
        { FogStep, "", 1 },

        // The step after is done already and skipped: the base still reloads, once.
        { FogStep, """{"step": 1, "isClean": true}""", 1 },
    };

    [Theory]
    [MemberData(nameof(FogCases))]
    public void Leaving_a_step_that_holds_the_fog_reloads_the_base_once_unless_the_next_holds_it_too(string first, string second, int reloads)
    {
        // An empty second string leaves the file without a record for step 1, so advancing finds
        // nothing to play; that is how the third case reaches the tutorial's end.
        var records = second.Length == 0 ? [first] : new[] { first, second };
        var player = Player(FTUE_STEP.FirstAttack);
        // With these slots cleaned, the isClean record at step 1 has its work done already and is
        // skipped, which the last case depends on.
        player.baseData.slots = Enumerable.Range(0, 5).Select(i => new PlayerDataBase.BaseData.Slot { cleaned = true }).ToArray();
        using var world = TutorialWorld.WithoutBase(player, TutorialWorld.StepFile(records));
        world.Host.RunFrames(5);
        var baseReloads = 0;
        void Count() => baseReloads++;
        // Without an immediate call on subscribing, the count starts at 0 and takes in only what
        // the advance below publishes.
        PlayerDataChange.Subscribe(PlayerDataEvent.BASE, Count, invokeImmediate: false);
        try
        {
            Korvane.Backend.PlayerProfileV2.NextFtueStep();
            world.Host.RunFrames(5);
        }
        finally
        {
            // Runs even when a frame throws, so that Count is not left behind on the shared bus.
            PlayerDataChange.UnSubscribe(PlayerDataEvent.BASE, Count);
        }

        Assert.Equal(reloads, baseReloads);
    }

    [Fact]
    public void Loading_at_an_upgrade_step_makes_the_waiting_upgrade_and_moves_on()
    {
        var player = Player(FTUE_STEP.FirstUpgrade);
        // Enough FL for the upgrade to go through while the step is being set up: the helicopter
        // goes from level 0 to 1 and the record from step 1 to step 2 without a press.
        player.FL = 1000;
        using var world = TutorialWorld.WithoutBase(player, UpgradeSteps);
        world.Host.RunFrames(5);

        Assert.Equal((1, FTUE_STEP.SecondAttack), (player.helicopters[0].level, player.ftueStep));
        Assert.Equal(FTUE_STEP.SecondAttack, FTUEManager.CurrentStep!.step);
    }

    [Fact]
    public void An_upgrade_the_rules_refuse_at_load_leaves_the_upgrade_step_to_be_played()
    {
        var player = Player(FTUE_STEP.FirstUpgrade);
        // With no FL the same upgrade is refused. Level and step must both stay put, because
        // moving on alone would skip an upgrade the player never got.
        player.FL = 0;
        using var world = TutorialWorld.WithoutBase(player, UpgradeSteps);
        // The button is of the attack kind because the record's buttonsList asks for kind 0, which
        // is main_attack. Which screen it belongs to does not matter to the highlight.
        var (upgrade, _) = world.AddButton(FTUEButton.ButtonType.main_attack);
        world.Host.RunFrames(5);

        Assert.Equal((0, FTUE_STEP.FirstUpgrade), (player.helicopters[0].level, player.ftueStep));
        Assert.Equal(FTUE_STEP.FirstUpgrade, FTUEManager.CurrentStep!.step);
        Assert.True(world.Popups.IsShowing(), "the refusal was not told");

        // The step is set up as usual: its button is highlighted once the refusal is out of the way.
        world.Popups.HideAllPopups();
        world.Host.RunFrames(5);
        Assert.Same(upgrade, world.Tutorial.HighlightedButton);
    }

    [Fact]
    public void A_research_step_short_of_tokens_waits_for_them_and_lets_go_of_them_on_every_way_out()
    {
        var player = Player(FTUE_STEP.SecondBreed);
        // Two short of the cost of 10, so BP starts at 8. The first increment gives 9 and the step
        // still waits; the second gives 10 and its button lights.
        player.BP = TutorialWorld.ResearchCost - 2;
        using var world = TutorialWorld.WithoutBase(player, TutorialWorld.StepFile(
            """{"step": 17, "isRealBreed": true, "buttonsList": [0]}""",
            """{"step": 18}""",
            """{"step": 22, "isRealBreed": true, "buttonsList": [0]}"""));
        var (attack, _) = world.AddButton(FTUEButton.ButtonType.main_attack);
        world.Host.RunFrames(5);
        Assert.Null(world.Tutorial.HighlightedButton);
        Assert.Equal(1, TokenWatches(world.Tutorial));

        // Still short: the step waits on as it was. Enough: its buttons follow, and nothing else starts over.
        player.BP++;
        PlayerDataChange.Publish(PlayerDataEvent.BP);
        world.Host.RunFrames(5);
        Assert.Null(world.Tutorial.HighlightedButton);
        player.BP++;
        PlayerDataChange.Publish(PlayerDataEvent.BP);
        world.Host.RunFrames(5);
        Assert.Equal(0, TokenWatches(world.Tutorial));
        Assert.Same(attack, world.Tutorial.HighlightedButton);

        // Every way out of a waiting step drops the watch: the next step, the end, a restart, the scene's end.
        var ways = new (FTUE_STEP At, Action Leave)[]
        {
            (FTUE_STEP.SecondBreed, static () => Korvane.Backend.PlayerProfileV2.NextFtueStep()),
            (FTUE_STEP.RealBreed, static () => Korvane.Backend.PlayerProfileV2.NextFtueStep()),
            (FTUE_STEP.RealBreed, world.Tutorial.OnRestart),
            (FTUE_STEP.RealBreed, () => Skyraid.Platform.Scene.GameObject.DestroyImmediate(world.Tutorial.GameObject)),
        };
        // Destroying the manager comes last, since the earlier passes still need it. The two
        // NextFtueStep passes differ in where they lead: from step 17 to the record of step 18,
        // and from step 22 past the last record.
        foreach (var (at, leave) in ways)
        {
            player.ftueStep = at;
            player.BP = 0;
            // Three passes in a row start at RealBreed, so the current step is cleared to have
            // UpdateStep set it up afresh. With BP at 0 it then waits again and registers one
            // watch, without which the zero after leaving would prove nothing.
            FTUEManager.CurrentStep = null;
            world.Tutorial.UpdateStep();
            world.Host.RunFrames(5);
            Assert.Equal(1, TokenWatches(world.Tutorial));
            leave();
            world.Host.RunFrames(2);
            Assert.Equal(0, TokenWatches(world.Tutorial));
        }
    }

    [Fact]
    public void The_overlay_forwards_a_press_to_the_real_buttons_listeners_and_asks_for_the_next_button()
    {
        using var world = TutorialWorld.WithoutBase(Player(FTUE_STEP.FirstAttack), TutorialWorld.StepFile("""{"step": 0, "isAttack": true, "buttonsList": [0, 1]}"""));
        var (attack, presses) = world.AddButton(FTUEButton.ButtonType.main_attack);
        world.Host.RunFrames(5);
        Assert.True(world.Tutorial.IsBlocking);

        // The player taps where the button is: the copy over the blocker takes it.
        world.Driver.TapAt(world.Driver.PointOf(attack.GameObject));
        world.Host.RunFrames(2);

        // The overlay's copy took the tap, yet the listener that AddButton put on the real button
        // ran exactly once. ButtonStep is now 1, and as no button of kind 1 is on show, both the
        // blocker and the copy go away.
        Assert.Equal(1, presses());
        Assert.Equal(1, world.Tutorial.ButtonStep);
        Assert.False(world.Tutorial.IsBlocking);
        Assert.False(world.Tutorial.overlayButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_raid_that_leaves_its_step_unfinished_leads_to_the_next_raid_without_the_steps_texts()
    {
        using var world = TutorialWorld.WithoutBase(
            Player(FTUE_STEP.Missions),
            TutorialWorld.StepFile("""{"step": 15, "isAttack": true, "buttonsList": [0], "popups": ["Start a mission raid."]}"""));
        var (attack, _) = world.AddButton(FTUEButton.ButtonType.main_attack);
        world.Host.RunFrames(5);
        // Called directly in place of a tap on the text. The tap further down then uses up the
        // step's only button, which leaves the step unfinished with nothing highlighted.
        world.Tutorial.OnPopupRead();
        world.Host.RunFrames(5);
        world.Driver.TapAt(world.Driver.PointOf(attack.GameObject));
        world.Host.RunFrames(5);
        Assert.Null(world.Tutorial.HighlightedButton);

        // Takes the same step back to its buttons while its text still counts as read, so the
        // attack button lights again and the text popup stays inactive.
        world.Tutorial.GuideAgain();
        world.Host.RunFrames(5);

        Assert.Same(attack, world.Tutorial.HighlightedButton);
        Assert.False(world.Tutorial.ftuePopup!.GameObject.ActiveSelf, "the step's text came back");
    }

    [Fact]
    public void A_highlighted_button_whose_screen_closes_is_let_go_and_asked_for_again_when_it_is_back()
    {
        using var world = TutorialWorld.WithoutBase(Player(FTUE_STEP.FirstAttack), TutorialWorld.StepFile("""{"step": 0, "isAttack": true, "buttonsList": [0]}"""));
        var (attack, _) = world.AddButton(FTUEButton.ButtonType.main_attack);
        world.Host.RunFrames(5);
        Assert.Same(attack, world.Tutorial.HighlightedButton);

        attack.GameObject.SetActive(false);
        world.Host.RunFrames(2);
        Assert.Null(world.Tutorial.HighlightedButton);
        Assert.False(world.Tutorial.IsBlocking, "the blocker stayed over a screen with nothing to press");

        attack.GameObject.SetActive(true);
        world.Host.RunFrames(2);
        Assert.Same(attack, world.Tutorial.HighlightedButton);
        // Still 0, so losing the button was not taken for a press. Had it been, the step would
        // have moved past a button the player never used.
        Assert.Equal(0, world.Tutorial.ButtonStep);
    }

    /// <summary>
    /// The value is the step's number plus index + 1 tenths: SecondAttack is 2 and index 0 adds
    /// 0.1, giving 2.1; ThirdAttack is 12 and index 2 adds 0.3, giving 12.3. Counting from one
    /// tenth keeps the first press apart from the bare step number.
    /// </summary>
    [Theory]
    [InlineData(FTUE_STEP.SecondAttack, 0, 2.1f)]
    [InlineData(FTUE_STEP.ThirdAttack, 2, 12.3f)]
    public void A_press_is_told_as_the_step_and_a_tenth_for_each_button(FTUE_STEP step, int index, float value) =>
        Assert.Equal(value, FTUEManager.ClickValue(step, index));

    /// <summary>
    /// Step 2 has a record too, so that CurrentStep is not null once the upgrade has moved the
    /// player on.
    /// </summary>
    private static readonly string UpgradeSteps = TutorialWorld.StepFile(
        """{"step": 1, "isUpgrade": true, "relatedId": "heli1", "buttonsList": [0]}""",
        """{"step": 2, "isAttack": true}""");

    /// <summary>A player at the step with the main buildings and one helicopter of the small game.</summary>
    private static PlayerDataClient Player(FTUE_STEP step)
    {
        var player = RulesFixture.Player();
        player.ftueStep = step;
        player.buildings.Add(RulesFixture.MainBuilding("factory", 0));
        player.helicopters.Add(RulesFixture.Heli("heli1", "h1"));
        // The slot refers to the helicopter by its own id, h1, while relatedId in the step records
        // names heli1.
        player.heliSlots.slots = ["h1"];
        return player;
    }

    /// <summary>How many of the manager's token callbacks the game's bus holds.</summary>
    private static int TokenWatches(FTUEManager manager)
    {
        // Reads the bus's private field by name, so renaming "listeners" or changing its type
        // breaks this helper at run time, not at compile time. Callbacks are matched on both
        // target and method, which leaves out the manager's other subscriptions. One callback held
        // under two events would count as two.
        var listeners = (System.Collections.IDictionary)typeof(ChangeEventBus).GetField("listeners", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(PlayerDataChange.Bus)!;
        var count = 0;
        foreach (HashSet<Action> callbacks in listeners.Values)
        {
            count += callbacks.Count(c => c.Target == manager && c.Method.Name == nameof(FTUEManager.OnBlueprintGain));
        }

        return count;
    }
}
