/*
 * Checks MatchOver, which settles a raid from the account of what fell and how each helicopter
 * came back. It pays experience and loot, sets repair times, advances missions and then empties
 * the raid record. InRaid supplies the player and Account the report, while the opponent comes
 * from the situation and must match the enemyId stored in the raid record. Expected amounts follow
 * from the fixture's base of 2000 health, so changing a building there shifts many of the rows
 * here.
 */
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Korvane.Raid;
using Skyraid.Tests.Game.Rules.Helicopters;
using static Korvane.PlayerData.DataException.Code;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;
using static Skyraid.Tests.Game.Rules.Raid.RaidFixture;

namespace Skyraid.Tests.Game.Rules.Raid;

public sealed class MatchOverTests
{
    /// <summary>
    /// Compared as one combined value, so a settlement must announce its changes in a single event,
    /// even when no loot was won.
    /// </summary>
    private const PlayerDataEvent Settled = PlayerDataEvent.CONSUMABLES | PlayerDataEvent.MISSIONS | PlayerDataEvent.MATCHDATA
        | PlayerDataEvent.HELICOPTER | PlayerDataEvent.FL | PlayerDataEvent.SC;

    private const long Cooldown = 30_000;

    [Fact]
    public void A_raid_against_no_offered_opponent_is_refused()
    {
        // Here the raid's opponent is not among those offered; in the next call the opponent is
        // offered, but the player has no raid against it.
        RuleRun.Refuse(InRaid("a"), p => p.MatchOver(new GameProgressData(), out _), InvalidEnemyId, Against(Opponent("other")));
        RuleRun.Refuse(Squad(Heli("heli1", "a")), p => p.MatchOver(new GameProgressData(), out _), InvalidEnemyId, Against(Opponent()));
    }

    /// <summary>
    /// The turret alone is 600 of 2000 health, or 0.3, and pays nothing. The vault reaches 0.5 and
    /// pays its 10 xp, and the stored mine adds neither health nor xp. Vault and cash mine make
    /// 1400, or 0.7, which releases the whole loot, not seven tenths of it. The full base is worth
    /// 55 xp, cut to the player's cap of 50.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0f, 0, 0, 0)]
    [InlineData(new[] { Turret }, 0.3f, 0, 0, 0)]
    [InlineData(new[] { Vault }, 0.5f, 10, 0, 0)]
    [InlineData(new[] { Vault, StoredMine }, 0.5f, 10, 0, 0)]
    [InlineData(new[] { Vault, CashMine }, 0.7f, 15, 1100, 500)]
    [InlineData(new[] { Vault, Turret, CashMine }, 1f, 50, 1100, 500)]
    public void Experience_comes_from_half_the_base_and_loot_from_seven_tenths(
        string[] destroyed, float share, int experience, long cash, long fuel)
    {
        var player = InRaid("a");
        MatchResult? result = null;

        var run = RuleRun.Apply(player, p => p.MatchOver(Account(destroyed), out result), Against(Opponent()));

        Assert.Equal(share, result!.destroyedPercent);
        Assert.Equal(experience, result.helicopterXpGained["a"]);
        Assert.Equal(experience, player.helicopters[0].xp);
        Assert.Equal((cash, fuel), (result.SC, result.FL));
        Assert.Equal((1000 + cash, 1000 + fuel), (player.SC, player.FL));
        Assert.Equal([Settled], run.Events);
    }

    /// <summary>
    /// The vault protects 200 and the mine 400. Four hours of mining give 400, all protected, so a
    /// single coin above 200 is the only loot; a fifth hour adds 100.
    /// </summary>
    [Theory]
    [InlineData(200, 4, 0)]
    [InlineData(201, 4, 1)]
    [InlineData(200, 5, 100)]
    public void Only_the_stock_above_the_protected_amounts_is_loot(long opponentCash, int mineHours, long cash)
    {
        MatchResult? result = null;

        RuleRun.Apply(InRaid("a"), p => p.MatchOver(Account([Vault, Turret, CashMine]), out result), Against(Opponent(sc: opponentCash, mineHours: mineHours)));

        Assert.Equal(cash, result!.SC);
    }

    [Fact]
    public void Loot_is_credited_only_up_to_the_free_capacity()
    {
        var player = InRaid("a");
        player.FL = 5000;
        player.SC = 5900;
        MatchResult? result = null;

        RuleRun.Apply(player, p => p.MatchOver(Account([Vault, Turret, CashMine]), out result), Against(Opponent()));

        // The result reports what was credited, not what was farmable: 100 of 1100 cash fits under
        // 6000, and fuel is already full at 5000.
        Assert.Equal((100L, 0L), (result!.SC, result.FL));
        Assert.Equal((6000L, 5000L), (player.SC, player.FL));
    }

