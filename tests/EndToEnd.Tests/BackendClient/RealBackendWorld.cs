using Korvane.Backend;
using Korvane.Backend.Client;
using Korvane.Core.UI;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Backend.Storage;
using Skyraid.Desktop;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.EndToEnd.BackendClient;

/// <summary>
/// The real local backend, started as its own process on a free loopback port with a fresh data folder, and the
/// game's backend client on a headless host following the real clock: logged in with a new device, the title
/// data, the player record and the catalog loaded as the start-up loads them, and the interface built.
/// </summary>
internal sealed class RealBackendWorld : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly TemporaryDirectory data = new();
    private readonly List<string> log = [];
    private LocalBackendProcess? backend;

    private RealBackendWorld()
    {
        TutorialAdvance.Observe();
        UINetworkWait.FollowTheFacade();
        Host = HeadlessHost.FollowingRealClock(targetFrameRate: 200);
        Log.Sink = (_, line) =>
        {
            lock (log)
            {
                log.Add(line);
            }
        };
    }

    public HeadlessHost Host { get; }

    /// <summary>The session ticket of the login, to look for where it must never be.</summary>
    public string Ticket { get; private set; } = "";

    public string AccountId { get; private set; } = "";

    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (log)
            {
                return log.ToArray();
            }
        }
    }

    public static RealBackendWorld Start()
    {
        var world = new RealBackendWorld();
        try
        {
            world.backend = LocalBackendProcess.StartAsync(world.data.Path, LocalBackendProcess.DefaultStartTimeout).GetAwaiter().GetResult();
            Korvane.Backend.Client.BackendClient.Configure(new BackendSettings(world.backend.BaseAddress, "SKYRAID"));
            world.LogIn();
            UIContent.Register();
            UIContent.CreateRoot();
            world.Run(PlayerDataLoader.GetAllData(reloading: false));
            Assert.True(PlayerProfileV2.loaded, "the player record did not load");
            new GameObject("Catalog").AddComponent<CatalogDownload>();
            world.RunUntil(() => Catalog.loaded);
            return world;
        }
        catch
        {
            world.Dispose();
            throw;
        }
    }

    /// <summary>The player's record as the backend stores it.</summary>
    public string StoredRecord()
    {
        var connection = BackendDatabase.Open(Path.Combine(data.Path)).OpenConnection();
        using (connection)
        {
            return PlayerStore.Load(connection, null, AccountId)?.Record ?? throw new InvalidOperationException("the backend stores no record for the player");
        }
    }

    /// <summary>The bodies of the player events the backend recorded for the player.</summary>
    public IReadOnlyList<string> RecordedEvents()
    {
        using var connection = BackendDatabase.Open(data.Path).OpenConnection();
        return EventStore.Of(connection, AccountId).Select(static e => e.name + " " + e.body).ToArray();
    }

    /// <summary>Stops the backend process, as a crash or a lost network would take it away.</summary>
    public void StopBackend()
    {
        backend?.Dispose();
        backend = null;
    }

    public T Run<T>(Task<T> task)
    {
        RunUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    public void Run(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames until the condition holds; the backend answers in real time, so this waits up to half a minute.</summary>
    public void RunUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow + Patience;
        while (!done() && DateTime.UtcNow < deadline)
        {
            Host.RunFrame();
        }

        Assert.True(done(), "the condition did not come within " + Patience.TotalSeconds + " s");
    }

    public void RunSeconds(double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < end)
        {
            Host.RunFrame();
        }
    }

    public void Dispose()
    {
        if (PlayerProfileV2.server is { } server)
        {
            server.StopApiLoop();
        }

        PlayerProfileV2.loaded = false;
        PlayerDataChange.IsLoaded = static () => false;
        RulesContext.SetFallback(null);
        Log.Sink = null;
        StopBackend();
        data.Dispose();
    }

    private void LogIn()
    {
        var login = Run(PlayfabUtils.LoginWithAndroidDeviceID(new LoginWithAndroidDeviceIDRequest
        {
            AndroidDeviceId = Guid.NewGuid().ToString("N"),
            CreateAccount = true,
            InfoRequestParameters = new GetPlayerCombinedInfoRequestParams { GetTitleData = true, GetUserAccountInfo = true },
        }));
        Ticket = login.SessionTicket;
        AccountId = login.PlayFabId;
        PlayerProfileV2.id = login.PlayFabId;
        var payload = login.InfoResultPayload ?? throw new InvalidOperationException("the login sent no account information");
        PlayerProfileV2.accountCreated = new DateTimeOffset(DateTime.SpecifyKind(payload.AccountInfo!.Created, DateTimeKind.Utc)).ToUnixTimeMilliseconds();
        Assert.True(TitleData.SetTitleData(payload.TitleData!, static _ => false), "the login's title data did not load");
    }
}
