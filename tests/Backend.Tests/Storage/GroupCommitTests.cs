/*
 * Holds the database's writer inside one write while six players' writes queue behind it, then
 * lets it go so that the six are taken as one group. The fourth of them fails, either because its
 * save expects a version the store does not hold or because it throws after saving. The test then
 * counts commits and reads back every player's record, version and events, to show that the
 * failure took back its own changes and no one else's.
 */
using System.Data.Common;
using Skyraid.Backend.Api;
using Skyraid.Backend.Functions;
using Skyraid.Backend.Storage;

namespace Skyraid.Tests.Backend.Storage;

/// <summary>
/// Writes that wait together commit in one transaction, each in its own savepoint: one that fails inside the group
/// is undone alone and its caller hears of it, while the others of the same group are committed and answered.
/// </summary>
public sealed class GroupCommitTests : IAsyncLifetime
{
    private const int Players = 6;
    /// <summary>
    /// An index into the accounts, not a count: with 3, the writes of three players before it and
    /// of two after it must survive the failure.
    /// </summary>
    private const int Failing = 3;

    private readonly string dataDirectory = RunningBackend.NewDataDirectory();
    private BackendDatabase database = null!;
    private string[] accounts = [];

    public async Task InitializeAsync()
    {
        database = BackendDatabase.Open(dataDirectory);
        // Each account starts with gold 0, saved against expected version 0, which leaves it at
        // version 1. The later writes expect that 1.
        accounts = await database.WriteAsync((connection, transaction) => Enumerable.Range(0, Players).Select(i =>
        {
            var account = AccountStore.Create(connection, transaction, 1_000).Id;
            PlayerStore.Save(connection, transaction, account, Record(0), 0, 1, 1_000);
            return account;
        }).ToArray());
    }

    public async Task DisposeAsync()
    {
        await database.DisposeAsync();
        Directory.Delete(Path.GetDirectoryName(dataDirectory)!, recursive: true);
    }

    public static TheoryData<string> Failures => ["write conflict", "refusal"];

    [Theory]
    [MemberData(nameof(Failures))]
    public async Task AFailingWriteUndoesOnlyItselfAndTheRestOfItsGroupCommits(string failure)
    {
        var store = (IBackendStore)database;
        using var writerBusy = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();

        // The writer is held inside a group of its own while the players' writes queue up behind it, so those all
        // go into the next group together.
        var commitsBefore = store.Commits;
        var holding = store.WriteAsync((_, _) =>
        {
            writerBusy.Set();
            // Blocks the writer until the test has queued everything. If the release does not come
            // in 30 seconds this gives false, which the assertion on the holding write reports.
            return release.Wait(TimeSpan.FromSeconds(30));
        });
        Assert.True(writerBusy.Wait(TimeSpan.FromSeconds(30)));
        var writes = accounts.Select((account, i) => store.WriteAsync((connection, transaction) =>
        {
            EventStore.Append(connection, transaction, account, "action", EventBody.Pack("{\"n\":" + i + "}"), 2_000);
            // Version 7 matches no stored row, so the save gives false and the write throws. Its
            // event is already appended by then and has to be undone too.
            var expected = i == Failing && failure == "write conflict" ? 7 : 1;
            if (!PlayerStore.Save(connection, transaction, account, Record(i + 1), expected, 1, 2_000))
            {
                throw new WriteConflict();
            }

            return i == Failing && failure == "refusal" ? throw new ApiException(ApiError.InvalidParams("refused")) : i;
        })).ToArray();
        release.Set();
        Assert.True(await holding);
        // The empty continuation finishes whether its write succeeded or failed, so this waits for
        // all six without throwing the expected failure here.
        await Task.WhenAll(writes.Select(static w => w.ContinueWith(static _ => { }, TaskScheduler.Default)));

        // One commit for the holding write and one for the six together. Separate commits for the
        // players would give more than two.
        Assert.Equal(commitsBefore + 2, store.Commits);
        for (var i = 0; i < Players; i++)
        {
            var stored = database.Read(connection => PlayerStore.Load(connection, null, accounts[i]))!;
            var events = database.Read(connection => EventStore.Of(connection, accounts[i]));
            if (i == Failing)
            {
                Assert.True(writes[i].IsFaulted);
                Assert.IsType(failure == "refusal" ? typeof(ApiException) : typeof(WriteConflict), writes[i].Exception!.InnerException);
                Assert.Equal((Record(0), 1L), (stored.Record, stored.Version));
                Assert.Empty(events);
            }
            else
            {
                Assert.Equal(i, await writes[i]);
                Assert.Equal((Record(i + 1), 2L), (stored.Record, stored.Version));
                Assert.Equal([("action", "{\"n\":" + i + "}")], events);
            }
        }
    }

    private static string Record(int gold) => "{\"HC\":" + gold + "}";
}
