using Korvane.Functions;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;

namespace Korvane.Backend;

/// <summary>
/// The one place through which the game reads and changes the player's record. It holds two copies: the
/// <see cref="client"/> copy, to which every action is applied at once under the game's rules and which every
/// screen reads, and the <see cref="server"/> copy, which takes only what the backend confirms and owns the queue
/// of backend calls. When the queue drains, the client copy is brought back in line with the server copy.
/// Main thread only.
/// </summary>
public static partial class PlayerProfileV2
{
    /// <summary>True once <see cref="SetData"/> has installed a record; gates the change-event bus and the housekeeping.</summary>
    public static bool loaded;

    /// <summary>The player's backend account id, set by the login.</summary>
    public static string id = "";

    /// <summary>When the player's account was made (Unix ms), set by the login; it picks the A/B variants that apply.</summary>
    public static long accountCreated;

    /// <summary>The optimistic copy; a new object at every load, overwritten in place at every re-synchronisation.</summary>
    public static PlayerDataClient client = null!;

    /// <summary>The confirmed copy with the call queue; a new object at every load. Read only by the backend client.</summary>
    public static PlayerDataServer server = null!;

    /// <summary>The opponents of the last "getEnemies" reply.</summary>
    public static List<EnemyData>? currentEnemies;

    /// <summary>Set once the raid outcome showed the value offers; a fresh login shows them again.</summary>
    public static bool valueOfferShown;

    /// <summary>
    /// Switches the blocking network-wait overlay: true before, false after every wait on the backend the player
    /// must not interrupt. A plain switch, not a count: of two overlapping waits the first to end hides it.
    /// </summary>
    public static event Action<bool> OnSyncCall = static _ => { };

    /// <summary>
    /// Installs a freshly loaded record (the decoded "getAllUserData" reply): new copies, a new queue and its loop,
    /// the server clock, the housekeeping loop and the player's A/B variants. After a login (<paramref name="reloading"/>
    /// false) the ALL it publishes reaches no one, since the record only counts as loaded after it.
    /// </summary>
    public static void SetData(PlayerDataServer data, bool reloading)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (server is { } previous)
        {
            if (!reloading)
            {
                currentEnemies = null;
            }

            previous.OnQueueEnded -= OverrideClientData;
            previous.OnQueueLimitReached -= ShowWaiting;
            previous.OnCloudScriptError -= ReloadData;
            previous.StopApiLoop();
        }

        PlayerDataChange.IsLoaded = static () => loaded;
        RulesContext.SetFallback(static () => GameRules.ForScreens(client));

        server = data;
        client = data.Clone<PlayerDataClient>();
        data.OnQueueEnded += OverrideClientData;
        data.OnQueueLimitReached += ShowWaiting;
        data.OnCloudScriptError += ReloadData;
        data.ApiLoop();
        PlayfabTime.Init(data.time, new() { ["checkAttack"] = true }, OnPullInfoRespone);
        PlayerDataChange.Publish(PlayerDataEvent.ALL);
        loaded = true;
        StartUpdate();
        if (!reloading)
        {
            valueOfferShown = false;
        }

        TitleData.SetABTest(data.segments, accountCreated);
    }

    /// <summary>
    /// Run each time the queue has drained: when the backend's copy differs from the client's (a refused or dropped
    /// call, an outcome the backend drew differently, a change only the backend made), the client copy takes it over
    /// in place and ALL tells every screen. Equal copies publish nothing.
    /// </summary>
    public static void OverrideClientData(bool itemAdded)
    {
        if (client.SameData(server))
        {
            return;
        }

        client.OverrideData(server);
        PlayerDataChange.Publish(PlayerDataEvent.ALL);
    }

    /// <summary>Starts a full reload of the player's data with the blocking overlay shown, and returns at once.</summary>
    public static void ReloadData() => _ = Reload();

    /// <summary>Shows the blocking overlay until the queue has drained, and returns at once.</summary>
    public static void ShowWaiting() => _ = WaitWithOverlay();

    /// <summary>Completes once every queued call has finished or was dropped.</summary>
    public static Task WaitForQueue() => server.WaitForQueue();

    /// <summary>The reply of each periodic "pullInfo": a raid by a real player is applied by the backend, then reaches the client copy at the drain.</summary>
    public static void OnPullInfoRespone(PulledInfo info)
    {
        if (info.attacked)
        {
            server.Queue(ServerFunctions.CheckForRealAttack);
        }
    }

    private static async Task Reload()
    {
        OnSyncCall(true);

        // Stopped first, so the old loop ends without rolling the client copy back and nothing queued goes out.
        server.StopApiLoop();
        await RealTimeWait.Milliseconds(500);
        var reloaded = await PlayerDataLoader.GetAllData(reloading: true);
        OnSyncCall(false);
        if (!reloaded && !Engine.QuitRequested)
        {
            // The queue is stopped, so no later action could reach the backend: the player is told, and the
            // overlay's retry runs the whole start-up road again.
            ConnectionStatus.ShowScreen(ConnectionStatus.CSSreen.LoadFailed, false);
        }
    }

    private static async Task WaitWithOverlay()
    {
        OnSyncCall(true);
        await WaitForQueue();
        OnSyncCall(false);
    }

    /// <summary>The opponents offered to the player, by account id, as the raid's rules read them.</summary>
    private static Dictionary<string, PlayerDataBase> Opponents()
    {
        var opponents = new Dictionary<string, PlayerDataBase>();
        foreach (var enemy in currentEnemies ?? [])
        {
            opponents[enemy.id] = enemy;
        }

        return opponents;
    }
}