    /// <summary>
    /// Vault and mine give 15 × 35 / 70 = 7.5, turret and mine 45 × 35 / 70 = 22.5. The first row
    /// rules out rounding down, the second rounding halves up.
    /// </summary>
    [Theory]
    [InlineData(new[] { Vault, CashMine }, 8)]
    [InlineData(new[] { Turret, CashMine }, 22)]
    public void Experience_is_scaled_by_defence_over_attack_and_rounded_half_to_even(string[] destroyed, int experience)
    {
        // A squad of twice the opponent's defence halves the experience: 7.5 and 22.5.
        var player = InRaid("a");
        player.helicopters.Add(Heli("heli1", "b"));
        // Attack is counted from the squad's slots, so owning the second helicopter would not be
        // enough to double it.
        player.heliSlots.slots.Add("b");
        MatchResult? result = null;

        RuleRun.Apply(player, p => p.MatchOver(Account(destroyed), out result), Against(Opponent()));

        Assert.Equal(experience, result!.helicopterXpGained["a"]);
    }

    [Fact]
    public void Experience_is_split_evenly_rounding_down_and_a_helicopter_no_longer_owned_gets_nothing()
    {
        var player = InRaid("a", "b", "c");
        player.helicopters.AddRange([Heli("heli7", "b"), Heli("heli7", "c")]);
        var withGone = InRaid("a", "gone");
        MatchResult? split = null;
        MatchResult? halves = null;

        RuleRun.Apply(player, p => p.MatchOver(Account([Vault]), out split), Against(Opponent()));
        RuleRun.Apply(withGone, p => p.MatchOver(Account([Vault], ("gone", 1, 0)), out halves), Against(Opponent()));

        // The vault's 10 xp over three flights is 3 each, and the remainder is lost. The
        // helicopter that is gone still counts in the divisor, so "a" gets 5, not 10.
        Assert.Equal([3, 3, 3], player.helicopters.Select(h => h.xp));
        Assert.Equal(new Dictionary<string, int> { ["a"] = 3, ["b"] = 3, ["c"] = 3 }, split!.helicopterXpGained);
        Assert.Equal(new Dictionary<string, int> { ["a"] = 5, ["gone"] = 0 }, halves!.helicopterXpGained);
    }

    /// <summary>
    /// Vip doubles the vault's 10 xp. The tutorial's 25 is paid with nothing destroyed, and two
    /// flights share it as 12 each.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 1, 10)]
    [InlineData(true, 0, 1, 20)]
    [InlineData(false, 25, 2, 12)]
    public void Vip_raises_the_experience_and_a_tutorial_opponent_pays_its_fixed_amount_whatever_fell(
        bool vip, int ftueXp, int flights, int each)
    {
        var player = flights == 1 ? InRaid("a") : InRaid("a", "b");
        player.helicopters.Add(Heli("heli7", "b"));
        // One millisecond left is enough for vip to count.
        player.vipTime = vip ? Now + 1 : 0;

        RuleRun.Apply(player, p => p.MatchOver(Account(ftueXp > 0 ? [] : [Vault]), out _), Against(Opponent(ftueXp: ftueXp)));

        Assert.Equal(each, player.helicopters[0].xp);
        // A tutorial opponent leaves no repair at all, though no health was reported for the
        // flight.
        Assert.Equal(ftueXp > 0 ? 0 : Now + Cooldown, player.helicopters[0].recoveryTime);
    }

    [Fact]
    public void A_squad_with_no_power_earns_the_buildings_experience_as_it_stands()
    {
        var player = InRaid("a");
        // Empty slots make the attack 0, which cannot serve as a divisor, so the vault's 10 xp is
        // paid unscaled.
        player.heliSlots.slots.Clear();

        RuleRun.Apply(player, p => p.MatchOver(Account([Vault]), out _), Against(Opponent()));

        Assert.Equal(10, player.helicopters[0].xp);
    }

    /// <summary>
    /// The repair is 30,000 × (1 - health), with health counted up to 0.66: full health still
    /// leaves 30,000 × 0.34 = 10,200. Negative health and NaN count as none.
    /// </summary>
    [Theory]
    [InlineData(1.0, 10_200)]
    [InlineData(0.66, 10_200)]
    [InlineData(0.5, 15_000)]
    [InlineData(0.0, 30_000)]
    [InlineData(-1.0, 30_000)]
    [InlineData(double.NaN, 30_000)]
    public void The_health_brought_back_shortens_the_repair_down_to_a_third(double hp, long repair)
    {
        var player = InRaid("a");

        RuleRun.Apply(player, p => p.MatchOver(Account([], ("a", hp, 0)), out _), Against(Opponent()));

        Assert.Equal(Now + repair, player.helicopters[0].recoveryTime);
    }

