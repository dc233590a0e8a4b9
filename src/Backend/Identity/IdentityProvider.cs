using System.Text.Json.Nodes;
using Skyraid.Backend.Api;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Identity;

/// <summary>
/// The platform sign-in of a desktop: a small identity provider in the backend, standing in for the platform's
/// game services and its identity provider's token-info endpoint. A player signs in with a name and a password (a
/// new name makes a new identity with that password; a known one signs in to it, on any device, with its password)
/// and gets a credential that keeps that device signed in, so the password is asked once per device. With it the
/// game asks for an ID token, which the token-info endpoint verifies, and for server auth codes, which the logins
/// and links of the client API redeem once within five minutes. An identity made before passwords were asked for
/// takes no sign-in by name until a device that holds its credential gives it a password.
/// </summary>
public sealed class IdentityProvider
{
    public const string SignInPath = "/idp/signin";
    public const string SessionPath = "/idp/session";
    public const string AuthCodePath = "/idp/authcode";
    public const string SignOutPath = "/idp/signout";
    public const string PasswordPath = "/idp/password";
    public const string TokenInfoPath = "/oauth2/v3/tokeninfo";

    public const int MaxNameLength = 32;
    public const int MinPasswordLength = 8;
    public const int MaxPasswordLength = 64;

    /// <summary>The sign-in's refusals the game tells the player about, as the "error" of the reply.</summary>
    public const string WrongPassword = "wrong_password";
    public const string NoPasswordYet = "password_not_set";
    public const string WeakPassword = "weak_password";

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
        endpoints.MapPost(PasswordPath, SetPasswordAsync);
        endpoints.MapGet(TokenInfoPath, TokenInfo);
    }

    /// <summary>A name is what the player types: 1 to 32 letters, digits, spaces, dots, dashes and underscores.</summary>
    public static bool IsValidName(string? name) =>
        name is not null
        && name.Trim().Length is > 0 and <= MaxNameLength
        && name.All(static c => char.IsLetterOrDigit(c) || c is ' ' or '.' or '-' or '_');

    /// <summary>A password is 8 to 64 characters, not all of them spaces, with no control characters.</summary>
    public static bool IsValidPassword(string? password) =>
        password is not null
        && password.Length is >= MinPasswordLength and <= MaxPasswordLength
        && !string.IsNullOrWhiteSpace(password)
        && !password.Any(char.IsControl);

    private async Task<IResult> SignInAsync(HttpRequest request)
    {
        var (body, refusal) = await BodyOf(request);
        if (refusal is not null)
        {
            return refusal;
        }

        var name = TextOf(body, "name");
        var password = TextOf(body, "password");
        if (!IsValidName(name))
        {
            return Refused(StatusCodes.Status400BadRequest, "invalid_request", "the name must be 1 to " + MaxNameLength + " letters, digits, spaces, dots, dashes or underscores");
        }

        if (!IsValidPassword(password))
        {
            return BadPassword();
        }

        var now = Now;
        var kept = database.Read(connection => IdentityStore.Find(connection, null, name!));
        if (kept is null && await MakeAsync(name!, password!, now) is { } made)
        {
            return SignedInWith(made.Identity, made.Credential, now);
        }

        // Another device may have made this name a moment ago: its password is the one that counts then.
        kept ??= database.Read(connection => IdentityStore.Find(connection, null, name!))!;
        return await ProveAsync(kept, password!, now);
    }

    /// <summary>A new identity with its first credential; none when another device took the name first.</summary>
    private async Task<(SignedInIdentity Identity, string Credential)?> MakeAsync(string name, string password, long now)
    {
        // The slow hash is made outside the write, so other writers do not wait for it.
        var hash = PasswordHash.Make(password);
        return await database.WriteAsync((connection, transaction) =>
            IdentityStore.Create(connection, transaction, name, hash, now) is { } identity
                ? (identity, IdentityStore.IssueCredential(connection, transaction, identity.Subject, now))
                : default((SignedInIdentity, string)?));
    }

    /// <summary>Signs in to a known identity with its password; one from before passwords takes none yet.</summary>
    private async Task<IResult> ProveAsync(KeptIdentity kept, string password, long now)
    {
        if (kept.PasswordHash is null)
        {
            return Refused(StatusCodes.Status401Unauthorized, NoPasswordYet, "this sign-in has no password yet: give it one on the device that signed in to it");
        }

        if (!PasswordHash.Verifies(kept.PasswordHash, password))
        {
            return Refused(StatusCodes.Status401Unauthorized, WrongPassword, "wrong password");
        }

        var credential = await database.WriteAsync((connection, transaction) => IdentityStore.IssueCredential(connection, transaction, kept.Identity.Subject, now));
        return SignedInWith(kept.Identity, credential, now);
    }

    /// <summary>Gives the signed-in identity its first password; one it has already is not changed this way.</summary>
    private async Task<IResult> SetPasswordAsync(HttpRequest request)
    {
        var identity = Identity(request);
        if (identity is null)
        {
            return NotSignedIn();
        }

        var (body, refusal) = await BodyOf(request);
        if (refusal is not null)
        {
            return refusal;
        }

        var password = TextOf(body, "password");
        if (!IsValidPassword(password))
        {
            return BadPassword();
        }

        var hash = PasswordHash.Make(password!);
        var set = await database.WriteAsync((connection, transaction) => IdentityStore.SetFirstPassword(connection, transaction, identity.Subject, hash));
        return set ? Results.NoContent() : Refused(StatusCodes.Status409Conflict, "password_already_set", "this sign-in has a password already");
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
        ["has_password"] = identity.HasPassword,
    };

    private IResult SignedInWith(SignedInIdentity identity, string credential, long now)
    {
        var reply = SignedIn(identity, now);
        reply["credential"] = credential;
        return Json(StatusCodes.Status200OK, reply);
    }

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

    /// <summary>The request's JSON object, read as the client API reads its own; a refusal in this provider's words otherwise.</summary>
    private static async Task<(JsonObject Body, IResult? Refusal)> BodyOf(HttpRequest request)
    {
        try
        {
            return (await RequestBody.ReadAsync(request), null);
        }
        catch (ApiException e)
        {
            return ([], Refused(e.Error.HttpStatus, "invalid_request", e.Error.Message));
        }
    }

    private static string? TextOf(JsonObject body, string name) => body[name] is JsonValue value && value.TryGetValue(out string? text) ? text : null;

    private static IResult BadPassword() => Refused(
        StatusCodes.Status400BadRequest,
        WeakPassword,
        "the password must be " + MinPasswordLength + " to " + MaxPasswordLength + " characters, not only spaces, with no control characters");

    private static IResult NotSignedIn() => Refused(StatusCodes.Status401Unauthorized, "invalid_grant", "not signed in");

    private static IResult Refused(int status, string error, string description) =>
        Json(status, new JsonObject { ["error"] = error, ["error_description"] = description });

    private static IResult Json(int status, JsonObject body) =>
        Results.Text(body.ToJsonString(), "application/json; charset=utf-8", statusCode: status);
}
