/*
 * Runs operator commands against the data folder of a backend that is already serving, then reads
 * its public pages over HTTP to see whether the change arrived. xUnit creates the class anew for
 * each test, so InitializeAsync gives every case its own backend and no setting carries over to
 * the next.
 */
using System.Text.Json;
using Skyraid.Backend.Operator;

namespace Skyraid.Tests.Backend.Service;

/// <summary>The operator's verbs change the database of a data folder, and the running service follows at once.</summary>
public sealed class OperatorTests : IAsyncLifetime
{
    private RunningBackend backend = null!;

    public async Task InitializeAsync() => backend = await RunningBackend.StartAsync();

    public async Task DisposeAsync() => await backend.DisposeAsync();

    [Fact]
    public async Task MaintenanceTurnsTheStatusPageToUmAndBack()
    {
        Assert.Equal(0, await RunAsync("maintenance", "on"));
        Assert.Equal("um", await backend.Client.GetStringAsync("/status.html?r=1"));

        Assert.Equal(0, await RunAsync("maintenance", "off"));
        Assert.Equal("ok", await backend.Client.GetStringAsync("/status.html?r=2"));
    }

    [Fact]
    public async Task MinVersionSetsTheBuildTheVersionPageNames()
    {
        Assert.Equal(0, await RunAsync("min-version", "7"));

        using var page = JsonDocument.Parse(await backend.Client.GetStringAsync("/version2.html"));
        Assert.Equal(7, page.RootElement.GetProperty("android").GetInt32());
        Assert.Equal(7, page.RootElement.GetProperty("ios").GetInt32());
    }

    /// <summary>
    /// Exit code 2 stands for a value the verb cannot take. The ban has a value of an acceptable
    /// form but is tried where nobody has logged in, and ends with 1.
    /// </summary>
    [Theory]
    [InlineData("maintenance", "maybe", 2)]
    [InlineData("min-version", "-3", 2)]
    [InlineData("min-version", "seven", 2)]
    [InlineData("ban", "0000000000000000", 1)]
    public async Task AVerbItCannotDoSaysSo(string verb, string value, int exitCode)
    {
        var errors = new StringWriter();

        Assert.Equal(exitCode, await OperatorCommand.RunAsync([verb, value, "--data-dir", backend.DataDirectory], TextWriter.Null, errors));
        Assert.NotEmpty(errors.ToString());
        // The status page must still say "ok", which shows that "maintenance maybe" was not taken
        // as "on".
        Assert.Equal("ok", await backend.Client.GetStringAsync("/status.html"));
    }

    /// <summary>
    /// Passes back the exit code and discards both outputs; the test for failing verbs calls the
    /// command directly because it needs the error text.
    /// </summary>
    private Task<int> RunAsync(string verb, string value) =>
        OperatorCommand.RunAsync([verb, value, "--data-dir", backend.DataDirectory], TextWriter.Null, TextWriter.Null);
}
