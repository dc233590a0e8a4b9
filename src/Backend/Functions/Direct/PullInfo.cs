using Korvane.Functions;
using System.Text.Json.Nodes;
using Korvane.Json;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions.Direct;

/// <summary>"pullInfo": the backend's time, and whether a real player raided the base since it last looked ("checkAttack").</summary>
public sealed class PullInfo : IServerFunction
{
    public string Name => DirectFunctions.PullInfo;

    public JsonNode Run(FunctionCall call)
    {
        var attacked = call.Parameters.OptionalBool("checkAttack", false) && call.Read(connection => RaidStore.Any(connection, call.Account.Id));
        return ReplyJson.Write(new PulledInfo { playfabTime = call.ServerNow, attacked = attacked });
    }
}
