using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Skyraid.Tests.Backend.Service;

/// <summary>The client API as the game's backend package speaks it: PlayFab-shaped requests over real HTTP.</summary>
public sealed class ApiClient(HttpClient http)
{
    public Task<(HttpStatusCode status, JsonObject reply)> PostAsync(string request, string body, string? ticket = null) =>
        PostAsync(request, new StringContent(body, Encoding.UTF8, "application/json"), ticket);

    /// <summary>Sends a body as the bytes given, whether or not they are UTF-8.</summary>
    public Task<(HttpStatusCode status, JsonObject reply)> PostAsync(string request, byte[] body, string? ticket = null) =>
        PostAsync(request, new ByteArrayContent(body), ticket);

    /// <summary>Sends a body in chunks, with no length said up front.</summary>
    public Task<(HttpStatusCode status, JsonObject reply)> PostChunkedAsync(string request, byte[] body, string? ticket = null) =>
        PostAsync(request, new ChunkedContent(body), ticket);

    private async Task<(HttpStatusCode status, JsonObject reply)> PostAsync(string request, HttpContent content, string? ticket)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, "/Client/" + request) { Content = content };
        if (ticket is not null)
        {
            message.Headers.Add("X-Authorization", ticket);
        }

        using var response = await http.SendAsync(message);
        return (response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject());
    }

    public Task<(HttpStatusCode status, JsonObject reply)> PostAsync(string request, JsonObject body, string? ticket = null) =>
        PostAsync(request, body.ToJsonString(), ticket);

    /// <summary>A device-id login that makes the account when needed: the ticket and the account id.</summary>
    public async Task<(string ticket, string account)> LoginAsync(string deviceId)
    {
        var (_, reply) = await PostAsync("LoginWithAndroidDeviceID", new JsonObject
        {
            ["AndroidDeviceId"] = deviceId,
            ["CreateAccount"] = true,
            ["InfoRequestParameters"] = new JsonObject { ["GetTitleData"] = true, ["GetUserAccountInfo"] = true },
        });
        var data = Data(reply);
        return (data["SessionTicket"]!.GetValue<string>(), data["PlayFabId"]!.GetValue<string>());
    }

    /// <summary>Calls a server function as the game does (the envelope's keys included) and answers the whole "data".</summary>
    public async Task<JsonObject> ExecuteAsync(string ticket, string function, JsonObject? parameters = null, long? clientTime = null)
    {
        var (_, reply) = await TryExecuteAsync(ticket, function, parameters, clientTime);
        return Data(reply);
    }

    /// <summary>The same call, answered as it came back, a refused request too.</summary>
    public async Task<(HttpStatusCode status, JsonObject reply)> TryExecuteAsync(string ticket, string function, JsonObject? parameters = null, long? clientTime = null)
    {
        parameters ??= new JsonObject();
        if (clientTime is { } time)
        {
            parameters["client_time"] = time;
        }

        parameters["sessionTicket"] = ticket;
        parameters["version"] = "_3";
        parameters["analytics"] = null;
        parameters["app_version"] = "1.0";
        return await PostAsync("ExecuteCloudScript", new JsonObject
        {
            ["FunctionName"] = function,
            ["FunctionParameter"] = parameters,
            ["RevisionSelection"] = "Live",
            ["GeneratePlayStreamEvent"] = true,
        }, ticket);
    }

    /// <summary>The function's result of a call that must not fail in the script.</summary>
    public async Task<JsonObject> ResultAsync(string ticket, string function, JsonObject? parameters = null, long? clientTime = null)
    {
        var data = await ExecuteAsync(ticket, function, parameters, clientTime);
        Assert.Null(data["Error"]);
        return data["FunctionResult"]!.AsObject();
    }

    public static JsonObject Data(JsonObject reply)
    {
        Assert.True(reply["code"]!.GetValue<int>() == 200, "the request failed: " + reply.ToJsonString());
        return reply["data"]!.AsObject();
    }
}
