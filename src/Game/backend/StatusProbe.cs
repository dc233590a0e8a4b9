using System.Globalization;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Net;
using Skyraid.Platform.Timing;

namespace Korvane.Backend;

/// <summary>
/// Fetches one page of the status host at a time on a thread of its own, so that a check every few seconds costs
/// the frame loop nothing: the main thread hands over the host and the page and later reads the answer, and the
/// address, the request and the answer's text are all made on the probe's thread. The thread waits for work and
/// ends when the probe is disposed.
/// </summary>
public sealed class StatusProbe : IDisposable
{
    private readonly SemaphoreSlim work = new(0);
    private readonly Lock gate = new();
    private readonly Random random = new();
    private HttpFetcher? fetcher;
    private string host = "";
    private string page = "";
    private string? answer;
    private int asked;
    private volatile bool done = true;
    private volatile bool disposed;

    public StatusProbe()
    {
        Finished = new WaitUntil(() => done);
        new Thread(Serve) { IsBackground = true, Name = "Status probe" }.Start();
    }

    /// <summary>A routine's wait for the page asked for last; the same object every time.</summary>
    public WaitUntil Finished { get; }

    /// <summary>The body of the page asked for last, or none on any failure of the transfer; read it once <see cref="Finished"/> is over.</summary>
    public string? Answer => done ? answer : null;

    /// <summary>The address of a page with a query of twenty random digits, so no cache answers for the host.</summary>
    public static string RandomizeUrl(string url, Random random)
    {
        ArgumentNullException.ThrowIfNull(random);
        return url + "?r=" + Digits(random.Next(0, int.MaxValue)) + Digits(random.Next(0, int.MaxValue));
    }

    /// <summary>
    /// Asks for <paramref name="pageName"/> on <paramref name="baseAddress"/>. Asked again before the answer came
    /// (a loop started anew), the earlier answer is dropped when it comes, so it is never taken for the new page's.
    /// </summary>
    public void Ask(HttpFetcher? pages, string baseAddress, string pageName)
    {
        lock (gate)
        {
            fetcher = pages;
            host = baseAddress;
            page = pageName;
            answer = null;
            asked++;
            done = false;
        }

        work.Release();
    }

    public void Dispose()
    {
        disposed = true;
        work.Release();
    }

    private static string Digits(int value) => value.ToString("0000000000", CultureInfo.InvariantCulture);

    private void Serve()
    {
        var served = 0;
        while (true)
        {
            work.Wait();
            if (disposed)
            {
                work.Dispose();
                return;
            }

            HttpFetcher? pages;
            string url;
            int request;
            lock (gate)
            {
                if (asked == served)
                {
                    // A second ask while the first was on its way: already served by the newest request.
                    continue;
                }

                (pages, url, request) = (fetcher, host + page, asked);
            }

            var body = Fetch(pages, url);
            served = request;
            lock (gate)
            {
                if (request == asked)
                {
                    answer = body;
                    done = true;
                }
            }
        }
    }

    private string? Fetch(HttpFetcher? pages, string url)
    {
        if (pages is null)
        {
            return null;
        }

        try
        {
            return pages.GetTextAsync(RandomizeUrl(url, random)).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is HttpFetchException or ObjectDisposedException)
        {
            return null;
        }
        catch (Exception e)
        {
            // Nothing may end the probe's thread: the watchdog would wait for an answer for ever.
            Log.Error("The status check failed: " + e.Message);
            return null;
        }
    }
}
