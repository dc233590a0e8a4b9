using System.Globalization;
using Korvane.Backend.Client;
using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.Serialization;

namespace Korvane.Backend;

/// <summary>
/// The gateway to the backend: every request the game makes as an awaitable that completes with the result
/// record or fails with <see cref="PlayFabException"/> carrying the backend's error code. It holds no state,
/// logs nothing and never retries; what follows a failure is each caller's. Main thread only.
/// </summary>
public static partial class PlayfabUtils
{
    /// <summary>The server-function version of this build: "_3".</summary>
    public static readonly string backendVersion = "_" + Const.backendVersion.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Raised, before the failure reaches the caller, when a server function outside the splash scene fails
    /// because the session is no longer good (banned, not authenticated, expired): the connection watchdog
    /// subscribes its soft restart, which logs in again.
    /// </summary>
    public static event Action<PlayFabErrorCode> OnSessionRefused = static _ => { };

    public static Task<GetCatalogItemsResult> GetCatalogItems(GetCatalogItemsRequest request) =>
        Request<GetCatalogItemsRequest, GetCatalogItemsResult>(BackendClient.GetCatalogItems, request);

    public static Task<LoginResult> LoginWithAndroidDeviceID(LoginWithAndroidDeviceIDRequest request) =>
        Request<LoginWithAndroidDeviceIDRequest, LoginResult>(BackendClient.LoginWithAndroidDeviceID, request);

    public static Task<LoginResult> LoginWithGoogleAccount(LoginWithGoogleAccountRequest request) =>
        Request<LoginWithGoogleAccountRequest, LoginResult>(BackendClient.LoginWithGoogleAccount, request);

    public static Task<LoginResult> LoginWithCustomID(LoginWithCustomIDRequest request) =>
        Request<LoginWithCustomIDRequest, LoginResult>(BackendClient.LoginWithCustomID, request);

    /// <summary>Completes when linked; only the absence of a failure tells success.</summary>
    public static Task<EmptyResult> LinkAndroidDeviceID(LinkAndroidDeviceIDRequest request) =>
        Request<LinkAndroidDeviceIDRequest, EmptyResult>(BackendClient.LinkAndroidDeviceID, request);

    /// <inheritdoc cref="LinkAndroidDeviceID"/>
    public static Task<EmptyResult> LinkGoogleAccount(LinkGoogleAccountRequest request) =>
        Request<LinkGoogleAccountRequest, EmptyResult>(BackendClient.LinkGoogleAccount, request);

    public static Task<GetPlayFabIDsFromGoogleIDsResult> GetPlayFabIDsFromGoogleIDs(GetPlayFabIDsFromGoogleIDsRequest request) =>
        Request<GetPlayFabIDsFromGoogleIDsRequest, GetPlayFabIDsFromGoogleIDsResult>(BackendClient.GetPlayFabIDsFromGoogleIDs, request);

    /// <summary>
    /// A server function call: the envelope set in <paramref name="functionParameter"/> (which is changed in place,
    /// not copied), the revision chosen by the title data, and the reply decoded into a new <typeparamref name="T"/>.
    /// </summary>
    public static Task<T> ExecuteCloudscript<T>(
        string functionName, OrderedDictionary<string, object?>? functionParameter, OrderedDictionary<string, object?>? analytics, bool track) =>
        ExecuteCloudscript<T>(NewCloudScriptRequest(functionName, functionParameter, analytics, track));

    /// <summary>
    /// Sends a server-function request and decodes the function's returned JSON into a new <typeparamref name="T"/>
    /// with the engine's JSON utility. A backend failure or a script error fails with <see cref="PlayFabException"/>;
    /// a reply that returned nothing or does not decode fails with <see cref="ReplyException"/>.
    /// </summary>
    public static async Task<T> ExecuteCloudscript<T>(ExecuteCloudScriptRequest request) => (T)await ExecuteCloudscript(request, typeof(T));

    /// <summary>The same call, its reply decoded into a new record of <paramref name="replyType"/>.</summary>
    public static async Task<object> ExecuteCloudscript(ExecuteCloudScriptRequest request, Type replyType)
    {
        var response = await Send<ExecuteCloudScriptRequest, ExecuteCloudScriptResult>(BackendClient.ExecuteCloudScript, request);
        if (Failure(response) is { } failure)
        {
            if (RefusesSession(failure.error.Error) && !Utils.InSplash)
            {
                OnSessionRefused(failure.error.Error);
            }

            throw failure;
        }

        return Decode(request.FunctionName, response.result!, replyType);
    }

