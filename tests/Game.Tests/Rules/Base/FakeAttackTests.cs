/*
 * Tests the simulated attacks that catch up on a player's base when CheckForFakeAttack runs.
 * Occupied supplies a base with an attack due at that very moment and a fixed seed, and Attacks
 * supplies tables whose ranges are narrowed to single values, so results can be predicted. The
 * tests cover when attacks fall due, how many are caught up, repeatability from the seed, and how
 * much is destroyed.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Rules.Base.ActionHarness;
using static Skyraid.Tests.Game.Rules.Base.BaseWorld;
using static Skyraid.Tests.Game.Rules.RulesFixture;
using Code = Korvane.PlayerData.DataException.Code;

namespace Skyraid.Tests.Game.Rules.Base;

public sealed class FakeAttackTests
{
    /// <summary>
    /// Must match the hours in the time range of Attacks, since every due time here is computed
    /// from it.
    /// </summary>
    private const long Gap = 4 * Hour;

    [Theory]
    [InlineData(1)]
    [InlineData(Gap / 2)]
    public void A_check_before_the_next_attack_is_due_is_refused_and_changes_nothing(long early)
    {
        var player = Occupied();
        // Puts the due time, last attack plus Gap, exactly the given number of milliseconds after
        // Now.
        player.fakeAttackData.lastAttackTime = Now - Gap + early;

        AssertRefused(Refuse(player, p => p.CheckForFakeAttack(), Attacks()), Code.NoNewAttacks);
    }

    /// <summary>
    /// With three due, the last attack was 13 hours ago and the third falls at Now minus one hour,
    /// which becomes the new last attack. From four on the limit is reached and the time jumps to
    /// Now, so a fifth is dropped.
    /// </summary>
    [Theory]
    [InlineData(1, Now - Hour)]
    [InlineData(3, Now - Hour)]
    [InlineData(4, Now)]
    [InlineData(5, Now)]
    public void Missed_attacks_are_applied_in_one_check_each_from_its_own_due_time_four_at_most(int due, long lastAttack)
    {
        var player = Occupied();
        player.fakeAttackData.lastAttackTime = Now - (due * Gap) - Hour;
        // Copied before the check, so both records start from the same seed and buildings.
        var oneByOne = player.Clone<PlayerDataClient>();

        var run = Apply(player, p => p.CheckForFakeAttack(), Attacks());
        for (var i = 0; i < Math.Min(due, 4); i++)
        {
            // Replays each attack at its own due time, which is what the single catch-up check
            // must be equivalent to.
            Apply(oneByOne, p => p.CheckForFakeAttack(), Attacks(), now: oneByOne.fakeAttackData.lastAttackTime + Gap);
        }

        Assert.Empty(run.Delivered);
        Assert.Equal(lastAttack, player.fakeAttackData.lastAttackTime);
        // When the limit is reached the replay ends earlier than Now, so this one field is aligned
        // before the full records are compared.
        oneByOne.fakeAttackData.lastAttackTime = lastAttack;
        Assert.Equal(oneByOne.ToJson(), player.ToJson());
    }

    [Fact]
    public void The_same_record_and_seed_give_the_same_attack_and_the_seed_moves_on()
    {
        var player = Occupied();
        // Eight hours is the top of the interval range below, so an attack is due whichever
        // interval is drawn.
        player.fakeAttackData.lastAttackTime = Now - (8 * Hour);
        var twin = player.Clone<PlayerDataClient>();
        var tables = Tables with
        {
            fakeAttackData = new TitleData.FakeAttackData { time = [4, 8], destruction = [10, 90], baseChance = 50, lastUpgradeHours = 24 },
        };

        Apply(player, p => p.CheckForFakeAttack(), tables);
        Apply(twin, p => p.CheckForFakeAttack(), tables);

        Assert.Equal(player.ToJson(), twin.ToJson());
        // 77 is the seed Occupied sets; if it stayed, the next attack would repeat the same draws.
        Assert.NotEqual(77, player.fakeAttackData.randomSeed);
    }

    /// <summary>
    /// Shares are of the five occupied slots, not all six: 40 percent gives 2, and 150 percent
    /// stops at 5.
    /// </summary>
    [Theory]
    [InlineData(40, 2)]
    [InlineData(100, 5)]
    [InlineData(150, 5)]
    public void An_attack_at_full_strength_destroys_its_share_of_the_occupied_slots_and_never_more(int percent, int destroyed)
    {
        var player = Occupied();

        Apply(player, p => p.CheckForFakeAttack(), Attacks(destruction: percent));

        Assert.Equal(destroyed, player.baseData.slots.Count(s => s.destroyed));
        Assert.All(player.baseData.slots.Where(s => s.destroyed), s => Assert.NotEqual("", s.id));
    }

    [Fact]
    public void An_attack_right_after_an_upgrade_destroys_nothing()
    {
        var player = Occupied();
        // lastUpgrade is kept in seconds while Now is in milliseconds, hence the division.
        player.lastUpgrade = Now / 1000;

        Apply(player, p => p.CheckForFakeAttack(), Attacks(destruction: 100));

        Assert.DoesNotContain(player.baseData.slots, s => s.destroyed);
    }

    [Fact]
    public void A_certain_base_chance_destroys_the_base()
    {
        var player = Occupied();

        // Zero destruction leaves the base chance as the only thing that can do damage.
        Apply(player, p => p.CheckForFakeAttack(), Attacks(destruction: 0, baseChance: 100));

        Assert.True(player.baseData.baseDestroyed);
    }

    /// <summary>Attacks due every four hours; one last upgrade long ago gives them full strength.</summary>
    private static TitleDataSet Attacks(int destruction = 20, int baseChance = 0) => Tables with
    {
        fakeAttackData = new TitleData.FakeAttackData { time = [4, 4], destruction = [destruction, destruction], baseChance = baseChance, lastUpgradeHours = 1 },
    };

    /// <summary>Five buildings in six slots, the last attack due exactly now.</summary>
    private static PlayerDataClient Occupied()
    {
        var player = WithSlots(6, 6);
        for (var i = 0; i < 5; i++)
        {
            // Skips slot 2, so t0 and t1 stand in slots 0 and 1 and t2 to t4 in 3 to 5. The gap
            // lets a test notice an empty slot being marked destroyed.
            player.Stand(i + (i >= 2 ? 1 : 0), "turret000", BUILDING_TYPE.defensive, "t" + i);
        }

        player.fakeAttackData.lastAttackTime = Now - Gap;
        player.fakeAttackData.randomSeed = 77;
        return player;
    }
}
