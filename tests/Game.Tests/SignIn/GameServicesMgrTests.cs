/*
 * Drives the platform sign-in through to the link decision and checks what each step stores, asks
 * and leaves behind. The chain goes from the platform's own sign-in to the ID token check, then a
 * server auth code, then a comparison with the link held in the profile, and reaches the backend
 * only when that comparison fails. Each test scripts its answers in a fresh SignInWorld before
 * starting the chain, then reads the recorded requests and settings. The user id and login key are
 * static, so the world clears them when it is built and disposed.
 */
using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Core.UI.SignIn;
using Skyraid.Tests.Game.BackendClient;

namespace Skyraid.Tests.Game.SignIn;

/// <summary>The sign-in chain and the link decision that ends it, against scripted game services and a fake backend.</summary>
[Collection("Engine")]
public sealed class GameServicesMgrTests
{

    /// <summary>
    /// A stored 0 holds back the automatic sign-in, while the button overrides it. The profile is
    /// already linked to the same identity, so the chain can end at the code without a scripted
    /// backend answer.
    /// </summary>
    [Fact]
    public void Signed_out_before_the_base_does_not_sign_in_and_the_button_does_storing_the_wish_first()
    {
        using var world = new SignInWorld();
        world.Settings.SetInt(GameServicesMgr.KeySG, 0);
        world.Profile.linkedToGooglePlus = true;
        world.Profile.socialId = SignInWorld.UserId;
        int? storedWhileAsking = null;
        // Reads the setting at the moment the platform is asked, which proves the order: the 1
        // must be stored before the answer is known. The default of -1 tells a missing value from
        // a stored 0.
        world.Services.OnAuthenticate = () => storedWhileAsking = world.Settings.GetInt(GameServicesMgr.KeySG, -1);

        world.Manager.TryToAutoLogin();
        world.Game.RunSeconds(0.2);
        Assert.Equal(0, world.Services.Authentications);

        var button = world.Manager.GameObject.AddComponent<GameServicesButton>();
        button.OnClickGameServices();
        world.Game.RunSeconds(0.5);

        Assert.Equal(1, world.Services.Authentications);
        Assert.Equal(1, storedWhileAsking);
        // A second StoredSettings on the same folder reads what was written to disk, not what the
        // first one holds in memory.
        Assert.Equal(1, new Skyraid.Platform.Storage.StoredSettings(Path.GetDirectoryName(world.Settings.FilePath)!).GetInt(GameServicesMgr.KeySG));
        Assert.Equal(SignInWorld.UserId, GameServicesMgr.userId);
        Assert.Equal("code-1", GameServicesMgr.loginKey);
    }

    /// <summary>
    /// The fresh folder holds no stored wish, and the automatic sign-in does run then; the refusal
    /// is what writes the 0 that blocks later ones.
    /// </summary>
    [Fact]
    public void A_refused_sign_in_stops_the_automatic_one_and_says_so()
    {
        using var world = new SignInWorld();
        world.Services.Accepts = false;
        var states = new List<bool>();
        GameServicesMgr.OnLoginStateChanged += states.Add;
        try
        {
            world.Manager.TryToAutoLogin();
            world.Game.RunSeconds(0.2);
        }
        finally
        {
            // The event is static, so a handler left behind would hear later tests. Removing it
            // with a new method group works because delegates compare by target and method.
            GameServicesMgr.OnLoginStateChanged -= states.Add;
        }

        Assert.Equal([false], states);
        Assert.Equal(0, world.Settings.GetInt(GameServicesMgr.KeySG, -1));
        Assert.Empty(world.TokenInfo.Requests);
        Assert.Null(GameServicesMgr.loginKey);
    }

    [Fact]
    public void A_token_the_identity_provider_refuses_ends_the_chain_before_any_code()
    {
        using var world = new SignInWorld();
        world.Services.IdToken = "forged";

        world.SignIn();

        Assert.Null(GameServicesMgr.userId);
        Assert.Null(GameServicesMgr.loginKey);
        // All five scripted codes are still queued, so none was requested after the token check
        // failed.
        Assert.Equal(5, world.Services.Codes.Count);
        Assert.Equal("?id_token=forged", Assert.Single(world.TokenInfo.Requests).Url.Query);
    }

    [Fact]
    public void An_account_linked_to_this_identity_already_sends_nothing_to_the_backend()
    {
        using var world = new SignInWorld();
        world.Profile.linkedToGooglePlus = true;
        world.Profile.socialId = SignInWorld.UserId;

        world.SignIn();
        world.Game.RunSeconds(0.5);

        // The single request is the login made before the chain started; the extra half second
        // gives a late link request time to show up.
        Assert.Single(world.Backend.Received);
    }

