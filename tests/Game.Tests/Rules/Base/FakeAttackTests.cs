using Korvane;
using static Skyraid.Tests.Game.Rules.Base.ActionHarness;
using static Skyraid.Tests.Game.Rules.Base.BaseWorld;
using static Skyraid.Tests.Game.Rules.RulesFixture;
using Code = Korvane.DataException.Code;

namespace Skyraid.Tests.Game.Rules.Base;

public sealed class FakeAttackTests
{
    private const long Gap = 4 * Hour;

    [Theory]
    [InlineData(1)]
    [InlineData(Gap / 2)]
    public void A_check_before_the_next_attack_is_due_is_refused_and_changes_nothing(long early)
    {
        var player = Occupied();
        player.fakeAttackData.lastAttackTime = Now - Gap + early;

        AssertRefused(Refuse(player, p => p.CheckForFakeAttack(), Attacks()), Code.NoNewAttacks);
    }

    [Theory]
    [InlineData(0, 1, Now)]
    [InlineData(1, 1, Now - Hour + Gap)]
    [InlineData(3, 3, Now - Hour)]
    [InlineData(4, 4, Now)]
    [InlineData(5, 4, Now)]
    public void Missed_attacks_follow_one_another_from_their_due_times_up_to_four_a_check(int due, int applied, long lastAttack)
    {
        var player = Occupied();
        player.fakeAttackData.lastAttackTime = Now - (due * Gap) - (due == 0 ? 0 : Hour) + (due == 0 ? -Gap : 0);
        var seeds = new List<long>();
        var twin = player.Clone<PlayerDataClient>();
        twin.fakeAttackData.lastAttackTime = player.fakeAttackData.lastAttackTime;

        var run = Apply(player, p => p.CheckForFakeAttack(), Attacks(destruction: 20));
        for (var i = 0; i < applied; i++)
        {
            var one = Apply(twin, p => p.CheckForFakeAttack(), Attacks(destruction: 20), now: twin.fakeAttackData.lastAttackTime + Gap);
            seeds.Add(twin.fakeAttackData.randomSeed);
        }

        Assert.Empty(run.Delivered);
        Assert.Equal(lastAttack, player.fakeAttackData.lastAttackTime);
        Assert.Equal(seeds[^1], player.fakeAttackData.randomSeed);
        Assert.Equal(applied, seeds.Distinct().Count());
    }

    [Fact]
    public void The_same_record_and_seed_give_the_same_attack_and_the_seed_moves_on()
    {
        var player = Occupied();
        player.fakeAttackData.lastAttackTime = Now - (8 * Hour);
        var twin = player.Clone<PlayerDataClient>();
        var tables = Tables with
        {
            fakeAttackData = new TitleData.FakeAttackData { time = [4, 8], destruction = [10, 90], baseChance = 50, lastUpgradeHours = 24 },
        };

        Apply(player, p => p.CheckForFakeAttack(), tables);
        Apply(twin, p => p.CheckForFakeAttack(), tables);

        Assert.Equal(player.ToJson(), twin.ToJson());
        Assert.NotEqual(77, player.fakeAttackData.randomSeed);
    }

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
        player.lastUpgrade = Now / 1000;

        Apply(player, p => p.CheckForFakeAttack(), Attacks(destruction: 100));

        Assert.DoesNotContain(player.baseData.slots, s => s.destroyed);
    }

    [Fact]
    public void A_certain_base_chance_destroys_the_base()
    {
        var player = Occupied();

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
            player.Stand(i + (i >= 2 ? 1 : 0), "turret000", BUILDING_TYPE.defensive, "t" + i);
        }

        player.fakeAttackData.lastAttackTime = Now - Gap;
        player.fakeAttackData.randomSeed = 77;
        return player;
    }
}
