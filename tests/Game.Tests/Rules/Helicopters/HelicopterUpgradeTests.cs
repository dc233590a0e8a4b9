/*
 * Pins down the rule that raises an owned helicopter by one level for fuel and experience: what it
 * refuses and in which order, what it takes, and which ability it reports. The tests build a
 * record with HangarFixture, run UpgradeHelicopter through RuleRun and compare the outcome. The
 * expected numbers come from the heli1 rows in HangarFixture, so changing those rows changes what
 * must be expected here.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;

namespace Skyraid.Tests.Game.Rules.Helicopters;

public sealed class HelicopterUpgradeTests
{
    /// <summary>
    /// Passed only where a test wants the experience waived; a run without it gets
    /// TutorialView.None and the normal check.
    /// </summary>
    private static readonly Situation UpgradeStep = new(Tutorial: Tutorial(new FtueStepData { step = FTUE_STEP.FirstUpgrade, isUpgrade = true }));

    /// <summary>Each case breaks one check; the cases where two checks fail show which one is asked first.</summary>
    public static TheoryData<string, Func<PlayerDataClient>, string, DataException.Code, object[]> Refusals => new()
    {
        { "a local id, even of an owned helicopter", () => Player(Heli("heli1", "dummy-a", xp: 500)), "dummy-a", IsDummyHelicopter, [] },
        { "no owned helicopter has the id", () => Player(Heli("heli1", "a", xp: 500)), "b", InvalidIds, [] },
        { "a kind the catalog does not know", () => Player(Heli("heli99", "a", xp: 500)), "a", InvalidIds, [] },
        { "the last level, with fuel short as well", () => Fuel(0, Heli("heli1", "a", level: 2, xp: 999)), "a", MaxLevelReached, [] },
        { "a headquarter below the level's need, with fuel short as well", () => Fuel(0, Heli("heli1", "a", level: 1, xp: 999)), "a", InsufficientLevel, [] },
        { "fuel short, with experience short as well", () => Fuel(499, Heli("heli1", "a", xp: 0)), "a", InsufficientFL, [500] },
        { "experience short", () => Player(Heli("heli1", "a", xp: 199)), "a", InsufficientXP, [] },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Refusals_come_in_check_order_and_leave_the_record_as_it_was(
        string situation, Func<PlayerDataClient> record, string instanceId, DataException.Code code, object[] extras)
    {
        _ = situation;
        // Refuse itself compares the record's JSON before and after and requires that no event was
        // published, which leaves the extras to check here. For fuel they hold the whole cost,
        // 500, not the 1 missing from 499.
        var refusal = RuleRun.Refuse(record(), p => p.UpgradeHelicopter(instanceId, out _), code);

        Assert.Equal(extras, refusal.extras);
    }

    [Fact]
    public void Exactly_the_fuel_and_experience_asked_raise_the_level_and_leave_both_at_zero()
    {
        var player = Fuel(500, Heli("heli1", "a", xp: 200));
        // Starts as a real ability, so the null asserted below can only come from the call
        // overwriting it.
        HeliAbility? ability = HeliAbility.Havoc;

        var run = RuleRun.Apply(player, p => p.UpgradeHelicopter("a", out ability));

        Assert.Equal((1, 0, 0L), (player.helicopters[0].level, player.helicopters[0].xp, player.FL));
        Assert.Null(ability);
        Assert.Equal([PlayerDataEvent.HELICOPTER | PlayerDataEvent.FL], run.Events);
    }

    [Fact]
    public void The_tutorial_upgrade_step_waives_the_experience_and_the_experience_goes_below_zero()
    {
        var player = Player(Heli("heli1", "a", xp: 50));

        RuleRun.Apply(player, p => p.UpgradeHelicopter("a", out _), UpgradeStep);

        // The step skips the check but not the charge: 50 - 200 = -150.
        Assert.Equal(-150, player.helicopters[0].xp);
        // An equal record outside the step is refused, so it is the step that lets the upgrade
        // through.
        RuleRun.Refuse(Player(Heli("heli1", "a", xp: 50)), p => p.UpgradeHelicopter("a", out _), InsufficientXP);
    }

    [Theory]
    [InlineData(false, HeliAbility.Fireball)]
    [InlineData(true, null)]
    public void The_level_that_unlocks_an_ability_reports_it_unless_another_helicopter_has_it_already(bool otherHasIt, HeliAbility? expected)
    {
        var player = Player(Heli("heli1", "a", level: 1, xp: 400));
        // Record levels count from 0, so 1 is the second headquarter level, which heli1 needs to
        // reach its last level. The ability's "level 3" in the catalog is likewise level 2 in the
        // record.
        player.buildings.Find(b => b.id == "headquarter")!.level = 1;
        if (otherHasIt)
        {
            player.helicopters.Add(Heli("heli1", "b", level: 2));
        }

        HeliAbility? ability = null;
        var run = RuleRun.Apply(player, p => p.UpgradeHelicopter("a", out ability));

        Assert.Equal(expected, ability);

        // The third level of the first red helicopter meets the tier quest; a second one at that level does not.
        Assert.Equal(otherHasIt ? [] : ["train-red-1-3"], player.questRewards);
        // A met quest publishes its own mask first, apart from the mask of the upgrade.
        Assert.Equal(
            otherHasIt
                ? [PlayerDataEvent.HELICOPTER | PlayerDataEvent.FL]
                : [PlayerDataEvent.QUESTS, PlayerDataEvent.HELICOPTER | PlayerDataEvent.FL],
            run.Events);
    }

    private static PlayerDataClient Fuel(long fuel, PlayerDataBase.HelicopterData helicopter)
    {
        var player = Player(helicopter);
        player.FL = fuel;
        return player;
    }
}
