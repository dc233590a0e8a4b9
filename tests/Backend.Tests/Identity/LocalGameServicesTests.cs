/*
 * Follows LocalGameServices, the desktop sign-in, through its life on one device: asking the
 * player, keeping a credential file, reusing it silently, and dropping it on sign-out or when the
 * provider rejects it. Each test has its own backend and device folder, and a NamedPrompt plays
 * the player and records what was asked. A later start of the game is imitated by a second
 * LocalGameServices on the same folder. The prompt's counts and recorded problems therefore show
 * whether a kept sign-in was used or the player was disturbed.
 */
using System.Net;
using Korvane.Backend;
using Skyraid.Tests.Backend.Service;

namespace Skyraid.Tests.Backend.Identity;

/// <summary>The game's sign-in on a desktop against the backend's identity provider: asking once, keeping the sign-in, signing out.</summary>
public sealed class LocalGameServicesTests : IAsyncLifetime
{
    /// <summary>
    /// Only the path is chosen here; the folder is not created, so a test that plants a credential
    /// file has to create it first.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skyraid-sign-in-" + Guid.NewGuid().ToString("N"));
    private RunningBackend backend = null!;

    private string CredentialFile => Path.Combine(folder, LocalGameServices.CredentialFileName);

    public async Task InitializeAsync() => backend = await RunningBackend.StartAsync();

    public async Task DisposeAsync()
    {
        await backend.DisposeAsync();
        // A test in which nobody signs in may leave no folder behind, and Directory.Delete throws
        // on a missing one.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task The_player_is_asked_once_and_a_later_start_signs_in_silently_until_signing_out()
    {
        var prompt = new NamedPrompt("Maverick");
        // The first instance is disposed before the next one opens the same folder, as when the
        // game is closed and started again.
        using (var first = Services(prompt))
        {
            Assert.True(await first.Authenticate());
            Assert.True(first.IsAuthenticated);
        }

        using var later = Services(prompt);
        Assert.True(await later.Authenticate());
        // Both instances share the prompt, so a count of 1 means that the second start asked
        // nothing.
        Assert.Equal(1, prompt.Asked);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(CredentialFile));
        }

        var identity = new IdentityClient(backend.Client);
        var (status, info) = await identity.TokenInfoAsync(later.GetIdToken());
        Assert.Equal(HttpStatusCode.OK, status);
        var code = await later.GetAnotherServerAuthCode(reAuthenticate: false);
        // No account is linked to this identity yet, so the login succeeds only because
        // CreateAccount is true.
        var login = await new ApiClient(backend.Client).PostAsync("LoginWithGoogleAccount", new System.Text.Json.Nodes.JsonObject { ["ServerAuthCode"] = code, ["CreateAccount"] = true });
        Assert.Equal(HttpStatusCode.OK, login.status);
        Assert.NotEmpty(info["sub"]!.GetValue<string>());

        // Read before SignOut deletes the file, because the old credential is needed afterwards to
        // ask the provider whether it is still accepted.
        var kept = File.ReadAllText(CredentialFile);
        later.SignOut();
        Assert.False(later.IsAuthenticated);
        Assert.False(File.Exists(CredentialFile));
        // SignOut clears the local state at once, but the provider hears of it in the background,
        // so the revocation has to be polled for.
        await WaitUntilRevokedAsync(identity, kept);

