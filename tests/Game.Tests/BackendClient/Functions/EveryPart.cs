using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Serialization;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.BackendClient.Functions;

/// <summary>
/// One reply holding every part that any server function merges, each with a value the starting record does not
/// have. Reply records skip keys they lack, so the same text answers every function, and comparing the copy after
/// the merge with <see cref="Expected"/> shows exactly which parts a function took over: no more, no fewer.
/// </summary>
internal static class EveryPart
{
    /// <summary>The parts a function takes over whole; a reply without one of them is a failed call.</summary>
    public static readonly string[] WholeRecords =
    [
        "blueprintsData", "heliSlots", "consumables", "questRewards", "matchData", "missionsData", "baseData", "forgeData",
        "dailyRewards", "cratesData", "offersData", "helicopters",
    ];

    /// <summary>The record before the merge: two owned helicopters ("h-1", "h-0") and a base of the rules' small game.</summary>
    public static PlayerDataServer Start()
    {
        var player = RulesFixture.Player();
        (player.HC, player.SC, player.FL, player.BP) = (50, 1000, 900, 20);
        player.helicopters.Add(RulesFixture.Heli("heli1", "h-1"));
        player.helicopters.Add(RulesFixture.Heli("heli2", "h-0"));
        player.heliSlots = new PlayerDataBase.HelicopterSlots { max = 2, slots = ["h-1", "h-0"] };
        player.questRewards = ["q1"];
        player.fakeAttackData.lastAttackTime = 17;
        return player.Clone<PlayerDataServer>();
    }

    /// <summary>The reply, with an "error" key when <paramref name="error"/> is given, and without the keys named.</summary>
    public static string Reply(string? error = null, params string[] without)
    {
        var source = Source();
        var reply = new JsonObject
        {
            ["virtualCurrency"] = new JsonObject { ["HC"] = source.HC, ["SC"] = source.SC, ["FL"] = source.FL, ["BP"] = source.BP },
            ["helicopter"] = Node(NewHelicopter()),
            ["helicopters"] = new JsonArray(Node(ChangedHelicopter()), Node(NewFlownHelicopter())),
            ["building"] = Node(NewBuilding()),
            ["vipTime"] = source.vipTime,
            ["ftueStep"] = (int)source.ftueStep,
            ["blueprintsData"] = Node(source.blueprintsData),
            ["heliSlots"] = Node(source.heliSlots),
            ["consumables"] = Node(source.consumables),
            ["questRewards"] = new JsonArray([.. source.questRewards.Select(static q => JsonValue.Create(q))]),
            ["matchData"] = Node(source.matchData),
            ["missionsData"] = Node(source.missionsData),
            ["baseData"] = Node(source.baseData),
            ["forgeData"] = Node(source.forgeData),
            ["dailyRewards"] = Node(source.dailyRewards),
            ["cratesData"] = Node(source.cratesData),
            ["offersData"] = Node(source.offersData),
            ["fakeAttackData"] = Node(source.fakeAttackData),
        };
        if (error is not null)
        {
            reply["error"] = error;
        }

        foreach (var key in without)
        {
            Assert.True(reply.Remove(key), "the reply has no part " + key);
        }

        return reply.ToJsonString();
    }

    /// <summary>
    /// <paramref name="before"/> with the reply's <paramref name="parts"/> taken over: "currencies" is the four
    /// balances, "helicopter" and "building" add the reply's new one, "helicopters" replaces "h-1" and adds "h-2";
    /// any other part is the record's field of that name.
    /// </summary>
    public static PlayerDataServer Expected(PlayerDataServer before, IEnumerable<string> parts)
    {
        var expected = before.Clone<PlayerDataServer>();
        var source = Source();
        foreach (var part in parts)
        {
            switch (part)
            {
                case "currencies":
                    (expected.HC, expected.SC, expected.FL, expected.BP) = (source.HC, source.SC, source.FL, source.BP);
                    break;
                case "helicopter":
                    expected.helicopters.Add(NewHelicopter());
                    break;
                case "helicopters":
                    expected.helicopters[expected.helicopters.FindIndex(static h => h.instanceId == "h-1")] = ChangedHelicopter();
                    expected.helicopters.Add(NewFlownHelicopter());
                    break;
                case "building":
                    expected.buildings.Add(NewBuilding());
                    break;
                default:
                    var field = typeof(PlayerDataBase).GetField(part) ?? throw new ArgumentException("no record part " + part, nameof(parts));
                    field.SetValue(expected, field.GetValue(source));
                    break;
            }
        }

        return expected;
    }

    /// <summary>What the reply's parts hold; none equals the starting record's.</summary>
    private static PlayerDataServer Source()
    {
        var source = new PlayerDataServer
        {
            HC = 11,
            SC = 22,
            FL = 33,
            BP = 44,
            vipTime = 555,
            ftueStep = FTUE_STEP.SecondBreed,
            questRewards = ["q-merged"],
            blueprintsData = new PlayerDataBase.BlueprintsData { building = "heli2", buildingTime = 77, randomSeed = 5 },
            heliSlots = new PlayerDataBase.HelicopterSlots { max = 4, slots = ["h-new", "h-1"] },
            matchData = new PlayerDataBase.MatchData("enemy-9", 3, 123),
            missionsData = new PlayerDataBase.Missions { level = 3, count = 9 },
            forgeData = new PlayerDataBase.ForgeData { slots = 3, randomSeed = 4 },
            dailyRewards = new PlayerDataBase.DailyRewards { dayCount = 5, nextReward = 99 },
            cratesData = new PlayerDataBase.CrateData { randomSeed = 8, crates = [new() { owned = 2 }] },
            offersData = new PlayerDataBase.OffersData { dailyResetTime = 1234, valuePackBought = true },
            fakeAttackData = new PlayerDataBase.FakeAttackData { lastAttackTime = 4242, randomSeed = 6 },
        };
        source.consumables.repairKit = 7;
        source.consumables.timeBoost = [1, 2];
        source.baseData.cleaningId = 4;
        source.baseData.fogUnlocked = 2;
        return source;
    }

    private static PlayerDataBase.HelicopterData NewHelicopter() => RulesFixture.Heli("heli3", "h-new", level: 1);

    private static PlayerDataBase.HelicopterData ChangedHelicopter() => RulesFixture.Heli("heli1", "h-1", level: 2, xp: 30);

    private static PlayerDataBase.HelicopterData NewFlownHelicopter() => RulesFixture.Heli("heli2", "h-2", xp: 5);

    private static PlayerDataBase.BuildingData NewBuilding() => RulesFixture.Placed("sc_mine", BUILDING_TYPE.mine, 1, "b-new");

    private static JsonNode Node(object part) => JsonNode.Parse(JsonUtility.ToJson(part))!;
}
