using System.Globalization;
using Korvane.GameData;
using Skyraid.Platform.Content;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Net;

namespace Korvane.Core.Pools;

public static partial class AddressablePool
{
    /// <summary>The pause before an attempt while the connection is down.</summary>
    public static readonly TimeSpan OfflinePause = TimeSpan.FromMilliseconds(500);

    /// <summary>The download routine runs.</summary>
    public static bool downloading;

    /// <summary>The routine finished; true for the rest of the process.</summary>
    public static bool downloaded;

    /// <summary>The transfer of the bundles, only while they are being fetched.</summary>
    public static ContentDownload? downloadHandler;

    /// <summary>
    /// Why the last attempt failed, while the download keeps trying again; none once an attempt succeeds. The splash
    /// shows it, so the player sees why the start waits instead of a bar that never moves.
    /// </summary>
    public static string? downloadError;

    /// <summary>The store the bundles come from, set at start-up.</summary>
    public static ContentStore? store;

    /// <summary>Whether the connection is up; the connection watchdog sets it.</summary>
    public static Func<bool> isConnected = static () => true;

    /// <summary>How long to wait after failed attempts before the next.</summary>
    public static RetryBackoff retryBackoff = RetryBackoff.Default;

    /// <summary>Waits real time on the main thread (tests put their own clock here).</summary>
    public static Func<TimeSpan, Task> wait = static pause => Task.Delay(pause);

    /// <summary>Raised with the reason after every failed attempt.</summary>
    public static event Action<string>? DownloadFailed;

    /// <summary>1 once downloaded; the share of the bundles fetched while they are; 0 before.</summary>
    public static float DownloadProgress => downloaded ? 1f : downloadHandler?.PercentComplete ?? 0f;

    /// <summary>The labels of the start-up groups: "part" and two digits, for each bucket.</summary>
    public static IReadOnlyList<string> Labels { get; } =
        Enumerable.Range(0, Const.ADDRESSABLES_BUCKETS).Select(static i => "part" + i.ToString("00", CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Starts bringing the remote bundles into the cache, once per process; a call while it runs or after it ended
    /// does nothing. Once they are in, the store also serves the icons asked for by reference.
    /// </summary>
    public static void Download()
    {
        if (downloaded || downloading)
        {
            return;
        }

        downloading = true;
        _ = DownloadAsync();
    }

    /// <summary>Removes every cached version of the locations' bundles (and those they need) but the one the manifest names.</summary>
    public static void ClearCache(IReadOnlyList<ContentBundle> locations)
    {
        var bundles = new Dictionary<string, string>(StringComparer.Ordinal);
        GetBundles(locations, bundles);
        foreach (var (name, hash) in bundles)
        {
            RequireStore().ClearOtherVersions(name, hash);
        }
    }

    /// <summary>Collects bundle name to hash for the locations and, recursively, the bundles they need; a later entry of a name replaces the earlier.</summary>
    public static void GetBundles(IEnumerable<ContentBundle> locations, Dictionary<string, string> map)
    {
        foreach (var bundle in RequireStore().WithDependencies(locations))
        {
            map[bundle.name] = bundle.hash;
        }
    }

    /// <summary>Puts the download state back to its start (a new test); the pools are <see cref="Clear"/>'s.</summary>
    public static void ResetDownload()
    {
        RemoteSprites.Loader = null!;
        downloading = false;
        downloaded = false;
        downloadHandler = null;
        downloadError = null;
        DownloadFailed = null;
    }

    private static async Task DownloadAsync()
    {
        var failures = 0;
        while (true)
        {
            if (!isConnected())
            {
                await wait(OfflinePause);
            }

            if (Engine.QuitRequested)
            {
                break;
            }

            try
            {
                await Attempt();
                break;
            }
            catch (Exception error)
            {
                downloadHandler = null;
                failures++;
                Failed(failures, error);
            }

            // A host that keeps failing is asked ever less often, so the start neither spins nor floods the log.
            await wait(retryBackoff.After(failures));
        }

        downloadError = null;
        downloaded = true;
        downloading = false;
        RemoteSprites.Loader = ContentStore.LoadSpriteAsync;
    }

    private static async Task Attempt()
    {
        var contentStore = RequireStore();
        await contentStore.InitializeAsync();
        var locations = Labels.SelectMany(contentStore.Locations).ToList();
        if (contentStore.DownloadSize(locations) < 1)
        {
            return;
        }

        ClearCache(locations);
        downloadHandler = contentStore.Download(locations);
        await downloadHandler.Task;
        downloadHandler = null;
    }

    private static void Failed(int failures, Exception error)
    {
        var reason = error.Message;
        Log.Error("downloading the remote content failed (attempt " + failures.ToString(CultureInfo.InvariantCulture) + "): " + reason);
        downloadError = reason;
        DownloadFailed?.Invoke(reason);
    }

    private static ContentStore RequireStore() =>
        store ?? throw new InvalidOperationException("no content store was set up before the download");
}
