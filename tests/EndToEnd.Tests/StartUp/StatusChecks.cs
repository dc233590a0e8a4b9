/*
 * Wraps a socket handler and keeps a thread-safe tally, raised only after a status-page response
 * arrives.
 */
using Korvane.Backend;

namespace Skyraid.Tests.EndToEnd.StartUp;

/// <summary>Sends the game's pages on and counts the watchdog's status checks that came back.</summary>
internal sealed class StatusChecks() : DelegatingHandler(new SocketsHttpHandler())
{
    private int answered;

    public int Answered => Volatile.Read(ref answered);

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // A send that throws skips the count; a response with an error status still counts.
        var response = await base.SendAsync(request, cancellationToken).ConfigureAwait(false);
        // AbsolutePath leaves out any query string; a null address compares as not true.
        if (request.RequestUri?.AbsolutePath.EndsWith("/" + ConnectionStatus.StatusPage, StringComparison.Ordinal) == true)
        {
            Interlocked.Increment(ref answered);
        }

        return response;
    }
}
