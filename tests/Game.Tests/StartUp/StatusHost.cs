using System.Net;
using System.Text;
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Game.StartUp;

/// <summary>
/// The web host of the status and version pages: it answers each page as the test says (by default "ok" and a
/// version page naming this build) and records every request with the real time of the game's clock it came at.
/// </summary>
internal sealed class StatusHost : HttpMessageHandler
{
    public const string VersionOfThisBuild = "{\"android\":4,\"ios\":4}";

    private readonly List<(Uri Url, double At)> requests = [];

    /// <summary>The answer to a request for a page, by its full address.</summary>
    public Func<Uri, HttpResponseMessage> Answer { get; set; } = static url =>
        Page(url.AbsolutePath.EndsWith("version2.html", StringComparison.Ordinal) ? VersionOfThisBuild : "ok");

    public IReadOnlyList<(Uri Url, double At)> Requests
    {
        get
        {
            lock (requests)
            {
                return requests.ToArray();
            }
        }
    }

    /// <summary>The real times at which the status page was asked for.</summary>
    public double[] StatusChecks => Requests.Where(static r => r.Url.AbsolutePath.EndsWith("status.html", StringComparison.Ordinal)).Select(static r => r.At).ToArray();

    public int VersionChecks => Requests.Count(static r => r.Url.AbsolutePath.EndsWith("version2.html", StringComparison.Ordinal));

    public static HttpResponseMessage Page(string body) => new(HttpStatusCode.OK) { Content = new StringContent(body, Encoding.UTF8, "text/plain") };

    public static HttpResponseMessage Broken() => new(HttpStatusCode.InternalServerError) { Content = new StringContent("down") };

    /// <summary>Answers the version page as this build's and the status page with <paramref name="status"/>.</summary>
    public void AnswerStatus(Func<HttpResponseMessage> status) => Answer = url =>
        url.AbsolutePath.EndsWith("version2.html", StringComparison.Ordinal) ? Page(VersionOfThisBuild) : status();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (requests)
        {
            requests.Add((request.RequestUri!, GameTime.RealtimeSinceStartup));
        }

        return Task.FromResult(Answer(request.RequestUri!));
    }
}
