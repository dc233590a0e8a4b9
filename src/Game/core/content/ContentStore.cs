using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.RegularExpressions;
using Skyraid.Platform.Net;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Serialization;

namespace Korvane;

/// <summary>
/// The remote content store: the content host's catalog of bundles, the labels that group them, and a cache in the
/// data folder that keeps one version of each bundle (a folder per bundle, a file per version, named by its hash).
/// A bundle enters the cache only whole and with the hash and size the catalog gives, so neither a broken transfer
/// nor a wrong file is ever taken for a cached bundle.
/// </summary>
public sealed partial class ContentStore
{
    public const string CatalogFile = "catalog.json";

    private const string CheckSuffix = ".check";

    private readonly string remoteRoot;
    private readonly HttpFetcher fetcher;
    private Dictionary<string, ContentBundle>? bundles;

    /// <param name="remoteRoot">The host's release folder, as <see cref="ReleaseFolder"/> makes it.</param>
    /// <param name="cacheFolder">Where the bundles are kept: the "cache" folder of the data folder.</param>
    public ContentStore(string remoteRoot, string cacheFolder, HttpFetcher fetcher)
    {
        ArgumentException.ThrowIfNullOrEmpty(remoteRoot);
        ArgumentException.ThrowIfNullOrEmpty(cacheFolder);
        ArgumentNullException.ThrowIfNull(fetcher);
        this.remoteRoot = remoteRoot.TrimEnd('/');
        CacheFolder = Path.GetFullPath(cacheFolder);
        this.fetcher = fetcher;
    }

    public string CacheFolder { get; }

    /// <summary>The catalog read by the last <see cref="InitializeAsync"/>; none before.</summary>
    public ContentCatalog? Catalog { get; private set; }

    /// <summary>The host's folder of this build's content: "/release/" and the backend version below its address.</summary>
    public static string ReleaseFolder(Uri host) =>
        host.ToString().TrimEnd('/') + "/release/" + Const.backendVersion.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Makes the object registered under <paramref name="key"/> at the pose. It completes on a later turn of the
    /// main thread, as a load from a bundle would; an unknown key fails the task.
    /// </summary>
    public static async Task<GameObject> InstantiateAsync(string key, Vector3 position, Quaternion rotation)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        await Task.Yield();
        if (!Templates.TryGet(key, out var template))
        {
            throw new ContentException("no remote asset has the key '" + key + "'");
        }