    /// <summary>
    /// The request for a server function, its envelope set in the caller's dictionary (a new one when absent): the
    /// envelope keys are set, not added, so a key already present keeps its place.
    /// </summary>
    public static ExecuteCloudScriptRequest NewCloudScriptRequest(
        string functionName, OrderedDictionary<string, object?>? functionParameter, OrderedDictionary<string, object?>? analytics, bool track)
    {
        var revision = TitleData.loaded ? TitleData.cloudscriptVersion : -1;
        var parameters = functionParameter ?? [];

        // The key stays for the functions that expect it, but the ticket itself travels only in the request's
        // header: parameters are what the backend records as player events.
        parameters["sessionTicket"] = "";
        parameters["version"] = backendVersion;
        parameters["analytics"] = analytics;
        parameters["app_version"] = BackendClient.Settings.AppVersion;
        return new ExecuteCloudScriptRequest
        {
            FunctionName = functionName,
            FunctionParameter = parameters,
            GeneratePlayStreamEvent = track,
            RevisionSelection = revision == -1 ? CloudScriptRevisionOption.Live : CloudScriptRevisionOption.Specific,
            SpecificRevision = revision == -1 ? null : revision,
        };
    }

    /// <summary>
    /// The code of a script error's name: the code of that exact name (case-sensitive), the number for a name
    /// written in decimal digits, else <see cref="PlayFabErrorCode.Unknown"/>.
    /// </summary>
    public static PlayFabErrorCode CodeOfScriptError(string? name)
    {
        if (string.IsNullOrEmpty(name))
        {
            return PlayFabErrorCode.Unknown;
        }

        if (name.All(char.IsAsciiDigit))
        {
            return int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? (PlayFabErrorCode)number : PlayFabErrorCode.Unknown;
        }

        // Enum parsing would also take other letter cases, numbers and lists of names; only the exact name counts.
        return Array.IndexOf(Enum.GetNames<PlayFabErrorCode>(), name) is var index and >= 0
            ? Enum.GetValues<PlayFabErrorCode>()[index]
            : PlayFabErrorCode.Unknown;
    }

    private static bool RefusesSession(PlayFabErrorCode code) =>
        code is PlayFabErrorCode.AccountBanned or PlayFabErrorCode.NotAuthenticated or PlayFabErrorCode.ExpiredAuthToken;

    private static PlayFabException? Failure(AsyncGetResponse<ExecuteCloudScriptResult> response)
    {
        if (response.error is { } error)
        {
            return new PlayFabException(error);
        }

        if (response.result!.Error is { } script)
        {
            return new PlayFabException(new PlayFabError { Error = CodeOfScriptError(script.Error) });
        }

        return null;
    }

    private static object Decode(string functionName, ExecuteCloudScriptResult result, Type replyType)
    {
        if (result.FunctionResult is not { ValueKind: not System.Text.Json.JsonValueKind.Null and not System.Text.Json.JsonValueKind.Undefined } value)
        {
            throw new ReplyException("the server function \"" + functionName + "\" returned nothing");
        }

        try
        {
            return JsonUtility.FromJson(value.GetRawText(), replyType);
        }
        catch (System.Text.Json.JsonException e)
        {
            throw new ReplyException("the reply of the server function \"" + functionName + "\" does not read: " + e.Message, e);
        }
    }

    private static async Task<TResult> Request<TRequest, TResult>(Action<TRequest, Action<TResult>, Action<PlayFabError>> api, TRequest request)
    {
        var response = await Send(api, request);
        return response.error is { } error ? throw new PlayFabException(error) : response.result!;
    }

    /// <summary>
    /// Hands the request over at once and waits for the first callback; a later one is ignored. A refusal raised
    /// while handing over (no login yet) fails the task with that exception unchanged.
    /// </summary>
    private static Task<AsyncGetResponse<TResult>> Send<TRequest, TResult>(Action<TRequest, Action<TResult>, Action<PlayFabError>> api, TRequest request)
    {
        var source = new TaskCompletionSource<AsyncGetResponse<TResult>>();
        try
        {
            api(
                request,
                result => source.TrySetResult(new AsyncGetResponse<TResult> { result = result }),
                error => source.TrySetResult(new AsyncGetResponse<TResult> { error = error }));
        }
        catch (Exception e)
        {
            source.TrySetException(e);
        }

        return source.Task;
    }
}
