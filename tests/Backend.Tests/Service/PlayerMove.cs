using System.Text.Json.Nodes;
using Korvane.PlayerData;

namespace Skyraid.Tests.Backend.Service;

/// <summary>One action as the game makes it: the server function it queues with its parameters, and the rule the game applied to its client copy.</summary>
public sealed record PlayerMove(string Function, JsonObject Parameters, Action<PlayerDataClient> Rule)
{
    public override string ToString() => Function + " " + Parameters.ToJsonString();
}
