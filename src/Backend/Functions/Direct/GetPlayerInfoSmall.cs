using Korvane.Functions;
using System.Text.Json.Nodes;
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Backend.Storage;
using Skyraid.Platform.Serialization;

namespace Skyraid.Backend.Functions.Direct;

/// <summary>
/// "getPlayerInfoSmall": the name and level of another account, shown when the player's Google identity belongs
/// to it. An account without player data answers error with accountDontExist; an unknown account, error alone.
/// </summary>
public sealed class GetPlayerInfoSmall : IServerFunction
{
    public string Name => DirectFunctions.GetPlayerInfoSmall;

    public JsonNode Run(FunctionCall call)
    {
        var userId = call.Parameters.Text("userId");
        var (owner, stored) = call.Read(connection => (AccountStore.Find(connection, null, userId), PlayerStore.Load(connection, null, userId)));
        if (owner is null)
        {
            return ReplyJson.Write(new PlayerInfoSmall { error = true });
        }

        if (stored is null)
        {
            return ReplyJson.Write(new PlayerInfoSmall { error = true, accountDontExist = true });
        }

        var record = JsonUtility.FromJson<PlayerDataClient>(stored.Record);
        var level = call.Data.TitleDataFor(record.segments, owner.Created).levelData.GetLevel(record.xp);
        return ReplyJson.Write(new PlayerInfoSmall { name = record.name, level = level });
    }
}
