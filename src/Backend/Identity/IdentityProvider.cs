using System.Text.Json;
using System.Text.Json.Nodes;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Identity;

/// <summary>
/// The platform sign-in of a desktop: a small identity provider in the backend, standing in for the platform's
/// game services and its identity provider's token-info endpoint. A player signs in by choosing a name (a new name
/// makes a new identity, a known one signs in to it, on any device) and gets a credential that keeps the device
/// signed in. With it the game asks for an ID token, which the token-info endpoint verifies, and for server auth
/// codes, which the logins and links of the client API redeem once within five minutes.
/// </summary>
public sealed class IdentityProvider
{
    public const string SignInPath = "/idp/signin";
    public const string SessionPath = "/idp/session";
    public const string AuthCodePath = "/idp/authcode";
    public const string SignOutPath = "/idp/signout";
    public const string TokenInfoPath = "/oauth2/v3/tokeninfo";

    public const int MaxNameLength = 32;

    private const string BearerPrefix = "Bearer ";

    private readonly BackendDatabase database;
    private readonly IdTokens tokens;
    private readonly TimeProvider clock;

    private IdentityProvider(BackendDatabase database, IdTokens tokens, TimeProvider clock)
    {
        this.database = database;
        this.tokens = tokens;
        this.clock = clock;
    }

    /// <summary>The provider of a data folder: its key (made at the first start) and its tables in the backend's database.</summary>
    public static IdentityProvider Open(BackendDatabase database, string dataDirectory, TimeProvider clock)
    {
        IdentityStore.EnsureTables(database);
        return new IdentityProvider(database, new IdTokens(SigningKey.Open(dataDirectory)), clock);
    }

    public void Map(IEndpointRouteBuilder endpoints)
    {
        endpoints.MapPost(SignInPath, SignInAsync);
        endpoints.MapPost(SessionPath, Session);
        endpoints.MapPost(AuthCodePath, AuthCodeAsync);
        endpoints.MapPost(SignOutPath, SignOutAsync);
        endpoints.MapGet(TokenInfoPath, TokenInfo);
    }

    /// <summary>A name is what the player types: 1 to 32 letters, digits, spaces, dots, dashes and underscores.</summary>
    public static bool IsValidName(string? name) =>
        name is not null
        && name.Trim().Length is > 0 and <= MaxNameLength
        && name.All(static c => char.IsLetterOrDigit(c) || c is ' ' or '.' or '-' or '_');

    private async Task<IResult> SignInAsync(HttpRequest request)
    {
        var name = await NameOf(request);
        if (!IsValidName(name))
        {
            return Refused(StatusCodes.Status400BadRequest, "invalid_request", "the name must be 1 to " + MaxNameLength + " letters, digits, spaces, dots, dashes or underscores");
        }

        var now = Now;
        var (identity, credential) = await database.WriteAsync((connection, transaction) => IdentityStore.SignIn(connection, transaction, name!, now));
        var reply = SignedIn(identity, now);
        reply["credential"] = credential;
        return Json(StatusCodes.Status200OK, reply);
    }

    private IResult Session(HttpRequest request)
    {
        var identity = Identity(request);
        return identity is null ? NotSignedIn() : Json(StatusCodes.Status200OK, SignedIn(identity, Now));
    }

    private async Task<IResult> AuthCodeAsync(HttpRequest request)
    {
        var credential = Credential(request);
        if (credential is null)
        {
            return NotSignedIn();
        }

        var now = Now;
        var code = await database.WriteAsync((connection, transaction) =>
            IdentityStore.ByCredential(connection, transaction, credential) is { } identity
                ? AuthCodeStore.Issue(connection, transaction, identity.Subject, now)
                : null);
        return code is null ? NotSignedIn() : Json(StatusCodes.Status200OK, new JsonObject { ["server_auth_code"] = code });
    }

    private async Task<IResult> SignOutAsync(HttpRequest request)
    {
        if (Credential(request) is { } credential)
        {
            await database.WriteAsync((connection, transaction) => IdentityStore.SignOut(connection, transaction, credential));
        }

        return Results.NoContent();
    }

    /// <summary>Every claim as text, as the game reads them; any token that does not verify gets the same refusal.</summary>
    private IResult TokenInfo(HttpRequest request)
    {
        var claims = tokens.Verify(request.Query["id_token"].ToString(), Now);
        if (claims is null)
        {
            return Refused(StatusCodes.Status400BadRequest, "invalid_token", "Invalid Value");
        }

        return Json(StatusCodes.Status200OK, new JsonObject
        {
            ["iss"] = claims.Issuer,
            ["azp"] = claims.Audience,
            ["aud"] = claims.Audience,
            ["sub"] = claims.Subject,
            ["iat"] = claims.IssuedAt.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["exp"] = claims.Expires.ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["alg"] = IdTokens.Algorithm,
            ["kid"] = tokens.KeyId,
        });
    }

    private long Now => clock.GetUtcNow().ToUnixTimeMilliseconds();

    private JsonObject SignedIn(SignedInIdentity identity, long now) => new()
    {
        ["name"] = identity.Name,
        ["id_token"] = tokens.Issue(identity.Subject, now),
        ["expires_in"] = IdTokens.LifetimeSeconds,
    };

    private SignedInIdentity? Identity(HttpRequest request) =>
        Credential(request) is { } credential ? database.Read(connection => IdentityStore.ByCredential(connection, null, credential)) : null;

    /// <summary>The credential travels in the "Authorization" header only, so it is never part of a logged address or body.</summary>
    private static string? Credential(HttpRequest request)
    {
        var header = request.Headers.Authorization.ToString();
        if (!header.StartsWith(BearerPrefix, StringComparison.Ordinal))
        {
            return null;
        }

        var credential = header[BearerPrefix.Length..].Trim();
        return credential.Length is > 0 and <= 256 ? credential : null;
    }

    private static async Task<string?> NameOf(HttpRequest request)
    {
        try
        {
            var body = await JsonNode.ParseAsync(request.Body) as JsonObject;
            return body?["name"] is JsonValue value && value.TryGetValue(out string? name) ? name : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static IResult NotSignedIn() => Refused(StatusCodes.Status401Unauthorized, "invalid_grant", "not signed in");

    private static IResult Refused(int status, string error, string description) =>
        Json(status, new JsonObject { ["error"] = error, ["error_description"] = description });

    private static IResult Json(int status, JsonObject body) =>
        Results.Text(body.ToJsonString(), "application/json; charset=utf-8", statusCode: status);
}
