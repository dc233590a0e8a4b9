using System.Text.Json.Nodes;
using Korvane.PlayerData;
using Skyraid.Backend;
using Skyraid.Backend.GameData;
using Skyraid.Platform.Serialization;

namespace Skyraid.Tests.Backend.Service;

/// <summary>The game's own rules run here, on the same shipped data the backend judges by: what the game's client copy would do.</summary>
public static class LocalRules
{
    public static readonly ShippedData Data = ShippedData.Load(ContentFolder.Default);

    public static PlayerDataClient Record(JsonNode json) => JsonUtility.FromJson<PlayerDataClient>(json.ToJsonString());

    /// <param name="ids">Where new buildings and helicopters get their ids; the game's local ids by default.</param>
    public static RulesContext Context(PlayerDataBase player, long now, IInstanceIdSource? ids = null) => new()
    {
        Player = player,
        Now = now,
        TitleData = Data.TitleDataFor(player.segments, 0),
        Catalog = Data.Catalog,
        Tutorial = Data.Tutorial.ViewFor(player.ftueStep),
        Ids = ids ?? new LocalInstanceIds(),
    };

    /// <summary>The record after the game's rule ran on it at <paramref name="now"/>.</summary>
    public static PlayerDataClient Apply(JsonNode record, long now, Action<PlayerDataClient> action, IInstanceIdSource? ids = null)
    {
        var player = Record(record);
        player.Apply(Context(player, now, ids), action);
        return player;
    }
}
