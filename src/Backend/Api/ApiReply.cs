/*
 * Wraps a handler's result or an ApiError into the JSON text ClientApi returns; both shapes carry
 * "code" and "status", and only a failure has the error members.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skyraid.Backend.Api;

/// <summary>The envelope of every answer of the client API: {"code", "status", "data"} or the error's fields.</summary>
public static class ApiReply
{
    /// <summary>
    /// Null data becomes an empty object, so a successful reply has an object under "data" even
    /// when the handler returns nothing.
    /// </summary>
    public static IResult Success(JsonNode? data) => Results.Text(
        new JsonObject { ["code"] = 200, ["status"] = "OK", ["data"] = data ?? new JsonObject() }.ToJsonString(),
        "application/json; charset=utf-8",
        statusCode: 200);

    /// <summary>
    /// The HTTP status goes out twice, as the response's status and as "code"; the backend's own
    /// number is in "errorCode".
    /// </summary>
    public static IResult Failure(ApiError error) => Results.Text(
        JsonSerializer.Serialize(new JsonObject
        {
            ["code"] = error.HttpStatus,
            ["status"] = error.Status,
            ["error"] = error.Error,
            ["errorCode"] = error.ErrorCode,
            ["errorMessage"] = error.Message,
        }),
        "application/json; charset=utf-8",
        statusCode: error.HttpStatus);
}
