/*
 * Pins down the tutorial's scripted research, FtueBreed, which hands out the blueprint named by
 * the step instead of drawing one. The step comes from the Situation, while the player's own
 * progress is in ftueStep, so a test can set the two apart. RuleRun applies the action and gathers
 * the event masks.
 */
using Korvane.PlayerData;
using Korvane.Progression;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;

namespace Skyraid.Tests.Game.Rules.Helicopters;

public sealed class TutorialResearchTests
{
    private const PlayerDataEvent Advanced = PlayerDataEvent.FTUE | PlayerDataEvent.BLUEPRINTS | PlayerDataEvent.BP;

    /// <summary>
    /// The second row has the same step and a known kind but the real-research flag, so it is the
    /// flag that decides.
    /// </summary>
    public static TheoryData<string, TutorialView> WrongSteps => new()
    {
        { "no tutorial", TutorialView.None },
        { "a step of another kind", Tutorial(new FtueStepData { step = FTUE_STEP.FirstBreed, isRealBreed = true, relatedId = "heli2" }) },
        { "a scripted research while the tutorial is not running", new TutorialView(false, Step("heli2")) },
        { "a scripted research of a kind the catalog does not know", Tutorial(Step("heli99")) },
    };

    [Theory]
    [MemberData(nameof(WrongSteps))]
    public void Only_a_scripted_research_step_of_a_known_kind_may_run(string situation, TutorialView tutorial)
    {
        _ = situation;
        RuleRun.Refuse(Player(), p => p.FtueBreed(), WrongFtueStep, new Situation(Tutorial: tutorial));
    }

    /// <summary>
    /// The rows are: neither held, four blueprints held, one helicopter owned.
    /// </summary>
    [Theory]
    [InlineData(false, false, 90)]
    [InlineData(true, false, 100)]
    [InlineData(false, true, 100)]
    public void The_first_blueprint_costs_ten_tokens_only_when_the_player_has_none_and_no_such_helicopter(
        bool holdsBlueprint, bool ownsOne, long tokensLeft)
    {
        var player = Player();
        player.ftueStep = FTUE_STEP.FirstBreed;
        if (holdsBlueprint)
        {
            player.blueprintsData.helicopter.Add(new PlayerDataBase.BlueprintsData.Blueprint { id = "heli2", count = 4 });
        }

        if (ownsOne)
        {
            player.helicopters.Add(Heli("heli2", "a"));
        }

        var run = RuleRun.Apply(player, p => p.FtueBreed(), new Situation(Tutorial: Tutorial(Step("heli2"))));

        Assert.Equal(tokensLeft, player.BP);
        // A blueprint is added only in the paid case: 0 becomes 1, while a stock of 4 stays 4 and
        // an owner keeps 0.
        Assert.Equal(holdsBlueprint ? 4 : ownsOne ? 0 : 1, player.blueprintsData.GetHelicopterBlueprintCount("heli2"));
        // The step advances in all three cases, even when nothing was given or charged, and the
        // same mask is published.
        Assert.Equal(FTUE_STEP.FirstHatch, player.ftueStep);
        Assert.Equal([Advanced], run.Events);
    }

    [Fact]
    public void The_tutorial_step_never_moves_past_its_end()
    {
        // Player starts at FTUE_STEP.End, so the action is allowed by the Situation but has no
        // further step to move to.
        var player = Player();

        RuleRun.Apply(player, p => p.FtueBreed(), new Situation(Tutorial: Tutorial(Step("heli2"))));

        Assert.Equal(FTUE_STEP.End, player.ftueStep);
    }

    private static FtueStepData Step(string heliId) => new() { step = FTUE_STEP.FirstBreed, isFakeBreed = true, relatedId = heliId };
}
