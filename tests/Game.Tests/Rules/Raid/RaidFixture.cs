using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Korvane.Raid;
using Skyraid.Tests.Game.Rules.Helicopters;
using static Skyraid.Tests.Game.Rules.Helicopters.HangarFixture;

namespace Skyraid.Tests.Game.Rules.Raid;

/// <summary>
/// An opponent's base of 2000 health: a vault (1000 health, 10 xp), a turret in a slot (600, 40 xp, defence 35)
/// and a cash mine in a slot (400, 5 xp) holding 500 of which 400 are protected; a fuel mine is kept in storage.
/// The opponent holds 1200 cash and 600 fuel, of which its vault protects 200 and 100.
/// </summary>
internal static class RaidFixture
{
    public const string EnemyId = "enemy";
    public const string Vault = "e-vault";
    public const string Turret = "e-turret";
    public const string CashMine = "e-sc";
    public const string StoredMine = "e-fl";

    public static EnemyData Opponent(string id = EnemyId, long sc = 1200, long fl = 600, int mineHours = 5, int ftueXp = 0)
    {
        var opponent = new EnemyData { id = id, SC = sc, FL = fl, ftue_xp = ftueXp };
        opponent.buildings.AddRange(
        [
            new() { id = "vault", type = BUILDING_TYPE.main, instanceId = Vault },
            new() { id = "turret000", type = BUILDING_TYPE.defensive, instanceId = Turret },
            new() { id = "sc_mine", type = BUILDING_TYPE.mine, instanceId = CashMine, lastClaimTime = Now - (mineHours * Hour) },
            new() { id = "fl_mine", type = BUILDING_TYPE.mine, instanceId = StoredMine, lastClaimTime = Now - (5 * Hour) },
        ]);
        opponent.baseData.slots = [new() { cleaned = true, id = Turret }, new() { cleaned = true, id = CashMine }, new() { cleaned = true }];
        return opponent;
    }

    /// <summary>A raid against these opponents, at the fixture's time.</summary>
    public static Situation Against(params EnemyData[] opponents) =>
        new(Opponents: opponents.ToDictionary(o => o.id, PlayerDataBase (o) => o));

    public static Situation Against(TitleDataSet tables, params EnemyData[] opponents) => Against(opponents) with { Tables = tables };

    /// <summary>A player with heli1 "a" in the squad, in the middle of a raid against the opponent that the listed helicopters flew.</summary>
    public static PlayerDataClient InRaid(params string[] flown)
    {
        var player = Squad(Heli("heli1", "a"));
        player.matchData = new PlayerDataBase.MatchData(EnemyId, 1, Now - Hour);
        player.matchData.usedHelis.AddRange(flown);
        return player;
    }

    /// <summary>The raid's account: what fell, and each helicopter's health at the end of its flight.</summary>
    public static GameProgressData Account(string[] destroyed, params (string id, double hp, float damage)[] flights)
    {
        var data = new GameProgressData();
        data.destroyedBuildings.UnionWith(destroyed);
        foreach (var (id, hp, damage) in flights)
        {
            data.usedHelis[id] = new GameProgressData.HelicopterGameData { hp = hp, damage = damage };
        }

        return data;
    }
}
