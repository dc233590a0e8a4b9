/*
 * Checks that StatusProbe reports the answer to the page asked for last, and finishes without an
 * answer when a transfer fails or there is no fetcher. The probe works over a real HttpFetcher
 * whose handler, GatedHost, replies with the requested page's own name, so an answer shows which
 * request it belongs to. Replies arrive on other threads, so the tests poll in real time, for at
 * most five seconds, instead of running game frames.
 */
using System.Net;
using System.Text;
using Korvane.Backend;
using Skyraid.Platform.Net;

namespace Skyraid.Tests.Game.StartUp;

public sealed class StatusProbeTests
{
    [Fact]
    public void An_answer_that_comes_after_the_page_was_asked_again_is_never_taken_for_the_new_page()
    {
        using var slowFirst = new GatedHost(holdFirst: true, HttpStatusCode.OK);
        using var pages = new HttpFetcher(TimeSpan.FromSeconds(5), slowFirst);
        using var probe = new StatusProbe();

        probe.Ask(pages, "http://pages.test/", "version2.html");
        // The first request must have reached the host before the second is made, or the status
        // page could be the one that is held.
        Assert.True(slowFirst.FirstArrived.Wait(TimeSpan.FromSeconds(5)));
        probe.Ask(pages, "http://pages.test/", "status.html");
        // Releasing after the second Ask lets the old reply arrive when the probe has already
        // moved on to the other page.
        slowFirst.Release.Set();

        Assert.True(SpinWait.SpinUntil(() => probe.Answer is not null, TimeSpan.FromSeconds(5)));
        Assert.Equal("status.html", probe.Answer);
    }

    /// <summary>
    /// GatedHost sends the page name as the body with these statuses too, so a null answer proves
    /// that the status decides and not the body.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.InternalServerError)]
    [InlineData(HttpStatusCode.NotFound)]
    public void A_failed_transfer_finishes_with_no_answer(HttpStatusCode status)
    {
        using var pages = new HttpFetcher(TimeSpan.FromSeconds(5), new GatedHost(holdFirst: false, status));
        using var probe = new StatusProbe();

        probe.Ask(pages, "http://pages.test/", "status.html");

        Assert.True(SpinWait.SpinUntil(() => probe.Done, TimeSpan.FromSeconds(5)));
        Assert.Null(probe.Answer);
    }

    [Fact]
    public void With_no_fetcher_the_check_finishes_at_once_as_a_failure()
    {
        using var probe = new StatusProbe();

        probe.Ask(null, "http://pages.test/", "status.html");

        Assert.True(SpinWait.SpinUntil(() => probe.Done, TimeSpan.FromSeconds(5)));
        Assert.Null(probe.Answer);
    }

    /// <summary>Answers each page with its own name; when told to, holds the first request until released.</summary>
    private sealed class GatedHost(bool holdFirst, HttpStatusCode status) : HttpMessageHandler
    {
        private int requests;

        public ManualResetEventSlim FirstArrived { get; } = new();

        /// <summary>
        /// Starts open when nothing is to be held, so the first request then passes straight
        /// through.
        /// </summary>
        public ManualResetEventSlim Release { get; } = new(!holdFirst);

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // Requests can overlap on several threads, so the count is raised atomically and
            // exactly one of them sees 1.
            if (Interlocked.Increment(ref requests) == 1)
            {
                FirstArrived.Set();
                // The blocking wait runs on a pool thread so that the sender is not blocked, and
                // cancelling the request ends it.
                await Task.Run(() => Release.Wait(cancellationToken), cancellationToken);
            }

            // A path of "/status.html" becomes "status.html", the same text the test passed to
            // Ask.
            var page = request.RequestUri!.AbsolutePath.TrimStart('/');
            return new HttpResponseMessage(status) { Content = new StringContent(page, Encoding.UTF8, "text/plain") };
        }

        protected override void Dispose(bool disposing)
        {
            FirstArrived.Dispose();
            Release.Dispose();
            base.Dispose(disposing);
        }
    }
}
