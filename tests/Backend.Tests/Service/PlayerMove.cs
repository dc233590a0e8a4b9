using System.Text.Json.Nodes;
using Korvane.PlayerData;

namespace Skyraid.Tests.Backend.Service;

/// <summary>One action as the game makes it: the server function it queues with its parameters, and the rule the game applied to its client copy.</summary>
public sealed record PlayerMove(string Function, JsonObject Parameters, Action<PlayerDataClient> Rule)
{
    /// <summary>Whether the call goes up even when the game's rule refuses it; an upload the game never makes then does not.</summary>
    public bool QueuedWhenRefused { get; init; } = true;

    /// <summary>The facade's action when it is not the server function's own: a move or a repair uploads the base.</summary>
    public string? Action { get; init; }

    public override string ToString() => (Action is null ? "" : Action + " as ") + Function + " " + Parameters.ToJsonString();
}
