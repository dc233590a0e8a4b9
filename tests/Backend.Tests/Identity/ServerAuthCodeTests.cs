/*
 * Redeems the identity provider's server auth codes through the client API, by linking an identity
 * to an account and by logging in with it. IdentityClient obtains the codes and ApiClient spends
 * them, both against one backend per test. The shared ManualClock moves codes up to and past their
 * five-minute limit.
 */
using System.Net;
using System.Text.Json.Nodes;
using Skyraid.Tests.Backend.Service;

namespace Skyraid.Tests.Backend.Identity;

/// <summary>The identity provider's server auth codes as the client API's Google logins and links redeem them.</summary>
public sealed class ServerAuthCodeTests : IAsyncLifetime
{
    private readonly ManualClock clock = new();
    private RunningBackend backend = null!;
    private IdentityClient identity = null!;
    private ApiClient api = null!;

    public async Task InitializeAsync()
    {
        backend = await RunningBackend.StartAsync(clock);
        identity = new IdentityClient(backend.Client);
        api = new ApiClient(backend.Client);
    }

    public async Task DisposeAsync() => await backend.DisposeAsync();

    [Fact]
    public async Task A_new_identity_links_to_the_account_that_signs_in_with_it_and_then_logs_into_it()
    {
        // Linking needs the session ticket of an account that already exists, so the device login
        // comes first.
        var (ticket, account) = await api.LoginAsync("phone");
        var (credential, idToken) = await identity.SignInAsync("Maverick");
        var sub = (await identity.TokenInfoAsync(idToken)).reply["sub"]!.GetValue<string>();

        var linked = await api.PostAsync("LinkGoogleAccount", new JsonObject { ["ServerAuthCode"] = await identity.AuthCodeAsync(credential), ["ForceLink"] = false }, ticket);
        var owners = ApiClient.Data((await api.PostAsync("GetPlayFabIDsFromGoogleIDs", new JsonObject { ["GoogleIDs"] = new JsonArray(sub) }, ticket)).reply);
        // The login asks for a fresh code because the link has spent the earlier one.
        // CreateAccount is false, so it can succeed only by finding the linked account.
        var login = ApiClient.Data((await api.PostAsync("LoginWithGoogleAccount", new JsonObject
        {
            ["ServerAuthCode"] = await identity.AuthCodeAsync(credential),
            ["CreateAccount"] = false,
            ["InfoRequestParameters"] = new JsonObject { ["GetUserAccountInfo"] = true },
        })).reply);

        Assert.Equal(HttpStatusCode.OK, linked.status);
        Assert.Equal(account, owners["Data"]!.AsArray().Single()!["PlayFabId"]!.GetValue<string>());
        Assert.Equal(account, login["PlayFabId"]!.GetValue<string>());
        Assert.Equal(sub, login["InfoResultPayload"]!["AccountInfo"]!["GoogleInfo"]!["GoogleId"]!.GetValue<string>());
    }

    /// <summary>
    /// Each entry turns a fresh code into one that must be refused. The functions receive the test
    /// instance because the data is static, while the clock, the clients and LoginAsync belong to
    /// the running test.
    /// </summary>
    public static TheoryData<string, Func<ServerAuthCodeTests, string, Task<string>>> Refusals() => new()
    {
        { "used once already", static async (t, code) => { await t.LoginAsync(code); return code; } },
        { "five minutes old", static (t, code) => { t.clock.Advance(TimeSpan.FromMinutes(5)); return Task.FromResult(code); } },
        { "the sign-in credential", static async (t, _) => (await t.identity.SignInAsync("Maverick")).credential },
        { "made up", static (_, _) => Task.FromResult("bm90LWEtY29kZQ") },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task A_code_proves_its_identity_once_and_within_five_minutes(string why, Func<ServerAuthCodeTests, string, Task<string>> spoil)
    {
        var (ticket, _) = await api.LoginAsync("tablet");
        var (credential, _) = await identity.SignInAsync("Maverick");
        var code = await spoil(this, await identity.AuthCodeAsync(credential));

        var link = await api.PostAsync("LinkGoogleAccount", new JsonObject { ["ServerAuthCode"] = code }, ticket);
        var login = await api.PostAsync("LoginWithGoogleAccount", new JsonObject { ["ServerAuthCode"] = code, ["CreateAccount"] = true });

        // The null-conditional access matters when a code is wrongly accepted: a reply without an
        // error code then fails with the message below instead of a null reference.
        Assert.True(link.reply["errorCode"]?.GetValue<int>() == 1026, "a code " + why + " linked: " + link.reply.ToJsonString());
        Assert.Equal(1026, login.reply["errorCode"]!.GetValue<int>());
    }

    [Fact]
    public async Task A_code_is_still_good_a_moment_before_its_five_minutes_end()
    {
        var (credential, _) = await identity.SignInAsync("Goose");
        var code = await identity.AuthCodeAsync(credential);

        // Together with the refusal at exactly five minutes this pins the limit: 4:59.999 is
        // accepted, 5:00.000 is not.
        clock.Advance(TimeSpan.FromMinutes(5) - TimeSpan.FromMilliseconds(1));
        var login = await LoginAsync(code);

        Assert.Equal(200, login["code"]!.GetValue<int>());
    }

    /// <summary>
    /// Creates an account when none is linked, so a valid code succeeds without preparation, and
    /// the call spends the code, which the "used once already" case relies on. Only the reply body
    /// is returned, so callers read the status from its "code" field.
    /// </summary>
    private async Task<JsonObject> LoginAsync(string code) =>
        (await api.PostAsync("LoginWithGoogleAccount", new JsonObject { ["ServerAuthCode"] = code, ["CreateAccount"] = true })).reply;
}