        return template.Instantiate(position, rotation);
    }

    /// <summary>Fetches and checks the host's catalog; until this succeeds, no bundle is known.</summary>
    public async Task InitializeAsync(CancellationToken cancellationToken = default)
    {
        var text = await fetcher.GetTextAsync(remoteRoot + "/" + CatalogFile, cancellationToken).ConfigureAwait(false);
        ContentCatalog catalog;
        try
        {
            catalog = JsonUtility.FromJson<ContentCatalog>(text);
        }
        catch (JsonException e)
        {
            throw new ContentException("the content catalog is no valid JSON: " + e.Message, e);
        }

        bundles = Checked(catalog);
        Catalog = catalog;
    }

    /// <summary>The bundles of a label, in catalog order; a label that no bundle carries is an error, as a store's unknown key is.</summary>
    public IReadOnlyList<ContentBundle> Locations(string label)
    {
        var found = RequireCatalog().bundles.Where(b => b.labels.Contains(label, StringComparer.Ordinal)).ToList();
        if (found.Count == 0)
        {
            throw new ContentException("no bundle carries the label '" + label + "'");
        }

        return found;
    }

    /// <summary>The bundle of that name in the catalog.</summary>
    public ContentBundle Find(string name)
    {
        RequireCatalog();
        return bundles!.TryGetValue(name, out var bundle) ? bundle : throw new ContentException("no bundle is named '" + name + "'");
    }

    /// <summary>The locations and, recursively, the bundles they need, each once.</summary>
    public IReadOnlyList<ContentBundle> WithDependencies(IEnumerable<ContentBundle> locations)
    {
        var all = new List<ContentBundle>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<ContentBundle>(locations.Reverse());
        while (pending.TryPop(out var bundle))
        {
            if (!seen.Add(bundle.name))
            {
                continue;
            }

            all.Add(bundle);
            foreach (var dependency in bundle.dependencies.Reverse())
            {
                pending.Push(Find(dependency));
            }
        }

        return all;
    }

    /// <summary>Bytes still to fetch for the locations and what they need; 0 when all of it is cached.</summary>
    public long DownloadSize(IEnumerable<ContentBundle> locations) => Missing(locations).Sum(DownloadWeight);

    public bool IsCached(ContentBundle bundle) => File.Exists(CachePath(bundle));

    public string CachePath(ContentBundle bundle) => Path.Combine(CacheFolder, bundle.name, bundle.hash);

    /// <summary>Removes every cached version of the bundle but <paramref name="keepHash"/> (and anything left of unfinished downloads).</summary>
    public void ClearOtherVersions(string bundleName, string keepHash)
    {
        var folder = Path.Combine(CacheFolder, Find(bundleName).name);
        if (!Directory.Exists(folder))
        {
            return;
        }

        foreach (var file in Directory.EnumerateFiles(folder))
        {
            if (!string.Equals(Path.GetFileName(file), keepHash, StringComparison.OrdinalIgnoreCase))
            {
                TryDelete(file);
            }
        }
    }

    /// <summary>Starts fetching every bundle of the locations (and what they need) that is not cached yet, one after another.</summary>
    public ContentDownload Download(IEnumerable<ContentBundle> locations, CancellationToken cancellationToken = default)
    {
        var missing = Missing(locations);
        var download = new ContentDownload(missing.Sum(DownloadWeight));
        download.Task = DownloadAllAsync(missing, download, cancellationToken);
        return download;
    }

    // A bundle the catalog gives no size still has to be fetched, so it never makes the whole look cached.
    private static long DownloadWeight(ContentBundle bundle) => Math.Max(bundle.size, 1);

    private List<ContentBundle> Missing(IEnumerable<ContentBundle> locations) =>
        WithDependencies(locations).Where(b => !IsCached(b)).ToList();

    private async Task DownloadAllAsync(List<ContentBundle> missing, ContentDownload download, CancellationToken cancellationToken)
    {
        foreach (var bundle in missing)
        {
            await DownloadBundleAsync(bundle, cancellationToken).ConfigureAwait(false);
            download.Completed(DownloadWeight(bundle));
        }
    }

    /// <summary>Fetches the bundle beside its cache file, checks it, and only then gives it the cache file's name.</summary>
    private async Task DownloadBundleAsync(ContentBundle bundle, CancellationToken cancellationToken)
    {
        var target = CachePath(bundle);
        var arrived = target + "." + Guid.NewGuid().ToString("N")[..8] + CheckSuffix;
        try
        {
            await fetcher.DownloadFileAsync(remoteRoot + "/" + Uri.EscapeDataString(bundle.name), arrived, cancellationToken).ConfigureAwait(false);
            await CheckAsync(bundle, arrived, cancellationToken).ConfigureAwait(false);
            File.Move(arrived, target, overwrite: true);
        }
        finally
        {
            TryDelete(arrived);
        }
    }

    private static async Task CheckAsync(ContentBundle bundle, string path, CancellationToken cancellationToken)
    {
        await using var file = File.OpenRead(path);
        if (bundle.size > 0 && file.Length != bundle.size)
        {
            throw new ContentException($"the bundle '{bundle.name}' arrived with {file.Length} bytes instead of {bundle.size}");
        }

        var hash = Convert.ToHexStringLower(await SHA256.HashDataAsync(file, cancellationToken).ConfigureAwait(false));
        if (hash != bundle.hash)
        {
            throw new ContentException($"the bundle '{bundle.name}' arrived with the hash {hash} instead of {bundle.hash}");
        }
    }

    private ContentCatalog RequireCatalog() =>
        Catalog ?? throw new InvalidOperationException("the content store is used before it was initialised");

    /// <summary>
    /// The catalog's bundles by name, once every entry is safe to use: its name becomes a folder in the cache and its
    /// hash a file name, so neither may lead out of the cache; names are unique and every dependency is listed.
    /// </summary>
    private static Dictionary<string, ContentBundle> Checked(ContentCatalog catalog)
    {
        var byName = new Dictionary<string, ContentBundle>(StringComparer.Ordinal);
        foreach (var bundle in catalog.bundles)
        {
            if (bundle is null || !SafeName().IsMatch(bundle.name ?? ""))
            {
                throw new ContentException("the content catalog names a bundle '" + bundle?.name + "' that is no plain file name");
            }

            if (!HexHash().IsMatch(bundle.hash ?? "") || bundle.size < 0)
            {
                throw new ContentException("the bundle '" + bundle.name + "' has no valid hash or size in the content catalog");
            }

            bundle.hash = bundle.hash!.ToLowerInvariant();
            bundle.labels ??= [];
            bundle.dependencies ??= [];
            if (!byName.TryAdd(bundle.name!, bundle))
            {
                throw new ContentException("the content catalog lists the bundle '" + bundle.name + "' twice");
            }
        }

        foreach (var bundle in catalog.bundles)
        {
            foreach (var dependency in bundle.dependencies)
            {
                if (dependency is null || !byName.ContainsKey(dependency))
                {
                    throw new ContentException("the bundle '" + bundle.name + "' needs the unlisted bundle '" + dependency + "'");
                }
            }
        }

        return byName;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file the disk will not give up stays; it is never taken for a bundle, as only exact hashes count.
        }
    }

    [GeneratedRegex("^[A-Za-z0-9][A-Za-z0-9_.-]{0,127}$")]
    private static partial Regex SafeName();

    [GeneratedRegex("^[0-9A-Fa-f]{64}$")]
    private static partial Regex HexHash();
}
