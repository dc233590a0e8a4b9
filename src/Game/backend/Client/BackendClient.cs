using System.Globalization;
using System.Net.Http.Headers;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Korvane.Backend.Client;

/// <summary>
/// The backend's client package: one operation per request the game makes, each taking its request record, a
/// result callback and an error callback, and returning at once. A request goes as "POST Client/&lt;Request&gt;"
/// with a JSON body; the backend answers {"code", "status", "data"} or, on failure, {"code", "status", "error",
/// "errorCode", "errorMessage"}. Exactly one of the two callbacks runs, on the thread that made the request (the
/// game's main thread). Main thread only.
/// </summary>
/// <remarks>
/// The session ticket of the last login is kept here and sent only in the "X-Authorization" header: it is never
/// part of a body, a log line or an error text, so nothing that records requests or their failures can replay it.
/// </remarks>
public static class BackendClient
{
    private const string AuthorizationHeader = "X-Authorization";

    /// <summary>Far above the largest reply (the whole player record, the catalog), and still bounded.</summary>
    private const int MaxReplyBytes = 32 * 1024 * 1024;

    private static readonly JsonSerializerOptions Json = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter() },
    };

    private static BackendSettings? settings;
    private static HttpClient? http;
    private static string? sessionTicket;

    /// <summary>The configuration in use; using the client before <see cref="Configure"/> is a host fault.</summary>
    public static BackendSettings Settings =>
        settings ?? throw new InvalidOperationException("The backend client is used before the host configured it.");

    /// <summary>
    /// Points the client at a backend and forgets any session. <paramref name="handler"/> replaces the network
    /// (a test's stand-in); the client owns it from here on.
    /// </summary>
    public static void Configure(BackendSettings backendSettings, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(backendSettings);

        // The time-out is the client's own, over the whole exchange, so the transport's is switched off.
        var client = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true)
        {
            Timeout = Timeout.InfiniteTimeSpan,
            MaxResponseContentBufferSize = MaxReplyBytes,
        };
        http?.Dispose();
        http = client;
        settings = backendSettings;
        sessionTicket = null;
    }

    /// <summary>Whether a login succeeded since the client was configured, so logged-in requests can be made.</summary>
    public static bool IsClientLoggedIn() => sessionTicket is not null;

    public static void LoginWithAndroidDeviceID(LoginWithAndroidDeviceIDRequest request, Action<LoginResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Login("LoginWithAndroidDeviceID", request, resultCallback, errorCallback);

    public static void LoginWithGoogleAccount(LoginWithGoogleAccountRequest request, Action<LoginResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Login("LoginWithGoogleAccount", request, resultCallback, errorCallback);

    public static void LoginWithCustomID(LoginWithCustomIDRequest request, Action<LoginResult> resultCallback, Action<PlayFabError> errorCallback) =>
        Login("LoginWithCustomID", request, resultCallback, errorCallback);

    public static void LinkAndroidDeviceID(LinkAndroidDeviceIDRequest request, Action<EmptyResult> resultCallback, Action<PlayFabError> errorCallback) =>
        SendLoggedIn("LinkAndroidDeviceID", request, resultCallback, errorCallback);

    public static void LinkGoogleAccount(LinkGoogleAccountRequest request, Action<EmptyResult> resultCallback, Action<PlayFabError> errorCallback) =>
        SendLoggedIn("LinkGoogleAccount", request, resultCallback, errorCallback);

    public static void GetPlayFabIDsFromGoogleIDs(GetPlayFabIDsFromGoogleIDsRequest request, Action<GetPlayFabIDsFromGoogleIDsResult> resultCallback, Action<PlayFabError> errorCallback) =>
        SendLoggedIn("GetPlayFabIDsFromGoogleIDs", request, resultCallback, errorCallback);

    public static void GetCatalogItems(GetCatalogItemsRequest request, Action<GetCatalogItemsResult> resultCallback, Action<PlayFabError> errorCallback) =>
        SendLoggedIn("GetCatalogItems", request, resultCallback, errorCallback);

    /// <summary>Calls a server function. Its parameter object is written now, with the values its records hold at this moment.</summary>
    public static void ExecuteCloudScript(ExecuteCloudScriptRequest request, Action<ExecuteCloudScriptResult> resultCallback, Action<PlayFabError> errorCallback) =>
        SendLoggedIn("ExecuteCloudScript", request, resultCallback, errorCallback);

    public static void WritePlayerEvent(WriteClientPlayerEventRequest request, Action<EmptyResult> resultCallback, Action<PlayFabError> errorCallback) =>
        SendLoggedIn("WritePlayerEvent", request, resultCallback, errorCallback);

    private static void Login<TRequest>(string name, TRequest request, Action<LoginResult> resultCallback, Action<PlayFabError> errorCallback)
    {
        var config = Settings;
        var body = JsonSerializer.SerializeToNode(request, Json) as JsonObject ?? throw new ArgumentNullException(nameof(request));
        body["TitleId"] = config.TitleId;
        Start<LoginResult>(
            name,
            JsonSerializer.SerializeToUtf8Bytes(body, Json),
            ticket: null,
            result =>
            {
                sessionTicket = result.SessionTicket;
                resultCallback(result);
            },
            errorCallback);
    }

    private static void SendLoggedIn<TRequest, TResult>(string name, TRequest request, Action<TResult> resultCallback, Action<PlayFabError> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(request);
        var ticket = sessionTicket ?? throw new InvalidOperationException("Must be logged in to call " + name + ".");

        // Written here, during the call, so a record in the request goes up as it is now and not as it is when
        // the transfer happens to read it.
        Start(name, JsonSerializer.SerializeToUtf8Bytes(request, Json), ticket, resultCallback, errorCallback);
    }

    private static void Start<TResult>(string name, byte[] body, string? ticket, Action<TResult> resultCallback, Action<PlayFabError> errorCallback)
    {
        var client = http ?? throw new InvalidOperationException("The backend client is used before the host configured it.");
        _ = Exchange(client, Settings, name, body, ticket, resultCallback, errorCallback);
    }

    private static async Task Exchange<TResult>(
        HttpClient client, BackendSettings config, string name, byte[] body, string? ticket, Action<TResult> resultCallback, Action<PlayFabError> errorCallback)
    {
        // Awaited on the caller's context, so the callbacks run on the main thread.
        var (result, error) = await Post<TResult>(client, config, name, body, ticket);
        if (error is not null)
        {
            errorCallback(error);
            return;
        }

        resultCallback(result!);
    }

    private static async Task<(TResult? Result, PlayFabError? Error)> Post<TResult>(HttpClient client, BackendSettings config, string name, byte[] body, string? ticket)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, new Uri(config.Address, "Client/" + name)) { Content = new ByteArrayContent(body) };
        message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json") { CharSet = "utf-8" };
        if (ticket is not null)
        {
            message.Headers.TryAddWithoutValidation(AuthorizationHeader, ticket);
        }

        using var deadline = new CancellationTokenSource(config.Timeout);
        try
        {
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(deadline.Token).ConfigureAwait(false);
            return Read<TResult>((int)response.StatusCode, text);
        }
        catch (OperationCanceledException)
        {
            return (default, Unanswered("no answer within " + config.Timeout.TotalSeconds.ToString("0.###", CultureInfo.InvariantCulture) + " s", 0));
        }
        catch (HttpRequestException e) when (e.HttpRequestError is HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError)
        {
            return (default, new PlayFabError { Error = PlayFabErrorCode.ConnectionError, ErrorMessage = "the backend could not be reached: " + e.Message });
        }
        catch (Exception e) when (e is HttpRequestException or IOException or ObjectDisposedException)
        {
            return (default, Unanswered(e.Message, 0));
        }
    }

    /// <summary>The backend's envelope: its data read as the result record, or its error record.</summary>
    private static (TResult? Result, PlayFabError? Error) Read<TResult>(int status, string text)
    {
        JsonObject? reply;
        try
        {
            reply = JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            reply = null;
        }

        if (reply is null)
        {
            return (default, Unanswered("the reply is not the backend's", status));
        }

        if (Number(reply, "errorCode") is { } code)
        {
            return (default, new PlayFabError
            {
                Error = (PlayFabErrorCode)code,
                ErrorName = Text(reply, "error"),
                ErrorMessage = Text(reply, "errorMessage"),
                HttpCode = Number(reply, "code") ?? status,
                HttpStatus = Text(reply, "status"),
            });
        }

        if (status is < 200 or > 299 || reply["data"] is not JsonObject data)
        {
            return (default, Unanswered("the reply holds no data", status));
        }

        try
        {
            var result = data.Deserialize<TResult>(Json);
            return result is null ? (default, Unanswered("the reply's data is empty", status)) : (result, null);
        }
        catch (JsonException e)
        {
            return (default, Unanswered("the reply's data does not read: " + e.Message, status));
        }
    }

    private static PlayFabError Unanswered(string reason, int status) => new()
    {
        Error = PlayFabErrorCode.InternalServerError,
        ErrorMessage = "no usable reply from the backend: " + reason,
        HttpCode = status,
    };

    private static string Text(JsonObject reply, string key) =>
        reply[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : "";

    private static int? Number(JsonObject reply, string key) =>
        reply[key] is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;
}
