/*
 * Exercises the identity provider over real HTTP: sign-in by name, ID tokens checked through the
 * token info page, credentials that open sessions, and the key that signs tokens. xUnit makes a
 * new instance for each test, so InitializeAsync gives each one its own backend, and DisposeAsync
 * stops it. Tests talk through IdentityClient and look into the backend's database only to see
 * what is stored. Time comes from a ManualClock shared with the backend, so expiry is reached by
 * advancing the clock, not by waiting.
 */
using System.Buffers.Text;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Skyraid.Backend.Identity;
using Skyraid.Tests.Backend.Service;

namespace Skyraid.Tests.Backend.Identity;

/// <summary>The local identity provider: names to identities, ID tokens and their verification, credentials and the signing key.</summary>
public sealed class IdentityProviderTests : IAsyncLifetime
{
    /// <summary>
    /// The backend reads this same clock, so Advance ages tokens that were already issued.
    /// </summary>
    private readonly ManualClock clock = new();
    private RunningBackend backend = null!;
    private IdentityClient identity = null!;

    public async Task InitializeAsync()
    {
        // The backend has to be running first, because the identity client wraps the HttpClient it
        // exposes.
        backend = await RunningBackend.StartAsync(clock);
        identity = new IdentityClient(backend.Client);
    }

    public async Task DisposeAsync() => await backend.DisposeAsync();

    [Fact]
    public async Task A_name_is_one_identity_on_every_device_and_the_token_info_answers_its_id()
    {
        var (_, first) = await identity.SignInAsync("Maverick");
        // Case and surrounding spaces do not count: "  maverick " must reach the identity made for
        // "Maverick". Both calls send the same default password, which the second sign-in has to
        // match.
        var (_, again) = await identity.SignInAsync("  maverick ");
        var (_, other) = await identity.SignInAsync("Goose");

        var (status, info) = await identity.TokenInfoAsync(first);
        var sub = info["sub"]!.GetValue<string>();

        Assert.Equal(HttpStatusCode.OK, status);
        // The id is 21 digits with no leading zero: one digit from 1 to 9, then twenty more.
        Assert.Matches("^[1-9][0-9]{20}$", sub);
        Assert.Equal(sub, (await identity.TokenInfoAsync(again)).reply["sub"]!.GetValue<string>());
        Assert.NotEqual(sub, (await identity.TokenInfoAsync(other)).reply["sub"]!.GetValue<string>());
        // The clock counts milliseconds and the claims count whole seconds, so the division drops
        // the rest: 5999 ms gives 5, and the expected expiry is "3605".
        var issued = clock.NowMs / 1000;
        Assert.Equal(IdTokens.Issuer, info["iss"]!.GetValue<string>());
        Assert.Equal(IdTokens.Audience, info["aud"]!.GetValue<string>());
        Assert.Equal((issued + 3600).ToString(System.Globalization.CultureInfo.InvariantCulture), info["exp"]!.GetValue<string>());
        Assert.Equal("HS256", info["alg"]!.GetValue<string>());
        // Claims come back as strings here, even the expiry, which the token's own payload holds
        // as a number (the forgery with a later expiry reads it as a long).
        Assert.All(info, claim => Assert.Equal(System.Text.Json.JsonValueKind.String, claim.Value!.GetValueKind()));
    }

    /// <summary>
    /// Each entry pairs a label for the failure message with a function that spoils a valid token.
    /// The two payload changes keep the old signature, which no longer matches. The two cut at the
    /// last dot keep that dot, so the token still has three parts. The replacement signature has 32
    /// bytes, the length HS256 produces, so its length alone does not give it away.
    /// </summary>
    public static TheoryData<string, Func<string, string>> Forgeries() => new()
    {
        { "a changed owner", token => WithPayload(token, p => p["sub"] = "100000000000000000001") },
        { "a later expiry", token => WithPayload(token, p => p["exp"] = p["exp"]!.GetValue<long>() + 86_400) },
        { "no signature", token => token[..(token.LastIndexOf('.') + 1)] },
        { "the unsigned algorithm", token => "eyJhbGciOiJub25lIn0" + token[token.IndexOf('.')..token.LastIndexOf('.')] + "." },
        { "a signature of other bytes", token => token[..(token.LastIndexOf('.') + 1)] + Base64Url.EncodeToString(new byte[32]) },
        { "not a token", _ => "hello" },
        { "nothing", _ => "" },
    };

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_token_counts_only_as_it_was_signed(string forgery, Func<string, string> forge)
    {
        var (_, token) = await identity.SignInAsync("Iceman");

        var (status, reply) = await identity.TokenInfoAsync(forge(token));

        // Assert.True is used instead of Assert.Equal so that a failure names the forgery that got
        // through.
        Assert.True(status == HttpStatusCode.BadRequest, forgery + " was taken");
        Assert.Equal("Invalid Value", reply["error_description"]!.GetValue<string>());
        Assert.Null(reply["sub"]);
    }