        using var afterSignOut = Services(prompt);
        Assert.True(await afterSignOut.Authenticate());
        Assert.Equal(2, prompt.Asked);
    }

    [Fact]
    public async Task A_declined_question_signs_nobody_in_and_keeps_nothing()
    {
        using var services = Services(new NamedPrompt(null));

        Assert.False(await services.Authenticate());
        Assert.False(services.IsAuthenticated);
        // Without a sign-in the answer is an empty code, not null or an exception, even when asked
        // to authenticate again.
        Assert.Equal("", await services.GetAnotherServerAuthCode(reAuthenticate: true));
        Assert.False(File.Exists(CredentialFile));
    }

    [Fact]
    public async Task A_kept_sign_in_the_provider_no_longer_knows_is_dropped_and_the_player_asked_again()
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(CredentialFile, "a-credential-of-another-backend");
        var prompt = new NamedPrompt("Goose");
        using var services = Services(prompt);

        Assert.True(await services.Authenticate());

        Assert.Equal(1, prompt.Asked);
        Assert.NotEqual("a-credential-of-another-backend", File.ReadAllText(CredentialFile));
    }

    [Fact]
    public async Task A_wrong_password_is_asked_again_with_what_was_wrong_and_the_password_is_never_kept()
    {
        // This makes the identity and sets its password first; otherwise the name would be new and
        // the wrong password below would simply become its password.
        var (_, made) = await new IdentityClient(backend.Client).SignInAsync("Maverick");
        var prompt = new NamedPrompt("maverick", "not my password", IdentityClient.Password);
        using var services = Services(prompt);

        Assert.True(await services.Authenticate());

        // The first question carries no problem, and the second says why the first answer failed.
        Assert.Equal([SignInProblem.None, SignInProblem.WrongPassword], prompt.Problems);
        var identity = new IdentityClient(backend.Client);
        Assert.Equal((await identity.TokenInfoAsync(made)).reply["sub"]!.ToJsonString(), (await identity.TokenInfoAsync(services.GetIdToken())).reply["sub"]!.ToJsonString());
        Assert.DoesNotContain(IdentityClient.Password, File.ReadAllText(CredentialFile), StringComparison.Ordinal);
    }

    [Fact]
    public async Task Knowing_a_name_without_its_password_signs_nobody_in()
    {
        await new IdentityClient(backend.Client).SignInAsync("Maverick");
        var prompt = new NamedPrompt("Maverick", "a good guess?", "another guess");
        using var services = Services(prompt);

        Assert.False(await services.Authenticate());

        // Two passwords give three questions: each guess is refused and asked again, and the
        // prompt, having run out of passwords, declines the third.
        Assert.Equal([SignInProblem.None, SignInProblem.WrongPassword, SignInProblem.WrongPassword], prompt.Problems);
        Assert.False(services.IsAuthenticated);
        Assert.False(File.Exists(CredentialFile));
    }

    [Fact]
    public async Task An_identity_from_before_passwords_is_given_one_on_its_own_device_and_refused_on_any_other()
    {
        var older = RunningBackend.NewDataDirectory();
        try
        {
            // The folder is filled before the backend starts on it, so the provider comes up with
            // an identity that has no password.
            SignInPasswordTests.OlderDataFolder(older, "Iceman");
            await using var provider = await RunningBackend.StartAsync(dataDirectory: older);
            var elsewhere = new NamedPrompt("Iceman", "whatever it was");
            // A separate folder holds no credential file, so this device can only ask for name and
            // password.
            using (var otherDevice = new LocalGameServices(provider.Client.BaseAddress!, folder + "-other", elsewhere))
            {
                Assert.False(await otherDevice.Authenticate());
            }

            Directory.CreateDirectory(folder);
            File.WriteAllText(CredentialFile, SignInPasswordTests.OldCredential);
            // A null name declines any ordinary sign-in question, so success here can only come
            // from the kept credential followed by the choice of a first password.
            var own = new NamedPrompt(null) { NewPassword = "Iceman's own choice" };
            using (var ownDevice = new LocalGameServices(provider.Client.BaseAddress!, folder, own))
            {
                Assert.True(await ownDevice.Authenticate());
            }

            using var later = new LocalGameServices(provider.Client.BaseAddress!, folder, own);
            Assert.True(await later.Authenticate());

            Assert.Equal([SignInProblem.None, SignInProblem.NoPasswordYet], elsewhere.Problems);
            // The list covers both starts on this device, so the single entry shows that the
            // second start did not ask for a password again.
            Assert.Equal(["Iceman"], own.NewPasswordAsked);
            Assert.Equal(0, own.Asked);
            // SignInAsync asserts the OK status itself, so this call is the check that the chosen
            // password works.
            await new IdentityClient(provider.Client).SignInAsync("Iceman", "Iceman's own choice");
        }
        finally
        {
            // The backend declared inside the try block is disposed before this runs, so it has
            // stopped by the time its folder is deleted.
            Directory.Delete(Path.GetDirectoryName(older)!, recursive: true);
        }
    }

    private LocalGameServices Services(ISignInPrompt prompt) => new(backend.Client.BaseAddress!, folder, prompt);

    /// <summary>The sign-out reaches the provider on its own; wait for it to refuse the old credential.</summary>
    private static async Task WaitUntilRevokedAsync(IdentityClient identity, string credential)
    {
        // Polls every 20 ms and fails with a clear message after ten seconds instead of hanging.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while ((await identity.PostAsync("/idp/session", credential)).status != HttpStatusCode.Unauthorized)
        {
            Assert.True(DateTime.UtcNow < deadline, "the provider still knows the signed-out credential");
            await Task.Delay(20);
        }
    }
}