    [Fact]
    public void A_new_identity_is_linked_and_a_refused_code_is_replaced_by_a_fresh_one()
    {
        using var world = new SignInWorld();
        // The two expectations answer in order: the first link request gets error 1026, the second
        // succeeds.
        world.Backend.Expect("LinkGoogleAccount", null, static _ => FakeBackend.Error(1026, "InvalidGoogleToken", "Invalid Google server auth code"));
        world.Backend.Expect("LinkGoogleAccount", null, static _ => FakeBackend.Data(new JsonObject()));

        world.SignIn();
        world.RunUntilAsked(2);

        // Skip(1) passes over the login. The retry carries code-2, because a refused code is not
        // sent again, and ForceLink stays false since nobody else owns the identity.
        Assert.Equal(
            ["""{"ServerAuthCode":"code-1","ForceLink":false}""", """{"ServerAuthCode":"code-2","ForceLink":false}"""],
            world.Backend.Received.Skip(1).Select(static c => c.BodyText));
        Assert.True(world.Profile.linkedToGooglePlus);
        Assert.Equal(SignInWorld.UserId, world.Profile.socialId);
    }

    /// <summary>
    /// The three cases turn on accountDontExist in the owner's info: true leads to a forced link, a
    /// missing key to an offer, and false to a platform sign-out. The last column lists the backend
    /// calls expected after the login.
    /// </summary>
    public static TheoryData<string, JsonObject, string[]> Owners() => new()
    {
        {
            "an owner without game data gives the identity up to this unlinked account",
            new JsonObject { ["error"] = true, ["accountDontExist"] = true },
            ["LinkGoogleAccount", "GetPlayFabIDsFromGoogleIDs", "getPlayerInfoSmall", "LinkGoogleAccount"]
        },
        {
            "an owner with game data is offered",
            new JsonObject { ["name"] = "Maverick", ["level"] = 12, ["error"] = false },
            ["LinkGoogleAccount", "GetPlayFabIDsFromGoogleIDs", "getPlayerInfoSmall"]
        },
        {
            "an owner that is gone signs out of the platform",
            new JsonObject { ["error"] = true, ["accountDontExist"] = false },
            ["LinkGoogleAccount", "GetPlayFabIDsFromGoogleIDs", "getPlayerInfoSmall"]
        },
    };

    [Theory]
    [MemberData(nameof(Owners))]
    public void An_identity_of_another_account_leads_to_its_owner(string situation, JsonObject ownerInfo, string[] asked)
    {
        using var world = new SignInWorld();
        world.Backend.Expect("LinkGoogleAccount", null, static _ => FakeBackend.Error(1012, "LinkedAccountAlreadyClaimed", "Another account is already linked to this identity"));
        world.Backend.Expect("GetPlayFabIDsFromGoogleIDs", null, static _ => FakeBackend.Data(new JsonObject
        {
            ["Data"] = new JsonArray(new JsonObject { ["GoogleId"] = SignInWorld.UserId, ["PlayFabId"] = "0A0B0C0D0E0F1011" }),
        }));
        world.Backend.ExpectFunction("getPlayerInfoSmall", ownerInfo.ToJsonString());
        // Four expected calls mean that a second, forced link request ends the case, and it needs
        // its own scripted answer.
        var forceLinks = asked.Length == 4;
        if (forceLinks)
        {
            world.Backend.Expect("LinkGoogleAccount", null, static _ => FakeBackend.Data(new JsonObject()));
        }

        world.SignIn();
        world.RunUntilAsked(asked.Length);

        Assert.True(asked.SequenceEqual(world.Backend.Functions.Skip(1)), situation);
        // Index 0 is the login and 1 the refused link, so 2 is the owner lookup, 3 the owner's
        // info and 4 the forced link.
        Assert.Equal("""{"GoogleIDs":["109876543210987654321"]}""", world.Backend.Received[2].BodyText);
        Assert.Equal("0A0B0C0D0E0F1011", (string?)world.Backend.Received[3].ParameterObject["userId"]);
        if (forceLinks)
        {
            // The forced link sends code-1 again: a claim by another account, unlike error 1026,
            // does not use up the code.
            Assert.Equal("""{"ServerAuthCode":"code-1","ForceLink":true}""", world.Backend.Received[4].BodyText);
            Assert.True(world.Profile.linkedToGooglePlus);
        }

        // True only when the key is present and false. With the key missing the indexer gives
        // null, the pattern fails, and the case counts as still signed in.
        var signedOut = ownerInfo["accountDontExist"] is JsonValue gone && !gone.GetValue<bool>();
        Assert.Equal(signedOut ? 1 : 0, world.Services.SignOuts);
        Assert.Equal(signedOut ? 0 : 1, world.Settings.GetInt(GameServicesMgr.KeySG, -1));
    }

    /// <summary>
    /// Logout clears the static identity and stores 0, which stops the next automatic sign-in, but
    /// the profile keeps its link because that belongs to the account and not to this session.
    /// </summary>
    [Fact]
    public void Signing_out_forgets_the_identity_and_the_wish_but_not_the_link()
    {
        using var world = new SignInWorld();
        world.Profile.linkedToGooglePlus = true;
        world.Profile.socialId = SignInWorld.UserId;
        world.SignIn();

        world.Manager.Logout();

        Assert.Null(GameServicesMgr.userId);
        Assert.Null(GameServicesMgr.loginKey);
        Assert.Equal(1, world.Services.SignOuts);
        Assert.Equal(0, world.Settings.GetInt(GameServicesMgr.KeySG, -1));
        Assert.True(world.Profile.linkedToGooglePlus);
    }
}
