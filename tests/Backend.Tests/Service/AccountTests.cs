/*
 * Tests account calls over HTTP: logins that make or find an account, linking of device ids and
 * Google identities, the catalog, and player names. The base class supplies the running backend,
 * the api client and a clock the tests can move. LoginAsync returns a ticket and an account id,
 * and the ticket is then passed with the calls that act for that account. IssueAsync puts Google
 * sign-in codes straight into the database, stamped with the same clock, so that advancing it
 * makes them expire.
 */
using System.Net;
using System.Text.Json.Nodes;
using Skyraid.Backend.Storage;

namespace Skyraid.Tests.Backend.Service;

/// <summary>Logins, links and the lookups of accounts by identity.</summary>
public sealed class AccountTests : RunningBackendTest
{
    [Fact]
    public async Task ADeviceLoginMakesTheAccountOnceAndAnswersTheTitleDataAndAccount()
    {
        var body = new JsonObject
        {
            ["AndroidDeviceId"] = "phone-1",
            ["CreateAccount"] = true,
            ["InfoRequestParameters"] = new JsonObject { ["GetTitleData"] = true, ["GetUserAccountInfo"] = true, ["GetPlayerProfile"] = true },
        };

        // The same body is sent twice: the first login makes the account, and the second must find
        // it by its device id although CreateAccount is still true.
        var first = ApiClient.Data((await api.PostAsync("LoginWithAndroidDeviceID", body)).reply);
        var second = ApiClient.Data((await api.PostAsync("LoginWithAndroidDeviceID", body)).reply);

        Assert.True(first["NewlyCreated"]!.GetValue<bool>());
        Assert.False(second["NewlyCreated"]!.GetValue<bool>());
        Assert.Equal(first["PlayFabId"]!.GetValue<string>(), second["PlayFabId"]!.GetValue<string>());
        Assert.Matches("^[0-9A-F]{16}$", first["PlayFabId"]!.GetValue<string>());
        var payload = first["InfoResultPayload"]!;
        // Compared with the count in the local rules, so adding a title-data table needs no change
        // here.
        Assert.Equal(LocalRules.Data.TitleDataTexts.Count, payload["TitleData"]!.AsObject().Count);
        Assert.Equal("-1", payload["TitleData"]!["cloudscriptVersion_3"]!.GetValue<string>());
        // The exact time can be expected because the backend runs on the test's clock, not the
        // system's.
        Assert.Equal("2026-06-01T10:00:00.000Z", payload["AccountInfo"]!["Created"]!.GetValue<string>());
        Assert.Null(payload["AccountInfo"]!["AndroidDeviceInfo"]);
    }

    [Fact]
    public async Task WithoutCreationAnUnknownIdFindsNoAccount()
    {
        var (status, reply) = await api.PostAsync("LoginWithCustomID", new JsonObject { ["CustomId"] = "nobody", ["CreateAccount"] = false });

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(1001, reply["errorCode"]!.GetValue<int>());
    }

