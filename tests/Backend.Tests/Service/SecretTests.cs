/*
 * Runs a backend on a data folder the test itself makes, drives it over HTTP, and then inspects
 * what is on disk. Each test passes the folder to RunningBackend.StartAsync instead of using a
 * shared fixture, because the folder has to outlive one backend: the first test reads the files
 * after shutdown, the second may start two backends in turn on the same files. The finally blocks
 * delete the folder's parent, so that parent must hold nothing else worth keeping.
 */
using System.Text;
using System.Text.Json.Nodes;
using Skyraid.Backend.Storage;

namespace Skyraid.Tests.Backend.Service;

/// <summary>A session ticket never reaches the database: not as a session, not in a player event, not as a parameter.</summary>
public sealed class SecretTests
{
    [Fact]
    public async Task NoTicketIsEverStoredAnywhereInTheDataFolder()
    {
        // Declared outside the backend's scope because the file search still needs the ticket
        // after shutdown.
        string ticket;
        string account;
        var dataDirectory = RunningBackend.NewDataDirectory();
        try
        {
            // This block ends before the files are read, so the backend is disposed first and
            // whatever it writes while stopping is searched too.
            await using (var backend = await RunningBackend.StartAsync(dataDirectory: dataDirectory))
            {
                var api = new ApiClient(backend.Client);
                (ticket, account) = await api.LoginAsync("secretive");
                await api.ResultAsync(ticket, "getAllUserData");
                await api.ResultAsync(ticket, "convertCurrency", new JsonObject { ["currency"] = "BP", ["amount"] = 5 });
                // The ticket goes in twice, as the call's credential and inside the event body, so
                // the body is a second way it could reach the database.
                var (_, written) = await api.PostAsync(
                    "WritePlayerEvent",
                    new JsonObject { ["EventName"] = "ftue", ["Body"] = new JsonObject { ["step"] = 1.0, ["sessionTicket"] = ticket } },
                    ticket);
                ApiClient.Data(written);

                var events = backend.Database.Read(connection => EventStore.Of(connection, account));
                // These two checks also prove that events were stored; Assert.All passes on an
                // empty list and would show nothing by itself.
                Assert.Contains(events, e => e.name == "ftue");
                Assert.Contains(events, e => e.body.Contains("convertCurrency", StringComparison.Ordinal));
                Assert.All(events, e => Assert.DoesNotContain("sessionTicket", e.body, StringComparison.Ordinal));
            }

            var needle = Encoding.UTF8.GetBytes(ticket);
            foreach (var file in Directory.GetFiles(dataDirectory))
            {
                // IndexOf gives -1 when the bytes are missing, while 0 is a match at the very
                // start of the file, hence the test for below zero.
                Assert.True(File.ReadAllBytes(file).AsSpan().IndexOf(needle) < 0, Path.GetFileName(file) + " holds the ticket");
            }
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dataDirectory)!, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task EveryFileOfTheDataFolderIsTheOwnersOnly(bool olderFolderReadableByAll)
    {
        // Unix file modes cannot be read or set on Windows, so the test ends there and counts as
        // passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var dataDirectory = RunningBackend.NewDataDirectory();
        try
        {
            if (olderFolderReadableByAll)
            {
                // The first backend only fills the folder and is disposed before its files are
                // opened up to mode 0644, so the second start meets existing files with too wide a
                // mode.
                await using (var older = await RunningBackend.StartAsync(dataDirectory: dataDirectory))
                {
                    await new ApiClient(older.Client).LoginAsync("from-before");
                }

                foreach (var file in Directory.GetFiles(dataDirectory))
                {
                    File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
                }
            }

            // Disposed when the try block is left, before the finally deletes the folder; the
            // modes below are therefore read while the database is open.
            await using var backend = await RunningBackend.StartAsync(dataDirectory: dataDirectory);
            var api = new ApiClient(backend.Client);
            var (ticket, _) = await api.LoginAsync("private");
            await api.ResultAsync(ticket, "getAllUserData");

            var files = Directory.GetFiles(dataDirectory).Select(Path.GetFileName).ToList();
            // SQLite keeps these two companions beside a database in write-ahead mode while it is
            // open. Requiring them here makes sure the loop below really covers them.
            Assert.Contains(BackendDatabase.FileName + "-wal", files);
            Assert.Contains(BackendDatabase.FileName + "-shm", files);
            foreach (var file in Directory.GetFiles(dataDirectory))
            {
                var mode = File.GetUnixFileMode(file);
                // Compared for equality, so a missing owner bit fails just as an extra group or
                // other bit does.
                Assert.True(mode == (UnixFileMode.UserRead | UnixFileMode.UserWrite), Path.GetFileName(file) + " is " + mode);
            }
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(dataDirectory)!, recursive: true);
        }
    }
}
