/*
 * Checks when TutorialIntegrity.Check moves past a tutorial step because the player's record
 * already shows its outcome. A case pairs a step, written as JSON, with a phrase naming the work
 * done; Player turns the phrase into a record, and the check runs inside a Read on it. Phrases are
 * matched as plain strings, so a misspelt one raises no error and may just yield the basic record.
 * A separate test covers starting at a step, where the answer can be a repair to make instead of a
 * skip.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.Progression;

/// <summary>A step whose goal the record has met already (a reload, a second device) is skipped; one still to play is not.</summary>
public sealed class TutorialIntegrityTests
{
    /// <summary>
    /// Cases with the same step and different work mark where skipping begins: a pump holding 100
    /// is skipped, one holding 101 is played. A blueprint completes the fake breed step but not the
    /// real one, and step 16, with no flag or related id, is skipped on the basic record.
    /// </summary>
    public static readonly TheoryData<string, string, bool> Cases = new()
    {
        { """{"step": 4, "isBuild": true, "relatedId": "factory"}""", "factory owned", true },
        { """{"step": 4, "isBuild": true, "relatedId": "factory"}""", "", false },
        { """{"step": 5, "isClaim": true, "relatedId": "fl_mine"}""", "pump built", true },
        { """{"step": 5, "isClaim": true, "relatedId": "fl_mine"}""", "pump building", false },
        { """{"step": 6, "isFakeBreed": true, "relatedId": "heli2"}""", "heli2 blueprint", true },
        { """{"step": 6, "isFakeBreed": true, "relatedId": "heli2"}""", "", false },
        { """{"step": 22, "isRealBreed": true}""", "heli2 blueprint", false },
        { """{"step": 7, "isHatch": true, "relatedId": "heli2"}""", "heli2 assembling", true },
        { """{"step": 8, "isHatchClaim": true, "relatedId": "heli2"}""", "heli2 assembling", false },
        { """{"step": 8, "isHatchClaim": true, "relatedId": "heli2"}""", "heli2 owned", true },
        { """{"step": 11, "relatedId": "fl_mine"}""", "pump holding 100", true },
        { """{"step": 11, "relatedId": "fl_mine"}""", "pump holding 101", false },

        // Nothing goes into a full fuel vault: the pump's lesson cannot be played, and the tutorial goes on.
        { """{"step": 11, "relatedId": "fl_mine"}""", "pump holding 101, fuel vault full", true },
        { """{"step": 21, "isClean": true}""", "", false },
        { """{"step": 21, "isClean": true}""", "clearing", true },
        { """{"step": 21, "isClean": true}""", "three cleared", true },
        { """{"step": 15, "isAttack": true}""", "", false },
        { """{"step": 16}""", "", true },
        { """{"step": 1, "isUpgrade": true, "relatedId": "heli1"}""", "heli1 level 1", true },
        { """{"step": 1, "isUpgrade": true, "relatedId": "heli1"}""", "", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_step_is_skipped_exactly_when_the_record_has_done_its_work(string record, string done, bool skipped)
    {
        // Despite its name, the parameter holds the step's JSON; the player's record is built from
        // the phrase.
        var step = Skyraid.Platform.Serialization.JsonUtility.FromJson<FtueStepData>(record);
        var player = Player(done);

        var repair = player.Read(() => TutorialIntegrity.Check(step, player, isStarting: false, out _));

        Assert.Equal(skipped ? TutorialIntegrity.Repair.Advance : TutorialIntegrity.Repair.None, repair);
    }

    [Fact]
    public void Starting_at_an_upgrade_step_whose_upgrade_waits_makes_it_and_names_the_helicopter()
    {
        // The empty phrase leaves heli1 at level 0, so the step's upgrade is still to be made.
        var player = Player("");
        var step = new FtueStepData { step = FTUE_STEP.FirstUpgrade, isUpgrade = true, relatedId = "heli1" };
        var tutorial = new TutorialView(true, step);

        // The out variable exists only inside the lambda, so it is returned together with the
        // repair. The tuple is evaluated left to right, which means Check has set it by then.
        var repair = RulesFixture.For(player, tutorial: tutorial).Read(() => (TutorialIntegrity.Check(step, player, isStarting: true, out var helicopter), helicopter));

        // The answer names the helicopter the player owns, "h1", and not its kind, "heli1".
        Assert.Equal((TutorialIntegrity.Repair.UpgradeHelicopter, "h1"), repair);
    }

    /// <summary>The rules' small player with one helicopter, and the work named by <paramref name="done"/>.</summary>
    private static PlayerDataClient Player(string done)
    {
        var player = RulesFixture.Player();
        player.ftueStep = FTUE_STEP.FirstAttack;
        player.helicopters.Add(RulesFixture.Heli("heli1", "h1", level: done == "heli1 level 1" ? 1 : 0));
        // Two of the five slots are cleaned in the basic record and three for "three cleared", the
        // two sides of the clearing step's goal.
        player.baseData.slots = [.. Enumerable.Range(0, 5).Select(i => new PlayerDataBase.BaseData.Slot { cleaned = done == "three cleared" ? i < 3 : i < 2 })];
        // Phrases about heli1's level and the three cleared slots are already handled above and
        // match no case here.
        switch (done)
        {
            case "factory owned":
                player.buildings.Add(RulesFixture.MainBuilding("factory", 0));
                break;
            case "pump built" or "pump building" or "pump holding 100" or "pump holding 101" or "pump holding 101, fuel vault full":
                var pump = RulesFixture.Placed("fl_mine", BUILDING_TYPE.mine, 1, "p1");
                // An upgrade time one hour ahead means the pump is still being built; 0 means it
                // is finished.
                pump.upgradeTime = done == "pump building" ? RulesFixture.Now + RulesFixture.Hour : 0;
                player.buildings.Add(pump);
                break;
            case "heli2 blueprint":
                player.blueprintsData.helicopter.Add(new PlayerDataBase.BlueprintsData.Blueprint { id = "heli2", count = 10 });
                break;
            case "heli2 assembling":
                player.blueprintsData.building = "heli2";
                break;
            case "heli2 owned":
                player.helicopters.Add(RulesFixture.Heli("heli2", "h2"));
                break;
            case "clearing":
                player.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.SLOT;
                break;
        }

        // Has to follow the switch, which adds the pump; Single would throw without it.
        if (done.StartsWith("pump holding", StringComparison.Ordinal))
        {
            var pump = player.buildings.Single(static b => b.id == "fl_mine");
            // The prefix also matches the phrase that goes on with the full vault, so that pump
            // holds 101 too and only the vault differs.
            var wanted = done.StartsWith("pump holding 101", StringComparison.Ordinal) ? 101 : 100;
            pump.lastClaimTime = ClaimTimeFor(player, pump, wanted);
        }

        if (done.EndsWith("fuel vault full", StringComparison.Ordinal))
        {
            // The limit is read from the record itself, after its buildings are in place, so the
            // vault has no room left.
            player.FL = player.Read(() => player.MaxFL);
        }

        return player;
    }

    /// <summary>The claim time at which the pump holds exactly <paramref name="amount"/> now.</summary>
    private static long ClaimTimeFor(PlayerDataClient player, PlayerDataBase.BuildingData pump, int amount)
    {
        // Moves the claim time back from now in steps of 1,000 and keeps the first that gives the
        // amount, writing each try to the pump because the amount is worked out from it. The match
        // is exact, so an amount that jumps past the wanted one in a single step is not found.
        for (var ago = 0L; ago < 100 * RulesFixture.Hour; ago += 1_000)
        {
            pump.lastClaimTime = RulesFixture.Now - ago;
            if (player.Read(() => pump.GetCollectableAmount(player)) == amount)
            {
                return pump.lastClaimTime;
            }
        }

        // Stops the test when no claim time fits, so a case cannot run with a pump holding some
        // other amount.
        throw new InvalidOperationException("the pump never holds " + amount);
    }
}
