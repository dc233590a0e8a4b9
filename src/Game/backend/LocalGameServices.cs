using System.Net;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Backend;

/// <summary>
/// The platform's game services on a desktop, backed by the identity provider of the local backend. The player
/// signs in with a name and a password (a new name is a new identity with that password, a known one signs in to it
/// on any device with its own); the password is sent once and never kept. The provider's credential for this device
/// is kept in the data folder, readable by its owner only, so later sign-ins are silent until the player signs out.
/// A device signed in to an identity made before passwords asks the player to choose one. An ID token lasts an
/// hour, so a fresh one is fetched a few minutes before it ends for as long as the player stays signed in. Main
/// thread only.
/// </summary>
public sealed class LocalGameServices : IGameServices, IDisposable
{
    public const string CredentialFileName = "game-services.credential";

    private static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    /// <summary>How long before its end an ID token is renewed, and how long after a failed renewal the next try comes.</summary>
    private static readonly TimeSpan RenewalMargin = TimeSpan.FromMinutes(5);

    private readonly HttpClient http;
    private readonly string credentialPath;
    private readonly ISignInPrompt prompt;
    private readonly TimeProvider clock;
    private string? credential;
    private string idToken = "";
    private int signIn;

    /// <param name="provider">The identity provider's address: the local backend's.</param>
    /// <param name="handler">Replaces the network (a test's stand-in); the services own it from here on.</param>
    public LocalGameServices(Uri provider, string dataFolder, ISignInPrompt prompt, TimeProvider? clock = null, HttpMessageHandler? handler = null)
    {
        ArgumentNullException.ThrowIfNull(provider);
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentNullException.ThrowIfNull(prompt);
        // Relative paths resolve below the last "/", so an address without one would lose its last part.
        var root = provider.AbsoluteUri.EndsWith('/') ? provider : new Uri(provider.AbsoluteUri + "/");
        http = new HttpClient(handler ?? new SocketsHttpHandler(), disposeHandler: true) { BaseAddress = root, Timeout = RequestTimeout };
        credentialPath = Path.Combine(Path.GetFullPath(dataFolder), CredentialFileName);
        this.prompt = prompt;
        this.clock = clock ?? TimeProvider.System;
    }

    public bool IsAuthenticated => credential is not null;

    public async Task<bool> Authenticate()
    {
        if (ReadCredential() is { } kept)
        {
            var (status, session) = await Post("idp/session", kept, null);
            if (status == HttpStatusCode.OK && Take(kept, session))
            {
                await GivePasswordWhenMissing(kept, session!);
                return true;
            }

            if (status != HttpStatusCode.Unauthorized)
            {
                // The provider cannot be reached: the kept sign-in stays for the next time.
                return false;
            }

            DeleteCredential();
        }

        return await SignInWithPassword();
    }

    public string GetIdToken() => idToken;

    public async Task<string> GetAnotherServerAuthCode(bool reAuthenticate)
    {
        if (!IsAuthenticated && (!reAuthenticate || !await Authenticate()))
        {
            return "";
        }

        var (status, reply) = await Post("idp/authcode", credential, null);
        if (status == HttpStatusCode.Unauthorized)
        {
            Forget();
            DeleteCredential();
        }

        return status == HttpStatusCode.OK && reply?["server_auth_code"] is JsonValue code && code.TryGetValue(out string? text) ? text : "";
    }

    public void SignOut()
    {
        if (credential is { } signedIn)
        {
            // The provider forgets the credential too; if it cannot be told, the deleted file forgets it here.
            _ = Post("idp/signout", signedIn, null);
        }

        Forget();
        DeleteCredential();
    }

    public void Dispose() => http.Dispose();

    /// <summary>Asks until the provider takes an answer, telling the player what was wrong with the last one.</summary>
    private async Task<bool> SignInWithPassword()
    {
        var problem = SignInProblem.None;
        while (await prompt.AskForSignIn(problem) is { } answer && !string.IsNullOrWhiteSpace(answer.Name))
        {
            var (status, reply) = await Post("idp/signin", null, new JsonObject { ["name"] = answer.Name, ["password"] = answer.Password });
            if (status == HttpStatusCode.OK && reply?["credential"] is JsonValue value && value.TryGetValue(out string? made) && Take(made, reply))
            {
                WriteCredential(made);
                return true;
            }

            if (ProblemOf(reply) is not { } next)
            {
                return false;
            }

            problem = next;
        }

        return false;
    }

