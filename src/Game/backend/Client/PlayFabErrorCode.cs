namespace Korvane.Backend.Client;

/// <summary>
/// The backend's error codes that the game tells apart, by their published names. A code the game does not name
/// still travels as its number. A server function's script error is named by one of these names (or by a number).
/// </summary>
public enum PlayFabErrorCode
{
    Success = 0,

    /// <summary>Also the code of a script error whose name is no code name.</summary>
    Unknown = 1,

    /// <summary>The request could not be sent at all: the backend was not reachable, so it did nothing.</summary>
    ConnectionError = 2,

    InvalidParams = 1000,
    AccountNotFound = 1001,
    AccountBanned = 1002,
    LinkedAccountAlreadyClaimed = 1012,
    InvalidGoogleToken = 1026,
    NotAuthenticated = 1074,
    JavascriptException = 1099,

    /// <summary>
    /// Also what the client reports when a request went out and no usable reply came back (a time-out, a broken
    /// connection, a reply that is not the backend's): the backend may have done the call, so the game reloads.
    /// </summary>
    InternalServerError = 1110,

    ServiceUnavailable = 1123,
    ExpiredAuthToken = 1153,
    CloudScriptExecutionTimeLimitExceeded = 1206,
    CloudScriptAPIRequestCountExceeded = 1209,
    CloudScriptAPIRequestError = 1210,
    CloudScriptHTTPRequestError = 1211,
}
