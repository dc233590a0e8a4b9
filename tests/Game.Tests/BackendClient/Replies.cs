using System.Text.Json.Nodes;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Platform.Serialization;

namespace Skyraid.Tests.Game.BackendClient;

/// <summary>Server function replies as the backend writes them: every field, nested records whole.</summary>
internal static class Replies
{
    public static string Of(object reply) => JsonUtility.ToJson(reply);

    /// <summary>A reply with one key left out, as a faulty backend might send it.</summary>
    public static string Without(string reply, string key)
    {
        var json = JsonNode.Parse(reply)!.AsObject();
        Assert.True(json.Remove(key), "the reply has no key " + key);
        return json.ToJsonString();
    }

    /// <summary>A copy sharing nothing with <paramref name="record"/>, as a reply decodes it.</summary>
    public static T Copy<T>(T record)
        where T : class => JsonUtility.FromJson<T>(JsonUtility.ToJson(record));

    /// <summary>The four balances of a record, as a reply carries them.</summary>
    public static CurrencyResponse Balances(PlayerDataBase record) =>
        new() { HC = (int)record.HC, SC = (int)record.SC, FL = (int)record.FL, BP = (int)record.BP };

    public static CurrencyResponse Cash(int sc) => new() { SC = sc, FL = 500, HC = 30, BP = 2 };

    public static string Mine(int sc, string instanceId = "m1", long lastClaimTime = 1) => Of(new BuildingResponse
    {
        virtualCurrency = Cash(sc),
        building = new PlayerDataBase.BuildingData { id = "sc_mine", type = BUILDING_TYPE.mine, instanceId = instanceId, lastClaimTime = lastClaimTime },
        baseData = new PlayerDataBase.BaseData(),
        questRewards = [],
        blueprintsData = new PlayerDataBase.BlueprintsData(),
    });

    public static string Clearing(int sc, int cleaningId, string? error = null) => Of(new BaseResponse
    {
        error = error,
        virtualCurrency = Cash(sc),
        baseData = new PlayerDataBase.BaseData { slots = [new() { cleaned = true }], cleaningId = cleaningId, cleaningType = PlayerDataBase.BaseData.CleaningType.SLOT },
        questRewards = ["q1"],
    });
}