    [Fact]
    public async Task A_token_lasts_an_hour()
    {
        var (_, token) = await identity.SignInAsync("Viper");

        clock.Advance(TimeSpan.FromMinutes(59));
        var (kept, _) = await identity.TokenInfoAsync(token);
        // This brings the age to exactly 60 minutes, and the token is already refused then: the
        // last instant of the hour is not included.
        clock.Advance(TimeSpan.FromMinutes(1));
        var (expired, _) = await identity.TokenInfoAsync(token);

        Assert.Equal(HttpStatusCode.OK, kept);
        Assert.Equal(HttpStatusCode.BadRequest, expired);
    }

    [Fact]
    public async Task The_key_is_made_at_the_first_start_kept_for_the_owner_and_no_other_backend_takes_its_tokens()
    {
        var (_, token) = await identity.SignInAsync("Jester");
        var keyFile = Path.Combine(backend.DataDirectory, SigningKey.FileName);
        // The second backend shares the clock but has its own data folder, so the token is still
        // fresh there and only the differing key can explain the refusal.
        await using var other = await RunningBackend.StartAsync(clock);

        var (elsewhere, _) = await new IdentityClient(other.Client).TokenInfoAsync(token);

        Assert.Equal(HttpStatusCode.BadRequest, elsewhere);
        Assert.NotEqual(File.ReadAllText(keyFile), File.ReadAllText(Path.Combine(other.DataDirectory, SigningKey.FileName)));
        // Unix file modes do not exist on Windows, where GetUnixFileMode throws.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyFile));
        }

        // The same data folder after a restart signs with the same key.
        await using var restarted = await RunningBackend.StartAsync(clock, backend.DataDirectory);
        // The first backend issued this token, so its acceptance here shows that the key was read
        // from the folder and not made anew.
        Assert.Equal(HttpStatusCode.OK, (await new IdentityClient(restarted.Client).TokenInfoAsync(token)).status);
    }

    [Fact]
    public async Task A_credential_keeps_the_device_signed_in_until_it_signs_out()
    {
        var (credential, _) = await identity.SignInAsync("Hollywood");

        var (session, reply) = await identity.PostAsync("/idp/session", credential);
        // The stored value has to be read before the sign-out, which removes the row. It is
        // compared below with the credential the client holds, and the two must differ.
        var kept = backend.Database.Read(c => Storage(c, "SELECT credential FROM idp_credentials"));
        var (signedOut, _) = await identity.PostAsync("/idp/signout", credential);
        var (afterSession, _) = await identity.PostAsync("/idp/session", credential);
        var (afterCode, _) = await identity.PostAsync("/idp/authcode", credential);
        // A null credential sends the request with no Authorization header, which must be answered
        // like a revoked credential.
        var (noCredential, _) = await identity.PostAsync("/idp/authcode", null);

        Assert.Equal(HttpStatusCode.OK, session);
        Assert.Equal("Hollywood", reply!["name"]!.GetValue<string>());
        Assert.Equal(HttpStatusCode.OK, (await identity.TokenInfoAsync(reply["id_token"]!.GetValue<string>())).status);
        Assert.Equal(HttpStatusCode.NoContent, signedOut);
        Assert.Equal(HttpStatusCode.Unauthorized, afterSession);
        Assert.Equal(HttpStatusCode.Unauthorized, afterCode);
        Assert.Equal(HttpStatusCode.Unauthorized, noCredential);
        Assert.NotEqual(credential, kept);
        // SQLite integers arrive as long, hence 0L.
        Assert.Equal(0L, backend.Database.Read(c => Storage(c, "SELECT count(*) FROM idp_credentials")));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("a name far longer than thirty-two letters")]
    [InlineData("<script>")]
    [InlineData("tab\tname")]
    public async Task A_name_the_dialog_would_not_take_is_refused(string name)
    {
        var (status, reply) = await identity.PostAsync("/idp/signin", null, new JsonObject { ["name"] = name }.ToJsonString());

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Null(reply!["credential"]);
    }

    /// <summary>
    /// Returns the first column of the first row, or null when the query yields no rows.
    /// </summary>
    private static object? Storage(Microsoft.Data.Sqlite.SqliteConnection connection, string query)
    {
        using var command = connection.CreateCommand();
        command.CommandText = query;
        return command.ExecuteScalar();
    }

    /// <summary>
    /// Decodes the middle part of the token, lets the caller change its claims and encodes it
    /// again. Header and signature are carried over untouched, so the result is well formed but
    /// signed for other content.
    /// </summary>
    private static string WithPayload(string token, Action<JsonObject> change)
    {
        var parts = token.Split('.');
        var payload = JsonNode.Parse(Base64Url.DecodeFromChars(parts[1]))!.AsObject();
        change(payload);
        return parts[0] + "." + Base64Url.EncodeToString(Encoding.UTF8.GetBytes(payload.ToJsonString())) + "." + parts[2];
    }
}