    [Fact]
    public async Task AGoogleIdentityLinksToOneAccountAndLogsIntoIt()
    {
        var (first, firstAccount) = await api.LoginAsync("tablet");
        var (second, _) = await api.LoginAsync("phone");
        // One code for each use below: the first links, the second tries to link another account,
        // the third logs in, and the fourth is left to age.
        var codes = await IssueAsync("google-user", 4);

        var linked = await api.PostAsync("LinkGoogleAccount", new JsonObject { ["ServerAuthCode"] = codes[0], ["ForceLink"] = false }, first);
        // The code is fresh, so error 1012 is about the Google identity, which already belongs to
        // the first account.
        var claimed = await api.PostAsync("LinkGoogleAccount", new JsonObject { ["ServerAuthCode"] = codes[1], ["ForceLink"] = false }, second);
        // A code works once. ForceLink would get past the ownership check, so error 1026 here
        // comes from the spent code.
        var reused = await api.PostAsync("LinkGoogleAccount", new JsonObject { ["ServerAuthCode"] = codes[0], ["ForceLink"] = true }, second);
        // Asks for two identities but expects a single entry: one without an account is left out
        // of the answer, not returned empty.
        var owner = ApiClient.Data((await api.PostAsync("GetPlayFabIDsFromGoogleIDs", new JsonObject { ["GoogleIDs"] = new JsonArray("google-user", "someone-else") }, second)).reply);
        var login = ApiClient.Data((await api.PostAsync("LoginWithGoogleAccount", new JsonObject { ["ServerAuthCode"] = codes[2], ["CreateAccount"] = false })).reply);

        Assert.Equal(HttpStatusCode.OK, linked.status);
        Assert.Equal(1012, claimed.reply["errorCode"]!.GetValue<int>());
        Assert.Equal(1026, reused.reply["errorCode"]!.GetValue<int>());
        Assert.Equal(firstAccount, owner["Data"]!.AsArray().Single()!["PlayFabId"]!.GetValue<string>());
        Assert.Equal(firstAccount, login["PlayFabId"]!.GetValue<string>());
        // The last code has never been used, so after six minutes its refusal can only come from
        // its age. It gives the same error as a spent code.
        clock.Advance(TimeSpan.FromMinutes(6));
        var late = await api.PostAsync("LoginWithGoogleAccount", new JsonObject { ["ServerAuthCode"] = codes[3] });
        Assert.Equal(1026, late.reply["errorCode"]!.GetValue<int>());
    }

    [Fact]
    public async Task ADeviceIdOfAnotherAccountMovesOnlyWhenForced()
    {
        var (_, owner) = await api.LoginAsync("shared-device");
        var (ticket, other) = await api.LoginAsync("new-device");

        // Leaving ForceLink out counts as not forcing, so the device id stays with its first
        // account.
        var refused = await api.PostAsync("LinkAndroidDeviceID", new JsonObject { ["AndroidDeviceId"] = "shared-device" }, ticket);
        var forced = await api.PostAsync("LinkAndroidDeviceID", new JsonObject { ["AndroidDeviceId"] = "shared-device", ["ForceLink"] = true }, ticket);
        // Logging in by the device id again shows which account now holds it.
        var (_, nowOwner) = await api.LoginAsync("shared-device");

        Assert.Equal(1012, refused.reply["errorCode"]!.GetValue<int>());
        Assert.Equal(HttpStatusCode.OK, forced.status);
        Assert.NotEqual(owner, nowOwner);
        Assert.Equal(other, nowOwner);
    }

    [Fact]
    public async Task TheCatalogIsThisBuildsVersionOnly()
    {
        var (ticket, _) = await api.LoginAsync("shopper");

        var catalog = ApiClient.Data((await api.PostAsync("GetCatalogItems", new JsonObject { ["CatalogVersion"] = "All_3" }, ticket)).reply)["Catalog"]!.AsArray();
        var other = await api.PostAsync("GetCatalogItems", new JsonObject { ["CatalogVersion"] = "All_2" }, ticket);

        Assert.Equal(LocalRules.Data.CatalogItems.Count, catalog.Count);
        var pack = catalog.Single(i => i!["ItemId"]!.GetValue<string>() == "hcpack001")!;
        // GetValue throws when the JSON holds a string, so these lines also require prices and
        // amounts to be sent as numbers.
        Assert.True(pack["VirtualCurrencyPrices"]!["RM"]!.GetValue<uint>() > 0);
        Assert.True(pack["Bundle"]!["BundledVirtualCurrencies"]!["HC"]!.GetValue<uint>() > 0);
        Assert.Equal(HttpStatusCode.BadRequest, other.status);
    }

