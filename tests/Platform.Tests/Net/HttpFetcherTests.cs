/*
 * Exercises HttpFetcher's text and file downloads through success, failure, time-out and
 * cancellation. Most tests hand the fetcher a StubHandler, so no request leaves the process; the
 * unreachable-host test uses a real loopback connection instead. Fetch lets one theory cover both
 * operations, and ScriptedBody interrupts a transfer part way. Failures are told apart by
 * HttpFetchException.Failure, while a caller's cancellation must surface as
 * OperationCanceledException. The download tests also check what is left in the temporary folder.
 */
using System.Net;
using System.Net.Sockets;
using Skyraid.Platform.Net;
using Skyraid.Tests.Platform.Storage;

namespace Skyraid.Tests.Platform.Net;

public sealed class HttpFetcherTests : IDisposable
{
    /// <summary>
    /// The query string is part of what GetTextAnswersTheBodyOfTheAddressAsked compares, so the
    /// fetcher must pass it on unchanged.
    /// </summary>
    private const string Url = "http://127.0.0.1:9/videos/fire.mp4?r=0123456789";
    /// <summary>
    /// Used only where a time-out is the expected result; the other tests take the default so that
    /// a time-out cannot win over the outcome they look for.
    /// </summary>
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(200);

    private readonly TemporaryFolder folder = new();

    /// <summary>
    /// Public because the public theory methods take it as a parameter; C# rejects a less
    /// accessible type there.
    /// </summary>
    public enum Operation
    {
        Text,
        File,
    }

    public enum Interruption
    {
        ErrorStatus,
        ConnectionBreaks,
        ServerStalls,
        CallerCancels,
    }

    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so no case sees
    /// another's files.
    /// </summary>
    public void Dispose() => folder.Dispose();

    [Fact]
    public async Task GetTextAnswersTheBodyOfTheAddressAsked()
    {
        var handler = StubHandler.Answering(HttpStatusCode.OK, "ok");
        using var fetcher = new HttpFetcher(HttpFetcher.DefaultTimeout, handler);

        Assert.Equal("ok", await fetcher.GetTextAsync(Url));
        Assert.Equal(new Uri(Url), Assert.Single(handler.Requested));
    }

