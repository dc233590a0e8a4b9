using System.Text.Json.Nodes;

namespace Skyraid.Tests.Game.BackendClient;

/// <summary>One request the game sent to the fake backend, as it went over the wire.</summary>
public sealed class FakeCall
{
    public required string Request { get; init; }

    /// <summary>The "X-Authorization" header; null when the request carried none.</summary>
    public string? Ticket { get; init; }

    public required string BodyText { get; init; }

    public JsonObject Body => (JsonObject)JsonNode.Parse(BodyText)!;

    /// <summary>For a server function call: its name; else null.</summary>
    public string? Function => Request == "ExecuteCloudScript" ? (string?)Body["FunctionName"] : null;

    /// <summary>For a server function call: its parameter object exactly as sent.</summary>
    public string Parameters => Body["FunctionParameter"]!.ToJsonString();

    public JsonObject ParameterObject => (JsonObject)Body["FunctionParameter"]!;
}