    [Fact]
    public void A_helicopter_with_no_account_of_its_flight_repairs_for_its_whole_cooldown()
    {
        var player = InRaid("a");

        RuleRun.Apply(player, p => p.MatchOver(Account([]), out _), Against(Opponent()));

        Assert.Equal(Now + Cooldown, player.helicopters[0].recoveryTime);
    }

    [Theory]
    [InlineData(FTUE_STEP.End, 0, true)]
    [InlineData(FTUE_STEP.Missions, 0, true)]
    [InlineData(FTUE_STEP.FourthAttack, 0, false)]
    [InlineData(FTUE_STEP.End, 300, false)]
    public void A_won_raid_counts_toward_the_missions_past_the_tutorial_against_an_opponent_near_the_players_level(
        FTUE_STEP step, long playerXp, bool counts)
    {
        var player = InRaid("a");
        player.ftueStep = step;
        player.xp = playerXp;
        // The expected array below is matched to these missions by position, so both must change
        // together.
        player.missionsData.current.AddRange(
        [
            Mission(MISSION_TYPE.DESTROY, MISSION_TARGET_TYPE.ANY),
            Mission(MISSION_TYPE.DESTROY, "turret000"),
            Mission(MISSION_TYPE.DESTROY, "vault"),
            Mission(MISSION_TYPE.LOOT, RewardType.SC),
            Mission(MISSION_TYPE.LOOT, RewardType.FL),
            Mission(MISSION_TYPE.DEFEAT, MISSION_TARGET_TYPE.ANY),
            Mission(MISSION_TYPE.DEFEAT, "heli1"),
            Mission(MISSION_TYPE.DAMAGE, "heli1"),
            Mission(MISSION_TYPE.CAST, nameof(HeliAbility.Fireball)),
        ]);
        var account = Account([Vault, Turret, CashMine], ("a", 1, 120.5f));
        // Abilities are kept as a list, so casting the same one twice counts as 2.
        account.usedAbilities.AddRange([HeliAbility.Fireball, HeliAbility.Fireball]);

        RuleRun.Apply(player, p => p.MatchOver(account, out _), Against(Opponent()));

        // Main buildings are no mission target; damage is rounded half to even.
        long[] expected = counts ? [2, 1, 0, 1100, 500, 1, 1, 120, 2] : [0, 0, 0, 0, 0, 0, 0, 0, 0];
        Assert.Equal(expected, player.missionsData.current.Select(m => m.current_amount));
    }

    [Theory]
    [InlineData(-50f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_raid_account_cannot_take_damage_progress_back_or_add_what_is_no_number(float damage)
    {
        var player = InRaid("a");
        var mission = Mission(MISSION_TYPE.DAMAGE, "heli1");
        // Starting above zero makes a loss of progress visible, not only a wrong gain.
        mission.current_amount = 30;
        player.missionsData.current.Add(mission);

        RuleRun.Apply(player, p => p.MatchOver(Account([], ("a", 1, damage)), out _), Against(Opponent()));

        Assert.Equal(30, mission.current_amount);
    }

    [Fact]
    public void The_raid_closes_with_an_empty_record_that_carries_the_drop_seed_on()
    {
        var player = InRaid("a");

        RuleRun.Apply(player, p => p.MatchOver(Account([]), out _), Against(Opponent()));

        // The raid had started an hour earlier, so Now shows that the time is set anew. No decor
        // fell, so the seed stays at the 1 that InRaid gave it.
        Assert.Equal(("", 0, Now, 1L), (player.matchData.enemyId, player.matchData.usedHelis.Count, player.matchData.time, player.matchData.dropSeed));
    }

    [Fact]
    public void A_missing_raid_account_settles_as_a_raid_in_which_nothing_fell()
    {
        var player = InRaid("a");
        MatchResult? result = null;

        RuleRun.Apply(player, p => p.MatchOver(null!, out result), Against(Opponent()));

        Assert.Equal(0f, result!.destroyedPercent);
        Assert.Equal(Now + Cooldown, player.helicopters[0].recoveryTime);
    }

    /// <summary>
    /// The target is far above any progress made here, the highest being 1100, so no mission is
    /// completed.
    /// </summary>
    private static PlayerDataBase.Missions.MissionData Mission(string type, string target) =>
        new() { cooldownTime = 0, type = type, target_type = target, target_amount = 100_000 };
}
