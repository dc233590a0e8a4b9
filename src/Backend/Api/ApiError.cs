/*
 * Makes the fixed set of failures that handlers, the session check and the body reader throw
 * inside an ApiException. ClientApi catches that exception, logs the error's number and name, and
 * passes the error to ApiReply.Failure, which turns it into the reply.
 */
namespace Skyraid.Backend.Api;

/// <summary>A failed request as the backend's clients know it: HTTP status, status text, error name and number, message.</summary>
public sealed record ApiError(int HttpStatus, string Status, string Error, int ErrorCode, string Message)
{
    /// <summary>
    /// Number 1000 is shared with the three factories below, so only status and message tell those
    /// failures apart.
    /// </summary>
    public static ApiError InvalidParams(string message) => new(400, "BadRequest", "InvalidParams", 1000, message);

    /// <summary>
    /// ClientApi recognises this failure by its status 413 and then closes the connection, because
    /// the rest of the body stays unread.
    /// </summary>
    public static ApiError TooLarge(int limit) =>
        new(413, "PayloadTooLarge", "InvalidParams", 1000, "the request body is larger than " + limit + " bytes");

    public static ApiError IncompleteBody() => new(400, "BadRequest", "InvalidParams", 1000, "the request body ended before it was whole");

    /// <summary>
    /// The name is echoed to the client as given, so the caller passes it through
    /// ClientApi.Printable first.
    /// </summary>
    public static ApiError UnknownRequest(string request) => new(404, "NotFound", "InvalidParams", 1000, "no request named '" + request + "'");

    public static ApiError AccountNotFound() => new(400, "BadRequest", "AccountNotFound", 1001, "User not found");

    public static ApiError AccountBanned() => new(403, "Forbidden", "AccountBanned", 1002, "The account making this request is currently banned");

    public static ApiError LinkedAccountAlreadyClaimed() =>
        new(400, "BadRequest", "LinkedAccountAlreadyClaimed", 1012, "Another account is already linked to this identity");

    public static ApiError InvalidGoogleToken() => new(400, "BadRequest", "InvalidGoogleToken", 1026, "Invalid Google server auth code");

    /// <summary>
    /// Covers a missing, overlong or unknown ticket, and one whose account is no longer found; a
    /// known ticket past its lifetime gets 1153 instead.
    /// </summary>
    public static ApiError NotAuthenticated() => new(401, "Unauthorized", "NotAuthenticated", 1074, "This API method does not allow anonymous callers.");

    public static ApiError ExpiredAuthToken() => new(401, "Unauthorized", "ExpiredAuthToken", 1153, "The session ticket has expired; log in again");

    public static ApiError InternalServerError() => new(500, "InternalServerError", "InternalServerError", 1110, "The backend failed; nothing was changed");
}