    [Fact]
    public async Task NamesAreCheckedAndUniqueWhateverTheirCase()
    {
        var (first, _) = await api.LoginAsync("namer-1");
        var (second, account) = await api.LoginAsync("namer-2");

        // The name is trimmed before it is stored, so the reply holds "Maverick" and the clash
        // below is found in spite of both the spaces and the case.
        var taken = await api.ResultAsync(first, "changePlayerName", new JsonObject { ["name"] = "  Maverick " });
        var clash = await api.ResultAsync(second, "changePlayerName", new JsonObject { ["name"] = "MAVERICK" });
        var tooShort = await api.ResultAsync(second, "changePlayerName", new JsonObject { ["name"] = "Mo" });
        // The text is 12 characters long, so it is refused for its markup, though with the same
        // error as a name that is too short.
        var markup = await api.ResultAsync(second, "changePlayerName", new JsonObject { ["name"] = "<b>Goose</b>" });
        // The second account has logged in, but its three renames were all refused, and the lookup
        // answers that it does not exist. Here "error" is a boolean, unlike the text in the rename
        // replies.
        var info = await api.ResultAsync(first, "getPlayerInfoSmall", new JsonObject { ["userId"] = account });

        Assert.Equal(new JsonObject { ["name"] = "Maverick" }.ToJsonString(), taken.ToJsonString());
        Assert.Equal("name_taken", clash["error"]!.GetValue<string>());
        Assert.Equal("InvalidSize", tooShort["error"]!.GetValue<string>());
        Assert.Equal("InvalidSize", markup["error"]!.GetValue<string>());
        Assert.True(info["error"]!.GetValue<bool>());
        Assert.True(info["accountDontExist"]!.GetValue<bool>());
    }

    /// <summary>Names and the error each answers: none for a name taken.</summary>
    public static TheoryData<string, string?> InvisibleNames => new()
    {
        { "\u200B\u200B\u200B", "InvalidSize" },
        { "\u2060\u2060\u2060\uFEFF", "InvalidSize" },
        { "\u3164\u3164\u3164", "InvalidSize" },
        { "Go\u0301\u0301\u0301", "InvalidSize" },
        { "Ice\u202EnaM", "InvalidSize" },
        { "\u2067Goose\u2069", "InvalidSize" },
        { "\u200FIceman", "InvalidSize" },
        { "Mave\u200Brick", "name_taken" },
        { "Zoë", null },
        { "李小龍", null },
        { "\U0001F469\u200D\u2708\uFE0F Ace", null },
    };

    /// <summary>
    /// Length is counted in visible characters: "Go" with three combining accents is still two, and
    /// zero-width characters or Hangul fillers count for nothing. Direction controls are refused
    /// even in a name with enough letters. A zero-width space inside "Maverick" does not make it a
    /// different name, so that case is a clash. The joiner within an emoji is accepted.
    /// </summary>
    [Theory]
    [MemberData(nameof(InvisibleNames))]
    public async Task ANameNeedsThreeVisibleCharactersAndNoBidirectionalControls(string name, string? error)
    {
        var (first, _) = await api.LoginAsync("maverick");
        var (second, _) = await api.LoginAsync("rival");
        // Takes the name first, so that the case with a hidden character has something to clash
        // with.
        await api.ResultAsync(first, "changePlayerName", new JsonObject { ["name"] = "Maverick" });

        var reply = await api.ResultAsync(second, "changePlayerName", new JsonObject { ["name"] = name });
        var kept = (await api.ResultAsync(second, "getAllUserData"))["name"]?.GetValue<string>();

        Assert.Equal(error, reply["error"]?.GetValue<string>());
        // Works both ways: an accepted name must be stored exactly as sent, invisible joiner
        // included, and a refused one must not be stored.
        Assert.Equal(error is null, kept == name);
    }

    /// <summary>
    /// ToArray issues the codes inside the write. Select is lazy, so without it they would be
    /// issued only when the caller reads them, after the transaction has ended.
    /// </summary>
    private Task<string[]> IssueAsync(string googleId, int count) =>
        backend.Database.WriteAsync((connection, transaction) =>
            Enumerable.Range(0, count).Select(_ => AuthCodeStore.Issue(connection, transaction, googleId, clock.NowMs)).ToArray());
}
