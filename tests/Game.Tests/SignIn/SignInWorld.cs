using System.Net;
using System.Text.Json.Nodes;
using Korvane.Backend;
using Skyraid.Platform.Net;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Tests.Game.BackendClient;
using Skyraid.Tests.Game.Content;
using Skyraid.Tests.Game.StartUp;

namespace Skyraid.Tests.Game.SignIn;

/// <summary>
/// The platform sign-in on a logged-in game: the backend client on a <see cref="FakeBackend"/>, scripted game
/// services, a token-info host that names the user of each ID token, the session's account facts, and the stored
/// settings in a fresh folder.
/// </summary>
internal sealed class SignInWorld : IDisposable
{
    public const string UserId = "109876543210987654321";

    private readonly TemporaryFolder folder = new();
    private readonly HttpFetcher pages;

    public SignInWorld()
    {
        Game = new BackendWorld();
        Settings = new StoredSettings(folder.Path);
        Skyraid.Platform.Storage.Settings.Use(Settings);
        TokenInfo.Answer = static url => url.Query == "?id_token=id-token-1"
            ? Reply(HttpStatusCode.OK, new JsonObject { ["iss"] = "local", ["aud"] = "skyraid-game", ["sub"] = UserId, ["exp"] = "1900000000" })
            : Reply(HttpStatusCode.BadRequest, new JsonObject { ["error"] = "invalid_token", ["error_description"] = "Invalid Value" });
        pages = new HttpFetcher(TimeSpan.FromSeconds(5), TokenInfo);
        GameServicesMgr.Use(Services, new Uri("http://identity.test/"), pages);
        GameServicesMgr.userId = null;
        GameServicesMgr.loginKey = null;
        Manager = new GameObject(nameof(GameServicesMgr)).AddComponent<GameServicesMgr>();
        Profile = new GameObject(nameof(MyProfile)).AddComponent<MyProfile>();
        Profile.accountInfoReady = true;
    }

    public BackendWorld Game { get; }

    public FakeBackend Backend => Game.Backend;

    public FakeGameServices Services { get; } = new();

    public StatusHost TokenInfo { get; } = new();

    public StoredSettings Settings { get; }

    public GameServicesMgr Manager { get; }

    public MyProfile Profile { get; }

    public static HttpResponseMessage Reply(HttpStatusCode status, JsonObject body) =>
        new(status) { Content = new StringContent(body.ToJsonString(), System.Text.Encoding.UTF8, "application/json") };

    /// <summary>The whole sign-in chain, run to its end.</summary>
    public void SignIn() => Game.Run(Manager.Login());

    /// <summary>Runs frames until the backend has been asked <paramref name="count"/> requests after the login, then a moment more.</summary>
    public void RunUntilAsked(int count)
    {
        Game.RunUntil(() => Backend.Received.Count >= count + 1);
        Game.RunSeconds(0.2);
    }

    public void Dispose()
    {
        GameServicesMgr.Use(null, null, null);
        GameServicesMgr.userId = null;
        GameServicesMgr.loginKey = null;
        pages.Dispose();
        Game.Dispose();
        folder.Dispose();
    }
}
