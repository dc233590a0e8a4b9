using System.Buffers.Text;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skyraid.Backend.Identity;

/// <summary>
/// The identity provider's ID tokens: compact JSON web tokens signed with HMAC-SHA256 under the provider's own key,
/// good for one hour. A token counts only once its signature, algorithm, key, issuer, audience and expiry are all
/// checked; its text alone proves nothing.
/// </summary>
public sealed class IdTokens(SigningKey key)
{
    public const string Issuer = "skyraid-local-identity";

    /// <summary>The one client the provider serves: the game.</summary>
    public const string Audience = "skyraid-game";

    public const string Algorithm = "HS256";

    public const long LifetimeSeconds = 3600;

    /// <summary>The longest token taken; one this provider issues is a few hundred characters.</summary>
    private const int MaxTokenLength = 4096;

    public string KeyId => key.Id;

    public string Issue(string subject, long nowMs)
    {
        var issued = nowMs / 1000;
        var header = new JsonObject { ["alg"] = Algorithm, ["typ"] = "JWT", ["kid"] = key.Id };
        var payload = new JsonObject
        {
            ["iss"] = Issuer,
            ["azp"] = Audience,
            ["aud"] = Audience,
            ["sub"] = subject,
            ["iat"] = issued,
            ["exp"] = issued + LifetimeSeconds,
        };
        var signed = Encode(header) + "." + Encode(payload);
        return signed + "." + Base64Url.EncodeToString(key.Sign(Encoding.ASCII.GetBytes(signed)));
    }

    /// <summary>The claims of a token this provider signed that has not expired at <paramref name="nowMs"/>; null for any other text.</summary>
    public IdTokenClaims? Verify(string? token, long nowMs)
    {
        if (string.IsNullOrEmpty(token) || token.Length > MaxTokenLength)
        {
            return null;
        }

        var parts = token.Split('.');
        if (parts.Length != 3 || !TryDecode(parts[2], out var signature)
            || !key.Verifies(Encoding.ASCII.GetBytes(parts[0] + "." + parts[1]), signature))
        {
            return null;
        }

        var header = Read(parts[0]);
        var payload = Read(parts[1]);
        if (header is null || payload is null || Text(header, "alg") != Algorithm || Text(header, "kid") != key.Id)
        {
            return null;
        }

        var claims = new IdTokenClaims(Text(payload, "iss") ?? "", Text(payload, "aud") ?? "", Text(payload, "sub") ?? "", Number(payload, "iat"), Number(payload, "exp"));
        return claims.Issuer == Issuer && claims.Audience == Audience && claims.Subject.Length > 0 && claims.Expires * 1000 > nowMs
            ? claims
            : null;
    }

    private static string Encode(JsonObject part) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(part.ToJsonString()));

    private static bool TryDecode(string text, out byte[] bytes)
    {
        bytes = [];
        if (text.Length == 0 || !Base64Url.IsValid(text))
        {
            return false;
        }

        bytes = Base64Url.DecodeFromChars(text);
        return true;
    }

    private static JsonObject? Read(string part)
    {
        if (!TryDecode(part, out var bytes))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(bytes) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string? Text(JsonObject json, string key) =>
        json[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    private static long Number(JsonObject json, string key) =>
        json[key] is JsonValue value && value.TryGetValue(out long number) ? number : 0;
}
