/*
 * Fetches the backend's plain web pages without logging in and checks status, content and caching
 * header. xUnit makes a new instance for each test case and awaits InitializeAsync before it and
 * DisposeAsync after it, so every case talks to a backend of its own.
 */
using System.Net;
using System.Text.Json;

namespace Skyraid.Tests.Backend;

public sealed class StatusPagesTests : IAsyncLifetime
{
    private RunningBackend backend = null!;

    public async Task InitializeAsync() => backend = await RunningBackend.StartAsync();

    public async Task DisposeAsync() => await backend.DisposeAsync();

    [Fact]
    public void TheServiceListensOnLoopbackAndMakesItsDataFolder()
    {
        // IPAddress.Parse takes only a literal address, so a host name such as localhost would
        // fail the test too.
        Assert.True(IPAddress.IsLoopback(IPAddress.Parse(backend.Client.BaseAddress!.Host)));
        // Port 0 is a request for any free port, so the client's address must carry the port
        // really bound.
        Assert.NotEqual(0, backend.Client.BaseAddress.Port);
        Assert.True(Directory.Exists(backend.DataDirectory));
    }

    [Theory]
    [InlineData("/status.html")]
    [InlineData("/status.html?r=00123456780987654321")]
    public async Task TheStatusPageSaysOkWhateverTheQuery(string path)
    {
        using var response = await backend.Client.GetAsync(path);

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        Assert.Equal("ok", await response.Content.ReadAsStringAsync());
        // Without the header the value is null, which Assert.True also rejects.
        Assert.True(response.Headers.CacheControl?.NoStore);
    }

    [Fact]
    public async Task TheVersionPageNamesBuildFourForEachStore()
    {
        using var response = await backend.Client.GetAsync("/version2.html?r=1");

        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        using var page = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        // GetInt32 throws on a JSON string, so the build must be sent as a number.
        Assert.Equal(4, page.RootElement.GetProperty("android").GetInt32());
        Assert.Equal(4, page.RootElement.GetProperty("ios").GetInt32());
        Assert.True(response.Headers.CacheControl?.NoStore);
    }

    [Fact]
    public async Task AnyOtherPageIsNotFound()
    {
        // One letter short of the served page, so a match by prefix would be caught.
        using var response = await backend.Client.GetAsync("/status.htm");

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