    /// <summary>
    /// An identity made before passwords gets its first one here, on a device already signed in to it: anywhere
    /// else its name alone would be enough to take it. Declined, it is asked again at the next start.
    /// </summary>
    private async Task GivePasswordWhenMissing(string signedIn, JsonObject session)
    {
        if (session["has_password"] is not JsonValue flag || !flag.TryGetValue(out bool has) || has
            || session["name"] is not JsonValue named || !named.TryGetValue(out string? name))
        {
            return;
        }

        var problem = SignInProblem.None;
        while (await prompt.AskForNewPassword(name, problem) is { } password)
        {
            var (status, reply) = await Post("idp/password", signedIn, new JsonObject { ["password"] = password });

            // A conflict: another device of the same identity gave it a password first, which now counts.
            if (status is HttpStatusCode.NoContent or HttpStatusCode.Conflict || ProblemOf(reply) is not { } next)
            {
                return;
            }

            problem = next;
        }
    }

    /// <summary>A refusal the player can mend by answering again; null for any other outcome.</summary>
    private static SignInProblem? ProblemOf(JsonObject? reply) =>
        (reply?["error"] is JsonValue error && error.TryGetValue(out string? text) ? text : null) switch
        {
            "wrong_password" => SignInProblem.WrongPassword,
            "weak_password" => SignInProblem.WeakPassword,
            "password_not_set" => SignInProblem.NoPasswordYet,
            _ => null,
        };

    private bool Take(string signedIn, JsonObject? reply)
    {
        if (reply?["id_token"] is not JsonValue token || !token.TryGetValue(out string? text) || text.Length == 0)
        {
            return false;
        }

        var lifetime = reply["expires_in"] is JsonValue seconds && seconds.TryGetValue(out long value) ? TimeSpan.FromSeconds(value) : TimeSpan.Zero;
        credential = signedIn;
        idToken = text;
        _ = RenewBeforeTheEnd(++signIn, lifetime - RenewalMargin);
        return true;
    }

    private void Forget()
    {
        signIn++;
        credential = null;
        idToken = "";
    }

    /// <summary>Keeps the ID token good while signed in; a credential the provider no longer knows signs the player out.</summary>
    private async Task RenewBeforeTheEnd(int run, TimeSpan wait)
    {
        await Task.Delay(wait > RenewalMargin ? wait : RenewalMargin, clock);
        if (run != signIn || credential is not { } signedIn)
        {
            return;
        }

        var (status, session) = await Post("idp/session", signedIn, null);
        if (run != signIn)
        {
            return;
        }

        if (status == HttpStatusCode.Unauthorized)
        {
            Forget();
            DeleteCredential();
        }
        else if (status != HttpStatusCode.OK || !Take(signedIn, session))
        {
            _ = RenewBeforeTheEnd(run, RenewalMargin);
        }
    }

    /// <summary>The status and JSON body of a request to the provider; no status when it could not be reached.</summary>
    private async Task<(HttpStatusCode? Status, JsonObject? Body)> Post(string path, string? bearer, JsonObject? body)
    {
        using var message = new HttpRequestMessage(HttpMethod.Post, path)
        {
            Content = new StringContent((body ?? []).ToJsonString(), Encoding.UTF8, "application/json"),
        };
        if (bearer is not null)
        {
            message.Headers.Authorization = new AuthenticationHeaderValue("Bearer", bearer);
        }

        try
        {
            using var response = await http.SendAsync(message);
            var text = await response.Content.ReadAsStringAsync();
            return (response.StatusCode, text.Length == 0 ? null : JsonNode.Parse(text) as JsonObject);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or JsonException or IOException)
        {
            Log.Warning("the sign-in provider did not answer: " + e.Message);
            return (null, null);
        }
    }

    private string? ReadCredential()
    {
        try
        {
            var text = File.Exists(credentialPath) ? File.ReadAllText(credentialPath).Trim() : "";
            return text.Length > 0 ? text : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("the kept sign-in cannot be read: " + e.Message);
            return null;
        }
    }

    /// <summary>Written whole beside its place and moved in, readable by the owner only: it signs the player in without asking.</summary>
    private void WriteCredential(string text)
    {
        var temporary = credentialPath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(credentialPath)!);
            File.Delete(temporary);
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using (var writer = new StreamWriter(temporary, Encoding.ASCII, options))
            {
                writer.Write(text);
            }

            File.Move(temporary, credentialPath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("the sign-in cannot be kept for the next start: " + e.Message);
        }
    }

    private void DeleteCredential()
    {
        try
        {
            File.Delete(credentialPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("the kept sign-in cannot be removed: " + e.Message);
        }
    }
}
