/*
 * Logs a benchmark player in over HTTP, then lets it send one prepared save request over and over.
 * JoinAsync is the way to an instance: it trades the device id for a ticket, reads the player's
 * record with it and builds the request from that record. ActAsync posts that same text each time,
 * so a timed action includes no building of the request.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Skyraid.Bench.Backend;

/// <summary>One player of the benchmark: logged in, record loaded, sending its base layout as the game does after a move.</summary>
public sealed class BenchPlayer
{
    private readonly HttpClient http;
    private readonly string ticket;
    private readonly string body;

    private BenchPlayer(HttpClient http, string ticket, string body)
    {
        this.http = http;
        this.ticket = ticket;
        this.body = body;
    }

    public static async Task<BenchPlayer> JoinAsync(HttpClient http, string deviceId)
    {
        var login = await PostAsync(http, "LoginWithAndroidDeviceID", null, new JsonObject { ["AndroidDeviceId"] = deviceId, ["CreateAccount"] = true }.ToJsonString());
        var ticket = login["SessionTicket"]!.GetValue<string>();
        var record = (await PostAsync(http, "ExecuteCloudScript", ticket, new JsonObject { ["FunctionName"] = "getAllUserData" }.ToJsonString()))["FunctionResult"]!;
        // A JsonNode can have only one parent, so the layout is cloned before it goes into the new
        // request; adding the attached node would throw.
        var upload = record["baseData"]!.DeepClone().AsObject();
        upload["cleaningType"] = "NONE";
        var call = new JsonObject
        {
            ["FunctionName"] = "updateBaseData",
            ["FunctionParameter"] = new JsonObject
            {
                ["baseData"] = upload,
                ["sessionTicket"] = ticket,
                ["version"] = "_3",
                ["analytics"] = null,
                ["app_version"] = "bench",
            },
            ["GeneratePlayStreamEvent"] = true,
        };
        return new BenchPlayer(http, ticket, call.ToJsonString());
    }

    public async Task ActAsync()
    {
        var data = await PostAsync(http, "ExecuteCloudScript", ticket, body);
        // A failed script still comes back inside "data", so PostAsync lets it through and both
        // error places are checked here. A JSON null reads as null and counts as no error.
        if (data["Error"] is not null || data["FunctionResult"]?["error"] is not null)
        {
            throw new InvalidOperationException("the action failed: " + data.ToJsonString());
        }
    }

    private static async Task<JsonObject> PostAsync(HttpClient http, string request, string? ticket, string body)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, "/Client/" + request) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
        if (ticket is not null)
        {
            // Set on the message, not on the client's default headers, because the players share
            // one HttpClient.
            message.Headers.Add("X-Authorization", ticket);
        }

        using var response = await http.SendAsync(message);
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
        return reply["data"] as JsonObject ?? throw new InvalidOperationException("the request failed: " + reply.ToJsonString());
    }
}
