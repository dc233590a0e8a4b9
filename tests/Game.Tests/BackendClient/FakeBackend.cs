using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Skyraid.Tests.Game.BackendClient;

/// <summary>
/// The network in place of the backend: it answers only the requests a test said it expects, in order, and
/// records every one. A request nobody expected is answered with a bare 500 and kept in <see cref="Unexpected"/>,
/// which <see cref="AssertAllAnswered"/> turns into a failure naming it, so no test passes on a request it did not mean.
/// </summary>
public sealed class FakeBackend : HttpMessageHandler
{
    public const string Ticket = "ticket-5f0c1e9a7d3b4a2c8e6f1b0d9c7a5e3f";

    private readonly Queue<(string Request, string? Function, Func<FakeCall, Task<HttpResponseMessage>> Answer)> expected = new();

    public List<FakeCall> Received { get; } = [];

    public List<string> Unexpected { get; } = [];

    /// <summary>The server functions called so far, in order.</summary>
    public IEnumerable<string?> Functions => Received.Select(static c => c.Function ?? c.Request);

    public void ExpectLogin() => Expect("LoginWithAndroidDeviceID", null, static _ => Data(new JsonObject
    {
        ["SessionTicket"] = Ticket,
        ["PlayFabId"] = "A1B2C3",
        ["NewlyCreated"] = true,
        ["InfoResultPayload"] = new JsonObject(),
    }));

    /// <summary>Expects a call of <paramref name="function"/>, answered by what <paramref name="answer"/> makes of it.</summary>
    public void ExpectFunction(string function, Func<FakeCall, HttpResponseMessage> answer) =>
        Expect("ExecuteCloudScript", function, answer);

    /// <summary>Expects a call of <paramref name="function"/> whose function returns <paramref name="result"/>.</summary>
    public void ExpectFunction(string function, string result) =>
        Expect("ExecuteCloudScript", function, _ => FunctionResult(function, result));

    /// <summary>Expects a call of <paramref name="function"/> whose answer comes only when <paramref name="reply"/> is completed.</summary>
    public void ExpectHeldFunction(string function, Task<HttpResponseMessage> reply) =>
        expected.Enqueue(("ExecuteCloudScript", function, _ => reply));

    public void Expect(string request, string? function, Func<FakeCall, HttpResponseMessage> answer) =>
        expected.Enqueue((request, function, call => Task.FromResult(answer(call))));

    /// <summary>Expects a call of <paramref name="function"/> on which the transfer itself fails with <paramref name="failure"/>.</summary>
    public void ExpectBrokenFunction(string function, Exception failure) =>
        expected.Enqueue(("ExecuteCloudScript", function, _ => Task.FromException<HttpResponseMessage>(failure)));

    public void AssertAllAnswered()
    {
        Assert.True(Unexpected.Count == 0, "requests nobody expected: " + string.Join(", ", Unexpected));
        Assert.True(expected.Count == 0, "expected requests never came: " + string.Join(", ", expected.Select(static e => e.Function ?? e.Request)));
    }

    public static HttpResponseMessage Data(JsonNode data) =>
        Reply(HttpStatusCode.OK, new JsonObject { ["code"] = 200, ["status"] = "OK", ["data"] = data });

    public static HttpResponseMessage FunctionResult(string function, string result) =>
        Data(new JsonObject { ["FunctionName"] = function, ["Revision"] = 1, ["FunctionResult"] = JsonNode.Parse(result) });

    public static HttpResponseMessage ScriptError(string function, string name) => Data(new JsonObject
    {
        ["FunctionName"] = function,
        ["Error"] = new JsonObject { ["Error"] = name, ["Message"] = "a script failed", ["StackTrace"] = "at line 1" },
    });

    public static HttpResponseMessage Error(int errorCode, string name, string message, HttpStatusCode status = HttpStatusCode.BadRequest) =>
        Reply(status, new JsonObject
        {
            ["code"] = (int)status,
            ["status"] = status.ToString(),
            ["error"] = name,
            ["errorCode"] = errorCode,
            ["errorMessage"] = message,
        });

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var call = new FakeCall
        {
            Request = request.RequestUri!.AbsolutePath.Split('/')[^1],
            Ticket = request.Headers.TryGetValues("X-Authorization", out var values) ? values.Single() : null,
            BodyText = await request.Content!.ReadAsStringAsync(cancellationToken),
        };
        Received.Add(call);
        if (expected.Count == 0 || expected.Peek().Request != call.Request || expected.Peek().Function != call.Function)
        {
            Unexpected.Add(call.Function ?? call.Request);
            return new HttpResponseMessage(HttpStatusCode.InternalServerError) { Content = new StringContent("nobody expected this request") };
        }

        // A held answer goes out when the test completes it; the client's time-out still ends the wait.
        var pending = expected.Dequeue().Answer(call);
        var answer = new TaskCompletionSource<HttpResponseMessage>();
        using var timeout = cancellationToken.Register(() => answer.TrySetCanceled(cancellationToken));
        _ = pending.ContinueWith(
            done =>
            {
                if (done.IsFaulted)
                {
                    answer.TrySetException(done.Exception!.InnerExceptions);
                    return;
                }

                answer.TrySetResult(done.Result);
            },
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
        return await answer.Task;
    }

    private static HttpResponseMessage Reply(HttpStatusCode status, JsonObject body) =>
        new(status) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
}
