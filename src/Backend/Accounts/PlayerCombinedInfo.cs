/*
 * Answers a signed-in caller with its own account id and the sections CombinedInfo builds from the
 * request's flags.
 */
using System.Text.Json.Nodes;
using Skyraid.Backend.Api;

namespace Skyraid.Backend.Accounts;

/// <summary>"GetPlayerCombinedInfo": the caller's combined information, by the request's flags.</summary>
public sealed class PlayerCombinedInfo(CombinedInfo info) : IClientRequest
{
    public string Name => "GetPlayerCombinedInfo";

    public bool NeedsSession => true;

    public Task<JsonNode?> HandleAsync(ClientCall call)
    {
        // CombinedInfo would take null and answer nothing, as it does for logins, but here the
        // parameters are the whole request, so absent or null ones are refused.
        var parameters = RequestFields.OptionalObject(call.Body, "InfoRequestParameters")
            ?? throw RequestFields.Invalid("InfoRequestParameters", "an object");
        return Task.FromResult<JsonNode?>(new JsonObject
        {
            ["PlayFabId"] = call.SessionAccount.Id,
            ["InfoResultPayload"] = info.Payload(parameters, call.SessionAccount),
        });
    }
}
