using Korvane.PlayerData;

namespace Korvane.Json;

/// <summary>
/// One opponent offered for a raid ("getEnemies"): the opponent's whole record, in the player record's JSON form,
/// with its account id. Its estimates are what a raid that destroys the whole base would pay the player the
/// rules run for; it answers none of the record's actions.
/// </summary>
public sealed class EnemyData : PlayerDataBase
{
    /// <summary>The opponent's account id, sent as "enemyId" when a raid starts.</summary>
    public string id = "";

    /// <summary>A fixed experience reward; above 0 only for the tutorial's scripted opponents.</summary>
    public int ftue_xp;

    /// <summary>Cash a raid could take: above the vault's protected amount, and from the cash mines above their protected share.</summary>
    public long FarmeableSC => WholeBase().CashLoot;

    /// <summary>Fuel a raid could take, as <see cref="FarmeableSC"/> with the fuel amounts and mines.</summary>
    public long FarmeableFL => WholeBase().FuelLoot;

    /// <summary>
    /// The experience the player would earn by destroying this base: the tutorial's fixed reward, or the
    /// buildings' experience scaled by the strength of this base against the player's squad, at most the
    /// experience one raid may give at the player's level.
    /// </summary>
    public long GetTotalXPReward()
    {
        if (ftue_xp > 0)
        {
            return ftue_xp;
        }

        var rules = RulesContext.Current;
        var player = rules.Player;
        rules.TitleData.levelData.GetLevel(player.xp, out var levelRow);
        return WholeBase().ExperienceAgainst(GetDefensePower(), player.GetAttackPower(), levelRow.xp_max_battle);
    }

    private RaidTally WholeBase() => RaidTally.Of(this, static _ => true);
}