    [Fact]
    public async Task ADownloadWritesTheWholeBodyOverAnOldFileInAFolderItMakes()
    {
        // The values cycle through all 256 bytes (0, 7, 14, and 259 wraps to 3 at index 37), so
        // shifted or missing data shows up in the comparison.
        var body = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7)).ToArray();
        using var fetcher = new HttpFetcher(HttpFetcher.DefaultTimeout, StubHandler.Answering(HttpStatusCode.OK, new MemoryStream(body)));
        var target = Path.Combine(folder.Path, "videos", "fire.mp4");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, "old");

        await fetcher.DownloadFileAsync(Url, target);

        Assert.Equal(body, File.ReadAllBytes(target));
        // The target must be the only file left, so a working file beside it would fail the test.
        Assert.Equal(["fire.mp4"], Directory.GetFiles(Path.GetDirectoryName(target)!).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData(Operation.Text, 404)]
    [InlineData(Operation.Text, 503)]
    [InlineData(Operation.File, 404)]
    [InlineData(Operation.File, 500)]
    public async Task AnErrorStatusIsAFailureWithItsCode(Operation operation, int status)
    {
        using var fetcher = new HttpFetcher(HttpFetcher.DefaultTimeout, StubHandler.Answering((HttpStatusCode)status, "<html>error page</html>"));

        var failure = await Assert.ThrowsAsync<HttpFetchException>(() => Fetch(fetcher, operation));

        Assert.Equal(HttpFetchFailure.Status, failure.Failure);
        Assert.Equal(status, failure.StatusCode);
        // Fetch aims downloads at a file in this folder, so an error page saved as content would
        // be found here.
        Assert.Empty(folder.Names());
    }

    [Theory]
    [InlineData(Operation.Text)]
    [InlineData(Operation.File)]
    public async Task AnUnreachableHostIsANetworkFailure(Operation operation)
    {
        using var fetcher = new HttpFetcher(HttpFetcher.DefaultTimeout);

        // No handler is given, so this goes through the real network stack and is refused by the
        // loopback interface.
        var failure = await Assert.ThrowsAsync<HttpFetchException>(() => Fetch(fetcher, operation, "http://127.0.0.1:" + ClosedPort() + "/status.html"));

        Assert.Equal(HttpFetchFailure.Network, failure.Failure);
        Assert.Empty(folder.Names());
    }

    [Theory]
    [InlineData(Operation.Text)]
    [InlineData(Operation.File)]
    public async Task AServerThatNeverAnswersIsATimeOut(Operation operation)
    {
        using var fetcher = new HttpFetcher(Short, StubHandler.Silent());

        var failure = await Assert.ThrowsAsync<HttpFetchException>(() => Fetch(fetcher, operation));

        Assert.Equal(HttpFetchFailure.TimedOut, failure.Failure);
    }

    [Theory]
    [InlineData(Operation.Text)]
    [InlineData(Operation.File)]
    public async Task CancellationByTheCallerIsNotAFailure(Operation operation)
    {
        using var fetcher = new HttpFetcher(HttpFetcher.DefaultTimeout, StubHandler.Silent());
        using var cancel = new CancellationTokenSource();

        // The request starts before the cancel, and the assertion awaits this same task. ThrowsAny
        // also accepts derived types such as TaskCanceledException.
        var fetch = Fetch(fetcher, operation, Url, cancel.Token);
        await cancel.CancelAsync();

        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => fetch);
    }

    [Theory]
    [InlineData("")]
    [InlineData("status.html")]
    [InlineData("/web/status.html")]
    [InlineData("ftp://127.0.0.1/status.html")]
    [InlineData("file:///etc/passwd")]
    public async Task AnAddressThatIsNotHttpIsRefusedWithoutARequest(string url)
    {
        var handler = StubHandler.Answering(HttpStatusCode.OK, "ok");
        using var fetcher = new HttpFetcher(HttpFetcher.DefaultTimeout, handler);

        foreach (var operation in Enum.GetValues<Operation>())
        {
            var failure = await Assert.ThrowsAsync<HttpFetchException>(() => Fetch(fetcher, operation, url));
            Assert.Equal(HttpFetchFailure.BadAddress, failure.Failure);
        }

        // Both operations ran against the one handler, so an empty list shows the address was
        // rejected before anything was sent.
        Assert.Empty(handler.Requested);
    }

    [Theory]
    [InlineData(Interruption.ErrorStatus)]
    [InlineData(Interruption.ConnectionBreaks)]
    [InlineData(Interruption.ServerStalls)]
    [InlineData(Interruption.CallerCancels)]
    public async Task AnInterruptedDownloadLeavesTheOldFileAndNoPartialFile(Interruption interruption)
    {
        var target = folder.File("fire.mp4");
        File.WriteAllText(target, "old");
        // ErrorStatus also gets the stalling body, so the status has to be reported without
        // waiting for the error page to end.
        var body = new ScriptedBody(new byte[100_000], interruption == Interruption.ConnectionBreaks ? ScriptedBody.Then.Breaks : ScriptedBody.Then.Stalls);
        var status = interruption == Interruption.ErrorStatus ? HttpStatusCode.NotFound : HttpStatusCode.OK;
        var timeout = interruption == Interruption.ServerStalls ? Short : HttpFetcher.DefaultTimeout;
        using var fetcher = new HttpFetcher(timeout, StubHandler.Answering(status, body));
        using var cancel = new CancellationTokenSource();

        var download = fetcher.DownloadFileAsync(Url, target, cancel.Token);
        if (interruption == Interruption.CallerCancels)
        {
            // Cancelling only after the body has handed over its 100,000 bytes puts the
            // interruption in the middle of the transfer, not before it.
            await body.FirstBytesRead.Task;
            await cancel.CancelAsync();
        }

        // Recording the exception lets one path handle both outcomes: an HttpFetchException or a
        // cancellation.
        var thrown = await Record.ExceptionAsync(() => download);

        // Null stands for the caller's cancellation, which has no failure kind and is checked by
        // exception type instead.
        var expected = interruption switch
        {
            Interruption.ErrorStatus => HttpFetchFailure.Status,
            Interruption.ConnectionBreaks => HttpFetchFailure.Network,
            Interruption.ServerStalls => HttpFetchFailure.TimedOut,
            _ => (HttpFetchFailure?)null,
        };
        if (expected is null)
        {
            Assert.IsAssignableFrom<OperationCanceledException>(thrown);
        }
        else
        {
            Assert.Equal(expected, Assert.IsType<HttpFetchException>(thrown).Failure);
        }

        // Both checks are needed: the names rule out a leftover partial file, and the text rules
        // out a target overwritten before the transfer was complete.
        Assert.Equal(["fire.mp4"], folder.Names());
        Assert.Equal("old", File.ReadAllText(target));
    }

    [Fact]
    public async Task ATargetThatCannotBeWrittenIsALocalFileFailure()
    {
        // An ordinary file stands where the download needs a folder, so the path below it cannot
        // be created.
        var blocked = folder.File("blocked");
        File.WriteAllText(blocked, "");
        using var fetcher = new HttpFetcher(HttpFetcher.DefaultTimeout, StubHandler.Answering(HttpStatusCode.OK, "video"));

        var failure = await Assert.ThrowsAsync<HttpFetchException>(() => fetcher.DownloadFileAsync(Url, Path.Combine(blocked, "fire.mp4")));

        Assert.Equal(HttpFetchFailure.LocalFile, failure.Failure);
    }

    /// <summary>
    /// Text fetches ignore the folder; file fetches go to the fixed name "fetched", which tests can
    /// then look for through folder.Names().
    /// </summary>
    private Task Fetch(HttpFetcher fetcher, Operation operation, string url = Url, CancellationToken token = default) =>
        operation == Operation.Text ? fetcher.GetTextAsync(url, token) : fetcher.DownloadFileAsync(url, folder.File("fetched"), token);

    /// <summary>
    /// Binding to port 0 makes the system pick a free port. Once the listener stops, nothing
    /// accepts connections there, so connecting is refused.
    /// </summary>
    private static int ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
