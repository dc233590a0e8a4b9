using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Core.UI.SignIn;
using Skyraid.Backend.Storage;
using Skyraid.Tests.Backend.Service;

namespace Skyraid.Tests.Backend.Identity;

/// <summary>
/// The platform sign-in of the game, headless, against the real backend and its identity provider: a new identity
/// is linked to the account that signs in with it; an identity that already owns an account offers that account,
/// and the switch lands in it after a soft restart.
/// </summary>
public sealed class AccountSwitchTests : IDisposable
{
    private readonly RunningBackend backend = Task.Run(static () => RunningBackend.StartAsync()).GetAwaiter().GetResult();

    public void Dispose() => Task.Run(() => backend.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    [Fact]
    public void Signing_in_with_a_new_identity_links_it_to_the_account()
    {
        using var device = new GameDevice(backend.Client.BaseAddress!, "Goose");
        device.ReachTheBase();
        var account = PlayerProfileV2.id;

        device.RunUntil(() => MyProfile.Instance is { linkedToGooglePlus: true }, "the link");

        Assert.Equal(1, device.Prompt.Asked);
        Assert.Equal(GameServicesMgr.userId, MyProfile.Instance!.socialId);
        Assert.Equal(GameServicesMgr.userId, GoogleIdOf(account));
        Assert.Equal(1, device.Settings.GetInt(GameServicesMgr.KeySG));
        Assert.True(File.Exists(Path.Combine(device.Folder, LocalGameServices.CredentialFileName)));
    }

    [Fact]
    public void An_identity_that_owns_an_account_offers_it_and_the_switch_lands_there_after_a_soft_restart()
    {
        var owner = OffTheGameThread(() => AccountOfAnotherDeviceAsync("Alpha", "Maverick"));
        using var device = new GameDevice(backend.Client.BaseAddress!, "maverick");
        device.ReachTheBase();
        var fresh = PlayerProfileV2.id;
        var firstDeviceId = device.Settings.GetString(MyProfile.deviceIdKey);

        device.RunUntil(() => device.Watchdog.overlay?.Showing == ConnectionStatus.CSSreen.AccountExist, "the account-exists overlay");
        Assert.Equal("Alpha", device.Watchdog.otherAccountInfo?.name);
        Assert.NotEqual(owner, fresh);
        Assert.Null(GoogleIdOf(fresh));

        var question = new Skyraid.Platform.Scene.GameObject("Question").AddComponent<UIAccountExistPopup>();
        question.text = question.GameObject.AddComponent<Skyraid.Platform.UI.Label>();
        question.OnActivate();
        Assert.Contains("Nickname: <color=#FFFF00>Alpha</color>", question.text.Text, StringComparison.Ordinal);

        // This brand-new account holds no identity of its own, so the first yes asks whether to remove it.
        question.OnClickYesAnotherAccount();
        Assert.StartsWith("Are you sure to REMOVE", question.text.Text, StringComparison.Ordinal);
        question.OnClickYesAnotherAccount();

        device.RunUntil(() => PlayerProfileV2.loaded && PlayerProfileV2.id == owner, "the other account");
        Assert.Equal("Alpha", PlayerProfileV2.client.name);
        Assert.False(MyProfile.forcingSocialLogin);
        Assert.Contains("soft restart", device.LogLines);
        Assert.Null(device.Watchdog.overlay?.Showing);

        // The brand-new account was reset and every stored setting erased; this device now logs in there.
        Assert.False(backend.Database.Read(connection => PlayerStore.Load(connection, null, fresh)) is not null);
        Assert.False(device.Settings.HasKey(GameServicesMgr.KeySG));
        Assert.NotEqual(firstDeviceId, device.Settings.GetString(MyProfile.deviceIdKey));
        var again = OffTheGameThread(() => new ApiClient(backend.Client).LoginAsync(device.Settings.GetString(MyProfile.deviceIdKey)));
        Assert.Equal(owner, again.account);
    }

    /// <summary>A request of the test itself, awaited away from the game's thread, whose main-thread context only the frames pump.</summary>
    private static T OffTheGameThread<T>(Func<Task<T>> request) => Task.Run(request).GetAwaiter().GetResult();

    private string? GoogleIdOf(string account) => backend.Database.Read(connection => AccountStore.Find(connection, null, account))?.GoogleId;

    /// <summary>Another device's account with game data and a name, linked to the identity of <paramref name="signInName"/>.</summary>
    private async Task<string> AccountOfAnotherDeviceAsync(string playerName, string signInName)
    {
        var api = new ApiClient(backend.Client);
        var (ticket, account) = await api.LoginAsync("the-other-device");
        await api.ResultAsync(ticket, "getAllUserData", new JsonObject { ["reloading"] = false });
        await api.ResultAsync(ticket, "changePlayerName", new JsonObject { ["name"] = playerName });
        var identity = new IdentityClient(backend.Client);
        var (credential, _) = await identity.SignInAsync(signInName);
        var (_, linked) = await api.PostAsync("LinkGoogleAccount", new JsonObject { ["ServerAuthCode"] = await identity.AuthCodeAsync(credential) }, ticket);
        ApiClient.Data(linked);
        return account;
    }
}
