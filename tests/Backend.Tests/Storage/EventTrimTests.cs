using System.Globalization;
using Skyraid.Backend.Storage;

namespace Skyraid.Tests.Backend.Storage;

/// <summary>
/// An account keeps its latest events: the writer drops older ones after a group, the first time it sees the account
/// and then once the account gathered <see cref="EventTrim.Slack"/> more, so it never holds more than that above the bound.
/// </summary>
public sealed class EventTrimTests : IAsyncLifetime
{
    private readonly string dataDirectory = RunningBackend.NewDataDirectory();
    private BackendDatabase database = null!;
    private string account = "";
    private int appended;

    public async Task InitializeAsync()
    {
        database = BackendDatabase.Open(dataDirectory);
        account = await database.WriteAsync((connection, transaction) => AccountStore.Create(connection, transaction, 1_000).Id);
    }

    public async Task DisposeAsync()
    {
        await database.DisposeAsync();
        Directory.Delete(Path.GetDirectoryName(dataDirectory)!, recursive: true);
    }

    [Fact]
    public async Task AnAccountKeepsItsLatestEventsAndNeverMoreThanTheSlackAboveThem()
    {
        await AppendAsync(EventStore.KeptPerAccount + 7);
        Assert.Equal((EventStore.KeptPerAccount, 7), Kept());

        for (var i = 0; i < EventTrim.Slack - 1; i++)
        {
            await AppendAsync(1);
        }

        Assert.Equal((EventStore.KeptPerAccount + EventTrim.Slack - 1, 7), Kept());

        await AppendAsync(1);
        Assert.Equal((EventStore.KeptPerAccount, 7 + EventTrim.Slack), Kept());
    }

    /// <summary>Appends events numbered on from the last, in one write.</summary>
    private Task AppendAsync(int count) => database.WriteAsync((connection, transaction) =>
    {
        for (var i = 0; i < count; i++)
        {
            EventStore.Append(connection, transaction, account, "n", EventBody.Pack((appended++).ToString(CultureInfo.InvariantCulture)), 1_000);
        }
    });

    /// <summary>How many events the account holds, and the number of the oldest.</summary>
    private (int count, int oldest) Kept()
    {
        var events = database.Read(connection => EventStore.Of(connection, account));
        return (events.Count, int.Parse(events[0].body, CultureInfo.InvariantCulture));
    }
}
