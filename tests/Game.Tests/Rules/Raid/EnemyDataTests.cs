/*
 * Checks what an opponent is said to be worth before a raid (experience, farmable cash and fuel)
 * and how its record survives JSON. The amounts are read through RuleRun.Read, which supplies the
 * player whose cap and squad they depend on. One test also settles a full raid, so that the
 * estimate and the loot paid are held to the same numbers.
 */
using Korvane.Json;
using Korvane.Raid;
using Skyraid.Platform.Serialization;
using Skyraid.Tests.Game.Rules.Helicopters;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;
using static Skyraid.Tests.Game.Rules.Raid.RaidFixture;

namespace Skyraid.Tests.Game.Rules.Raid;

public sealed class EnemyDataTests
{
    [Fact]
    public void A_tutorial_opponent_pays_its_fixed_experience_whatever_its_buildings()
    {
        var opponent = Opponent(ftueXp: 25);

        Assert.Equal(25, RuleRun.Read(Squad(Heli("heli1", "a")), opponent.GetTotalXPReward));
    }

    /// <summary>
    /// The standing buildings add up to 55: at 0 xp the player's cap cuts that to 50, while at 300
    /// xp the cap no longer bites.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(300, 55)]
    public void The_experience_estimate_counts_the_buildings_standing_in_the_base_up_to_the_players_cap(long playerXp, long experience)
    {
        // Vault 10, turret 40 and cash mine 5; the fuel mine in storage counts for nothing. Defence and attack are both 35.
        var player = Squad(Heli("heli1", "a"));
        player.xp = playerXp;

        Assert.Equal(experience, RuleRun.Read(player, Opponent().GetTotalXPReward));
    }

    /// <summary>
    /// Cash below the protected amount gives 0, not a negative: 15,000 against 20,000. The mine
    /// gathers 100 an hour, so 5 hours add 500 - 400 = 100 and 4 hours add nothing.
    /// </summary>
    [Theory]
    [InlineData(30_000, null, 10_000)]
    [InlineData(15_000, null, 0)]
    [InlineData(30_000, 5, 10_100)]
    [InlineData(30_000, 4, 10_000)]
    public void Farmable_cash_is_above_the_vaults_protected_amount_and_each_cash_mines_protected_share(long cash, int? mineHours, long farmable)
    {
        // The second vault level protects 20,000 of each; a mine holding 500 keeps 400 of them.
        var opponent = Opponent(sc: cash, mineHours: mineHours ?? 0);
        opponent.buildings[0].level = 1;
        if (mineHours is null)
        {
            opponent.buildings.RemoveAll(b => b.id == "sc_mine");
        }

        Assert.Equal(farmable, RuleRun.Read(Player(), () => opponent.FarmeableSC));
    }

    [Fact]
    public void Farmable_fuel_leaves_out_a_mine_kept_in_storage_and_is_what_a_full_raid_credits()
    {
        var opponent = Opponent(fl: 600);
        var player = InRaid("a");
        MatchResult? result = null;

        var farmable = RuleRun.Read(player, () => (opponent.FarmeableSC, opponent.FarmeableFL));
        RuleRun.Apply(player, p => p.MatchOver(Account([Vault, Turret, CashMine, StoredMine]), out result), Against(opponent));

        // Cash is 1200 - 200 from the vault plus 100 from the mine; fuel is 600 - 100. The player
        // has room for both, so capacity does not trim the credit.
        Assert.Equal((1100L, 500L), farmable);
        Assert.Equal(farmable, (result!.SC, result.FL));
    }

    [Fact]
    public void An_opponent_reads_the_record_form_with_its_id_and_fixed_experience()
    {
        var sent = Opponent(ftueXp: 3);
        var json = JsonUtility.ToJson(sent);

        var read = JsonUtility.FromJson<EnemyData>(json);

        Assert.Equal((EnemyId, 3, 1200L), (read.id, read.ftue_xp, read.SC));
        Assert.Equal(sent.buildings.Select(b => b.instanceId), read.buildings.Select(b => b.instanceId));
        // Pins the member order as well as the values: id and ftue_xp are written after the rest
        // of the record.
        Assert.EndsWith("\"id\":\"enemy\",\"ftue_xp\":3}", json, StringComparison.Ordinal);
    }
}
