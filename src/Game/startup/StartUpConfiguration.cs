using Korvane.Backend;
using Korvane.Backend.Client;
using Korvane.Core.Content;
using Korvane.Core.Pools;
using Skyraid.Platform.Content;
using Skyraid.Platform.Net;
using Skyraid.Platform.Video;

namespace Korvane.Startup;

/// <summary>
/// Where the start-up road finds the backend and keeps what it fetches, set once by the host before the splash scene
/// loads: the backend client, the watchdog's pages, the content store and the videos all go to the one backend.
/// </summary>
public static class StartUpConfiguration
{
    /// <summary>The game's title at the backend.</summary>
    public const string TitleId = "SKYRAID";

    public const string CacheFolder = "cache";
    public const string VideosFolder = "videos";

    /// <param name="dataFolder">Where everything a run writes goes; the stored settings are the host's to open there.</param>
    /// <param name="backend">The backend's base address; its status pages and bundles lie below it too.</param>
    /// <param name="fetcher">The HTTP client of the pages and downloads, owned by the host.</param>
    public static void Apply(string dataFolder, Uri backend, HttpFetcher fetcher)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        ArgumentNullException.ThrowIfNull(fetcher);
        var settings = new BackendSettings(backend, TitleId);
        BackendClient.Configure(settings);
        var address = settings.Address.AbsoluteUri;
        ConnectionStatus.webHost = address;
        ConnectionStatus.fetcher = fetcher;
        AddressablePool.store = new ContentStore(address, Path.Combine(dataFolder, CacheFolder), fetcher);
        AssetDownloader.Configure(address, AppContext.BaseDirectory, Path.Combine(dataFolder, VideosFolder), fetcher);
        VideoPlayer.fetcher = fetcher;
        PlatformServices.Apply(dataFolder, settings.Address, fetcher);
    }
}
