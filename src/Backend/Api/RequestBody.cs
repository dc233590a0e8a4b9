using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Unicode;

namespace Skyraid.Backend.Api;

/// <summary>
/// The JSON object a request carries, read within the size limit and taken only when every text in it is whole
/// Unicode: valid UTF-8 on the wire and no lone surrogate in an escape. Anything else is refused before a handler
/// sees it, so no text the database or the JSON writer cannot hold ever reaches them.
/// </summary>
public static class RequestBody
{
    /// <summary>The largest body taken; the game's largest upload (a raid report) is a few kilobytes.</summary>
    public const int MaxBytes = 256 * 1024;

    private const int MaxDepth = 64;

    /// <exception cref="ApiException">the body is too large, ended early, or is not a JSON object of whole text.</exception>
    public static async Task<JsonObject> ReadAsync(HttpRequest request)
    {
        var bytes = await BytesAsync(request);
        if (!Utf8.IsValid(bytes))
        {
            throw new ApiException(ApiError.InvalidParams("the body is not UTF-8 text"));
        }

        CheckEscapes(bytes);
        try
        {
            return JsonNode.Parse(bytes, documentOptions: new JsonDocumentOptions { MaxDepth = MaxDepth, AllowDuplicateProperties = false }) as JsonObject
                ?? throw new ApiException(ApiError.InvalidParams("the body must be a JSON object"));
        }
        catch (JsonException e)
        {
            throw NotJson(e);
        }
    }

    private static async Task<byte[]> BytesAsync(HttpRequest request)
    {
        if (request.ContentLength > MaxBytes)
        {
            throw new ApiException(ApiError.TooLarge(MaxBytes));
        }

        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        try
        {
            int read;
            while ((read = await request.Body.ReadAsync(chunk)) > 0)
            {
                if (buffer.Length + read > MaxBytes)
                {
                    throw new ApiException(ApiError.TooLarge(MaxBytes));
                }

                buffer.Write(chunk, 0, read);
            }
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            // A chunked body has no length to check up front; the web server's own limit stops it on the way in.
            throw new ApiException(ApiError.TooLarge(MaxBytes));
        }
        catch (Exception e) when (e is BadHttpRequestException or IOException)
        {
            // The client closed the connection, or broke its framing, before the body was whole.
            throw new ApiException(ApiError.IncompleteBody());
        }

        return buffer.ToArray();
    }

    /// <summary>An escape ("\ud800") can name half a surrogate pair even in valid UTF-8; such a text has no UTF-16 or UTF-8 form.</summary>
    private static void CheckEscapes(byte[] bytes)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = MaxDepth });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType is JsonTokenType.String or JsonTokenType.PropertyName && reader.ValueIsEscaped && !IsWholeText(ref reader))
                {
                    throw new ApiException(ApiError.InvalidParams("the body holds a text with a lone surrogate"));
                }
            }
        }
        catch (JsonException e)
        {
            throw NotJson(e);
        }
    }

    private static bool IsWholeText(ref Utf8JsonReader reader)
    {
        try
        {
            reader.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            // The reader's documented answer to an escape that leaves a surrogate unpaired.
            return false;
        }
    }

    private static ApiException NotJson(JsonException e) => new(ApiError.InvalidParams("the body is not valid JSON: " + e.Message));
}
