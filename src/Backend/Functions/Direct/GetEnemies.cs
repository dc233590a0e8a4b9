using Korvane.Functions;
using System.Text.Json.Nodes;
using Korvane.Json;
using Skyraid.Backend.Opponents;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions.Direct;

/// <summary>"getEnemies": the opponents offered for a raid. The list is kept as offered: raids are judged against it.</summary>
public sealed class GetEnemies(OpponentFinder finder) : IServerFunction
{
    public string Name => DirectFunctions.GetEnemies;

    public JsonNode Run(FunctionCall call)
    {
        var opponents = finder.For(call);
        var kept = OpponentRecords.Write(opponents);
        var account = call.Account.Id;
        call.Write((connection, transaction) => OpponentStore.SetOffered(connection, transaction, account, kept));
        return ReplyJson.Write(new GetEnemiesResponse { enemies = opponents });
    }
}
