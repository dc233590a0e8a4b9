using System.Globalization;

namespace Skyraid.Platform.Net;

/// <summary>
/// HTTP GET of text and of files. Every failure (a bad address, the network, an error status, a time-out, the local
/// disk) is an <see cref="HttpFetchException"/>; cancellation by the caller is an <see cref="OperationCanceledException"/>.
/// </summary>
public sealed class HttpFetcher : IDisposable
{
    /// <summary>Ends the name of a file still being downloaded; whoever lists a download folder skips these.</summary>
    public const string PartialFileSuffix = ".part";

    private const int CopyBufferSize = 81920;

    private readonly HttpClient client;

    /// <param name="timeout">For text: the longest a whole GET may take. For files: the longest the server may
    /// take to answer or stay silent between two chunks of the body, so a large file on a slow line still arrives.</param>
    public HttpFetcher(TimeSpan timeout)
        : this(timeout, new SocketsHttpHandler())
    {
    }

    public HttpFetcher(TimeSpan timeout, HttpMessageHandler handler)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(timeout, TimeSpan.Zero);
        Timeout = timeout;

        // The client's own time-out would end only the wait for headers of a streamed body; ours covers the body too.
        client = new HttpClient(handler, disposeHandler: true) { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    /// <summary>The time-out the game's pages and downloads use.</summary>
    public static TimeSpan DefaultTimeout { get; } = TimeSpan.FromSeconds(10);

    public TimeSpan Timeout { get; }

    /// <summary>The body of <paramref name="url"/> as text.</summary>
    public async Task<string> GetTextAsync(string url, CancellationToken cancellationToken = default)
    {
        var address = ParseAddress(url);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        deadline.CancelAfter(Timeout);
        try
        {
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            EnsureSuccess(url, response);
            return await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
        }
        catch (Exception e) when (IsTransferFailure(e, cancellationToken))
        {
            throw TransferFailure(url, e);
        }
    }

    /// <summary>The body of <paramref name="url"/> as bytes; a body longer than <paramref name="maxBytes"/> is a failed transfer, so a wrong file cannot fill the memory.</summary>
    public async Task<byte[]> GetBytesAsync(string url, int maxBytes, CancellationToken cancellationToken = default)
    {
        var address = ParseAddress(url);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        deadline.CancelAfter(Timeout);
        try
        {
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            EnsureSuccess(url, response);
            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            using var buffer = new MemoryStream();
            var chunk = new byte[16 * 1024];
            int read;
            while ((read = await body.ReadAsync(chunk, deadline.Token).ConfigureAwait(false)) > 0)
            {
                if (buffer.Length + read > maxBytes)
                {
                    throw new IOException("the body is longer than " + maxBytes + " bytes");
                }

                buffer.Write(chunk, 0, read);
            }

            return buffer.ToArray();
        }
        catch (Exception e) when (IsTransferFailure(e, cancellationToken))
        {
            throw TransferFailure(url, e);
        }
    }

    /// <summary>
    /// Streams the body of <paramref name="url"/> into <paramref name="filePath"/> (its folder is made when missing).
    /// The body goes to a partial file beside it that is renamed over <paramref name="filePath"/> only once complete,
    /// and removed on any failure or cancellation: the file is either the whole body or untouched, never an error
    /// page or a torn transfer, and two downloads of the same file never write into each other.
    /// </summary>
    public async Task DownloadFileAsync(string url, string filePath, CancellationToken cancellationToken = default)
    {
        var address = ParseAddress(url);
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        var fullPath = Path.GetFullPath(filePath);
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancellationToken);
        deadline.CancelAfter(Timeout);
        string? partialPath = null;
        try
        {
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            EnsureSuccess(url, response);
            await using var body = await response.Content.ReadAsStreamAsync(deadline.Token).ConfigureAwait(false);
            partialPath = LocalFile(url, () => CreatePartialPath(fullPath));
            await using (var target = LocalFile(url, () => OpenPartialFile(partialPath)))
            {
                await CopyBodyAsync(url, body, target, deadline).ConfigureAwait(false);
            }

            LocalFile(url, () => File.Move(partialPath, fullPath, overwrite: true));
            partialPath = null;
        }
        catch (Exception e) when (IsTransferFailure(e, cancellationToken))
        {
            throw TransferFailure(url, e);
        }
        finally
        {
            if (partialPath is not null)
            {
                TryDelete(partialPath);
            }
        }
    }

    public void Dispose() => client.Dispose();

    private async Task CopyBodyAsync(string url, Stream body, FileStream target, CancellationTokenSource deadline)
    {
        var buffer = new byte[CopyBufferSize];
        while (true)
        {
            var read = await body.ReadAsync(buffer, deadline.Token).ConfigureAwait(false);
            if (read == 0)
            {
                break;
            }

            deadline.CancelAfter(Timeout);
            try
            {
                await target.WriteAsync(buffer.AsMemory(0, read), deadline.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                throw LocalFileFailure(url, e);
            }
        }

        LocalFile(url, () => target.Flush(flushToDisk: true));
    }

    private static Uri ParseAddress(string url)
    {
        ArgumentNullException.ThrowIfNull(url);
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps))
        {
            return address;
        }

        throw new HttpFetchException(url, HttpFetchFailure.BadAddress, "not an absolute http or https address");
    }

    private static void EnsureSuccess(string url, HttpResponseMessage response)
    {
        if (response.IsSuccessStatusCode)
        {
            return;
        }

        var code = (int)response.StatusCode;
        throw new HttpFetchException(
            url,
            HttpFetchFailure.Status,
            "HTTP " + code.ToString(CultureInfo.InvariantCulture) + " " + response.ReasonPhrase,
            code);
    }

    /// <summary>A failure of the transfer itself; the caller's own cancellation passes through untouched.</summary>
    private static bool IsTransferFailure(Exception e, CancellationToken callerToken) => e switch
    {
        OperationCanceledException => !callerToken.IsCancellationRequested,
        HttpRequestException or IOException => true,
        _ => false,
    };

    private static HttpFetchException TransferFailure(string url, Exception e) => e is OperationCanceledException
        ? new HttpFetchException(url, HttpFetchFailure.TimedOut, "no answer in time", innerException: e)
        : new HttpFetchException(url, HttpFetchFailure.Network, e.Message, innerException: e);

    private static HttpFetchException LocalFileFailure(string url, Exception e) =>
        new(url, HttpFetchFailure.LocalFile, e.Message, innerException: e);

    private static T LocalFile<T>(string url, Func<T> operation)
    {
        try
        {
            return operation();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw LocalFileFailure(url, e);
        }
    }

    private static void LocalFile(string url, Action operation) => LocalFile(url, () =>
    {
        operation();
        return true;
    });

    private static string CreatePartialPath(string fullPath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        return fullPath + "." + Guid.NewGuid().ToString("N")[..8] + PartialFileSuffix;
    }

    private static FileStream OpenPartialFile(string path) =>
        new(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, CopyBufferSize, useAsync: true);

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind only if the disk refuses even a delete; its suffix keeps it out of every listing of downloads.
        }
    }
}
