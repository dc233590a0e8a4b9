using System.Net;

namespace Skyraid.Tests.Platform.Net;

/// <summary>A server in a box: answers every request with what the test gives it, and remembers what was asked.</summary>
public sealed class StubHandler(Func<HttpRequestMessage, CancellationToken, Task<HttpResponseMessage>> answer) : HttpMessageHandler
{
    public List<Uri> Requested { get; } = [];

    public static StubHandler Answering(HttpStatusCode status, Stream body) =>
        new((_, _) => Task.FromResult(new HttpResponseMessage(status) { Content = new StreamContent(body) }));

    public static StubHandler Answering(HttpStatusCode status, string body) =>
        Answering(status, new MemoryStream(System.Text.Encoding.UTF8.GetBytes(body)));

    /// <summary>Never answers; only the request's cancellation ends the wait.</summary>
    public static StubHandler Silent() =>
        new(async (_, token) =>
        {
            await Task.Delay(Timeout.Infinite, token);
            throw new InvalidOperationException("unreachable");
        });

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Requested.Add(request.RequestUri!);
        return answer(request, cancellationToken);
    }
}
