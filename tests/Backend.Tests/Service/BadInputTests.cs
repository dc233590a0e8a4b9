using System.Net;
using System.Text.Json.Nodes;

namespace Skyraid.Tests.Backend.Service;

/// <summary>Bad input gets a clear error, writes nothing, and the service goes on serving.</summary>
public sealed class BadInputTests : IAsyncLifetime
{
    private readonly ManualClock clock = new();
    private RunningBackend backend = null!;
    private ApiClient api = null!;

    public async Task InitializeAsync()
    {
        backend = await RunningBackend.StartAsync(clock);
        api = new ApiClient(backend.Client);
    }

    public async Task DisposeAsync() => await backend.DisposeAsync();

    public static TheoryData<string, string, int> BadBodies => new()
    {
        { "ExecuteCloudScript", "not json at all", 400 },
        { "ExecuteCloudScript", "[1, 2, 3]", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "startClearSlot", "FunctionName": "startClearFog"}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": 5}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "noSuchFunction"}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "startClearSlot", "FunctionParameter": {"slot": "three"}}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "startClearSlot", "FunctionParameter": {"slot": 3.5}}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "startClearSlot", "FunctionParameter": {}}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "startClearSlot", "FunctionParameter": [3]}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "startClearSlot", "FunctionParameter": {"slot": 3, "client_time": "now"}}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "updateBaseData", "FunctionParameter": {"baseData": {"slots": 7}}}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "matchOver", "FunctionParameter": {"data": {"destroyedBuildings": [1]}}}""", 400 },
        { "ExecuteCloudScript", new string('[', 10_000) + new string(']', 10_000), 400 },
        { "ExecuteCloudScript", "{\"FunctionName\": \"startClearSlot\", \"pad\": \"" + new string('x', 300_000) + "\"}", 413 },
        { "NoSuchRequest", "{}", 404 },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task BadInputIsRefusedClearlyAndWritesNothing(string request, string body, int status)
    {
        var (ticket, _) = await api.LoginAsync("careless");
        var before = await api.ResultAsync(ticket, "getAllUserData");

        var (code, reply) = await api.PostAsync(request, body, ticket);

        Assert.Equal(status, (int)code);
        Assert.Equal(status, reply["code"]!.GetValue<int>());
        Assert.Equal(1000, reply["errorCode"]!.GetValue<int>());
        Assert.False(string.IsNullOrEmpty(reply["errorMessage"]!.GetValue<string>()));
        Assert.Equal(before.ToJsonString(), (await api.ResultAsync(ticket, "getAllUserData")).ToJsonString());
        Assert.Null((await api.ResultAsync(ticket, "startClearSlot", new JsonObject { ["slot"] = 3 }, clock.NowMs))["error"]);
    }

    [Fact]
    public async Task ALoginWithoutItsIdIsRefused()
    {
        var (status, reply) = await api.PostAsync("LoginWithAndroidDeviceID", """{"CreateAccount": true}""");

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("AndroidDeviceId", reply["errorMessage"]!.GetValue<string>(), StringComparison.Ordinal);
    }
}
