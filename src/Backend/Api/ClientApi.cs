using System.Diagnostics;
using System.Globalization;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Api;

/// <summary>
/// The client API: "POST /Client/{request}" with a JSON body. It reads the body within its size limit, checks the
/// session ticket of every request but the logins, answers through the request's handler, and writes one log line
/// per call: request, server function, account, result and milliseconds, never a ticket, code or identity.
/// </summary>
public sealed class ClientApi
{
    private readonly Dictionary<string, IClientRequest> requests;
    private readonly SessionCheck sessions;
    private readonly TimeProvider clock;
    private readonly ILogger log;

    public ClientApi(IEnumerable<IClientRequest> requests, IBackendStore database, TimeProvider clock, ILogger log)
    {
        this.requests = requests.ToDictionary(static r => r.Name, StringComparer.Ordinal);
        sessions = new SessionCheck(database);
        this.clock = clock;
        this.log = log;
    }

    public void Map(IEndpointRouteBuilder endpoints) => endpoints.MapPost("/Client/{request}", AnswerAsync);

    private async Task<IResult> AnswerAsync(HttpContext http, string request)
    {
        var watch = Stopwatch.StartNew();
        ClientCall? call = null;
        string result;
        IResult reply;
        try
        {
            var handler = requests.GetValueOrDefault(request) ?? throw new ApiException(ApiError.UnknownRequest(Printable(request)));
            var body = await RequestBody.ReadAsync(http.Request);
            var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
            var account = handler.NeedsSession ? sessions.Account(http.Request.Headers[SessionCheck.Header], now) : null;
            call = new ClientCall(body, account, now);
            reply = ApiReply.Success(await handler.HandleAsync(call));
            result = call.LoggedResult;
        }
        catch (ApiException e)
        {
            if (e.Error.HttpStatus == StatusCodes.Status413PayloadTooLarge)
            {
                // The rest of the body is never read, so the connection cannot carry another request.
                http.Response.Headers.Connection = "close";
            }

            reply = ApiReply.Failure(e.Error);
            result = e.Error.ErrorCode.ToString(CultureInfo.InvariantCulture) + " " + e.Error.Error;
        }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            log.LogError(e, "{Request} failed", Printable(request));
            reply = ApiReply.Failure(ApiError.InternalServerError());
            result = "1110 InternalServerError";
        }

        log.LogInformation(
            "{Request} {Detail} account={Account} result={Result} {Milliseconds} ms",
            Printable(request),
            call?.LoggedDetail ?? "-",
            call?.LoggedAccount ?? "-",
            result,
            watch.Elapsed.TotalMilliseconds.ToString("0.0", CultureInfo.InvariantCulture));
        return reply;
    }

    /// <summary>A name as it may go into a log line or a reply: letters and digits only, at most 64.</summary>
    public static string Printable(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return "?";
        }

        var kept = new string(name.Where(char.IsAsciiLetterOrDigit).Take(64).ToArray());
        return kept.Length == 0 ? "?" : kept;
    }
}
