/*
 * Checks that NextFtueStep advances the tutorial by exactly one step and refuses to go on from the
 * end. The first test runs over the steps below End and looks for the side effects tied to single
 * steps; the second expects a WrongFtueStep refusal.
 */
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Tests.Game.Rules.Economy;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Economy.EconomyRun;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules.Store;

public sealed class NextFtueStepTests
{
    /// <summary>
    /// Built from the enum itself, so a step added below End is covered without editing the test.
    /// </summary>
    public static TheoryData<FTUE_STEP> StepsBeforeTheEnd => new(Enum.GetValues<FTUE_STEP>().Where(s => s < FTUE_STEP.End));

    [Theory]
    [MemberData(nameof(StepsBeforeTheEnd))]
    public void Each_step_moves_on_by_one_leaving_the_clearing_starts_the_attacks_and_the_last_reports_the_end(FTUE_STEP step)
    {
        var player = EconomyWorld.Player();
        player.ftueStep = step;
        // A value unlike Now, so an untouched time can be told from a fresh stamp. Leaving
        // StartCleaning sets it to Now; other steps must keep the 5.
        player.fakeAttackData.lastAttackTime = 5;

        var run = Apply(player, p => p.NextFtueStep());

        Assert.Equal(step + 1, player.ftueStep);
        Assert.Equal(step == FTUE_STEP.StartCleaning ? Now : 5, player.fakeAttackData.lastAttackTime);
        Assert.Equal(step == FTUE_STEP.RealBreed ? 1 : 0, run.TutorialsCompleted);
        Assert.Equal([Event(PlayerDataEvent.FTUE)], run.Delivered);
    }

    /// <summary>
    /// The second case is a raw number cast to the enum, which has to be refused just like End.
    /// </summary>
    [Theory]
    [InlineData(FTUE_STEP.End)]
    [InlineData((FTUE_STEP)40)]
    public void The_step_never_moves_past_the_end(FTUE_STEP step)
    {
        var player = EconomyWorld.Player();
        player.ftueStep = step;

        AssertRefused(WrongFtueStep, Refuse(player, p => p.NextFtueStep()));
    }
}
