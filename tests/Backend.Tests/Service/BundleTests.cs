/*
 * Starts a fresh backend for each test and fetches its bundles over HTTP, checking that the
 * manifest describes the served files truthfully.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;

namespace Skyraid.Tests.Backend.Service;

/// <summary>The content bundles: a manifest of the four labels, and files that are exactly what it names.</summary>
public sealed class BundleTests : IAsyncLifetime
{
    private RunningBackend backend = null!;

    public async Task InitializeAsync() => backend = await RunningBackend.StartAsync();

    public async Task DisposeAsync() => await backend.DisposeAsync();

    [Fact]
    public async Task EveryLabelHasBundlesWhoseBytesMatchTheirHashAndSize()
    {
        var manifest = JsonNode.Parse(await backend.Client.GetStringAsync("/bundles/manifest.json"))!["labels"]!.AsArray();

        // Compares the sequence, so a missing, extra or reordered label fails.
        Assert.Equal(["part00", "part01", "part02", "part03"], manifest.Select(l => l!["label"]!.GetValue<string>()));
        foreach (var bundle in manifest.SelectMany(l => l!["bundles"]!.AsArray()))
        {
            var bytes = await backend.Client.GetByteArrayAsync("/bundles/" + bundle!["name"]!.GetValue<string>());
            Assert.Equal(bundle["size"]!.GetValue<int>(), bytes.Length);
            // The manifest's hash is the SHA-256 of the raw file in lowercase hex; uppercase
            // digits would not match.
            Assert.Equal(bundle["hash"]!.GetValue<string>(), Convert.ToHexStringLower(SHA256.HashData(bytes)));
        }
    }

    [Fact]
    public async Task AnUnknownBundleIsNotFound()
    {
        // GetAsync returns a 404 as a response to inspect, where the GetByteArrayAsync used above
        // would throw.
        using var response = await backend.Client.GetAsync("/bundles/part09_nothing.bundle");

        Assert.Equal(System.Net.HttpStatusCode.NotFound, response.StatusCode);
    }
}
