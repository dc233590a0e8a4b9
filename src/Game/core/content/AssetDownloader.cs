using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Net;

namespace Korvane.Core.Content;

/// <summary>
/// Fetches the short videos of the abilities the player's helicopters and weapons have into the videos folder, in
/// the background once the bundles are in, and tells the video popup where a video plays from. A video is either a
/// whole file in that folder or not there at all: a download lands under a partial name and takes the video's name
/// only once complete, and a partial file left by a failed or killed download is never taken for the video.
/// </summary>
public static class AssetDownloader
{
    public const string RemoteMarker = "{remote}";
    public const string LocalMarker = "{local}";

    /// <summary>Video address template to the local file (or shipped file) it plays from.</summary>
    public static readonly Dictionary<string, string> mapping = new(StringComparer.Ordinal);

    /// <summary>The content host's base address, without a trailing slash.</summary>
    public static string remoteUri = "";

    /// <summary>The folder of files shipped with the game.</summary>
    public static string localUri = "";

    /// <summary>Where downloaded videos are kept: the "videos" folder of the data folder, holding nothing else.</summary>
    public static string saveUri = "";

    /// <summary>The videos folder was scanned.</summary>
    public static bool initialized;

    /// <summary>Cancels the current run.</summary>
    public static CancellationTokenSource? cancelTokenSource;

    public static HttpFetcher? fetcher;

    /// <summary>Sets where videos come from and go; done once at start-up.</summary>
    public static void Configure(string remote, string local, string save, HttpFetcher httpFetcher)
    {
        remoteUri = remote.TrimEnd('/');
        localUri = local.TrimEnd('/', '\\');
        saveUri = Path.GetFullPath(save).TrimEnd(Path.DirectorySeparatorChar);
        fetcher = httpFetcher;
    }

    /// <summary>
    /// Starts a run for the videos the record's helicopters need, replacing the run before. A helicopter the catalog
    /// does not hold is an error that ends the handler.
    /// </summary>
    public static void DownloadVideos(PlayerDataBase record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var abilities = record.helicopters.SelectMany(static h => Catalog.GetHelicopterData(h.id).abilities.Select(static a => a.type));
        var addresses = VideoAddresses(abilities.ToArray());
        cancelTokenSource?.Cancel();
        cancelTokenSource = new CancellationTokenSource();
        Download(addresses, cancelTokenSource.Token);
    }

    /// <summary>
    /// The video addresses of the helicopters' abilities (in owned order) and then of the three weapons, each once,
    /// leaving out abilities that have no video.
    /// </summary>
    public static IReadOnlyList<string> VideoAddresses(IEnumerable<HeliAbility> helicopterAbilities) =>
        helicopterAbilities
            .Concat([HeliAbility.FireballAttack, HeliAbility.FlamethrowerAttack, HeliAbility.LockonAttack])
            .Distinct()
            .Select(static a => Managers.Asset.GetAbility(a).videoUrl)
            .Where(static url => !string.IsNullOrEmpty(url))
            .Distinct(StringComparer.Ordinal)
            .ToArray();

    /// <summary>The run: fire and forget.</summary>
    public static void Download(IReadOnlyList<string> addresses, CancellationToken cancellationToken) =>
        _ = DownloadAsync(addresses, cancellationToken);

    /// <summary>
    /// Fetches one "{remote}" video into the videos folder. On any failure nothing is left under the video's name
    /// and the task fails with "download error".
    /// </summary>
    public static async Task DownloadFile(string address)
    {
        var filePath = address.Replace(RemoteMarker, saveUri, StringComparison.Ordinal);
        TryCreateFolder(filePath);
        var url = address.Replace(RemoteMarker, remoteUri, StringComparison.Ordinal);
        try
        {
            await RequireFetcher().DownloadFileAsync(url, filePath);
        }
        catch (HttpFetchException e)
        {
            throw new IOException("download error", e);
        }

        mapping[address] = filePath;
    }

    /// <summary>Where the video plays from: its local file when there is one, else its address on the host or in the shipped files.</summary>
    public static string GetFilePath(string address) =>
        mapping.TryGetValue(address, out var path)
            ? path
            : address.Replace(RemoteMarker, remoteUri, StringComparison.Ordinal).Replace(LocalMarker, localUri, StringComparison.Ordinal);

    /// <summary>Once per process: every complete video in the videos folder (from earlier runs too) is known by its address.</summary>
    public static void Initialize()
    {
        if (initialized)
        {
            return;
        }

        initialized = true;
        if (!Directory.Exists(saveUri))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(saveUri, "*", SearchOption.AllDirectories))
        {
            // What a failed or killed download left is no video.
            if (file.EndsWith(HttpFetcher.PartialFileSuffix, StringComparison.Ordinal))
            {
                continue;
            }

            var key = (RemoteMarker + file[saveUri.Length..]).Replace('\\', '/');
            mapping[key] = file;
        }
    }

    /// <summary>Makes the folder that will hold the file.</summary>
    public static void TryCreateFolder(string filePath)
    {
        var parts = filePath.Split('/');
        var folder = string.Concat(parts[..^1].Select(static p => p + "/"));
        if (folder.Length > 0 && !Directory.Exists(folder))
        {
            Directory.CreateDirectory(folder);
        }
    }

    private static async Task DownloadAsync(IReadOnlyList<string> addresses, CancellationToken cancellationToken)
    {
        Initialize();
        while (!AddressablePool.downloaded)
        {
            await Task.Yield();
        }

        foreach (var address in addresses)
        {
            if (cancellationToken.IsCancellationRequested)
            {
                return;
            }

            if (mapping.ContainsKey(address))
            {
                continue;
            }

            if (address.Contains(LocalMarker, StringComparison.Ordinal))
            {
                mapping[address] = address.Replace(LocalMarker, localUri, StringComparison.Ordinal);
                continue;
            }

            try
            {
                await DownloadFile(address);
            }
            catch (IOException)
            {
                // A video that cannot be fetched is played from the host instead.
            }
        }
    }

    private static HttpFetcher RequireFetcher() =>
        fetcher ?? throw new InvalidOperationException("the video downloader is used before it was configured");
}
