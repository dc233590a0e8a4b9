using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Skyraid.Platform.Net;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Serialization;
using Skyraid.Platform.UI;

namespace Skyraid.Platform.Content;

/// <summary>
/// The remote content store: the content host's manifest of bundles by label, and a cache in the data folder that
/// keeps one version of each bundle (a folder per bundle, a file per version, named by its hash). A bundle enters
/// the cache only whole and with the hash and size the manifest gives, so neither a broken transfer nor a wrong file
/// is ever taken for a cached bundle.
/// </summary>
public sealed partial class ContentStore
{
    /// <summary>Below the host's address: the manifest, and beside it every bundle by its name.</summary>
    public const string BundleFolder = "bundles";

    public const string ManifestFile = "manifest.json";

    private const string CheckSuffix = ".check";

    private readonly string remoteRoot;
    private readonly HttpFetcher fetcher;
    private Dictionary<string, ContentBundle>? bundles;

    /// <param name="remoteRoot">The content host's address.</param>
    /// <param name="cacheFolder">Where the bundles are kept; the store owns the folder.</param>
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

    /// <summary>The manifest read by the last <see cref="InitializeAsync"/>; none before.</summary>
    public ContentManifest? Manifest { get; private set; }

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

    /// <summary>
    /// The icon stored under <paramref name="key"/>: no picture files ship with the content, so the store answers a plain
    /// picture of a colour of the key's own, the same on every run, on a later turn of the main thread.
    /// </summary>
    public static async Task<Sprite> LoadSpriteAsync(string key)
    {
        ArgumentException.ThrowIfNullOrEmpty(key);
        await Task.Yield();
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(key));
        var color = Color.FromBytes((byte)(64 + (hash[0] % 160)), (byte)(64 + (hash[1] % 160)), (byte)(64 + (hash[2] % 160)));
        return new Sprite(key, new Vector2(128f), color);
    }

    /// <summary>Fetches and checks the host's manifest; until this succeeds, no bundle is known.</summary>
    public async Task InitializeAsync(CancellationToken cancellationToken = default)
    {
        var text = await fetcher.GetTextAsync(remoteRoot + "/" + BundleFolder + "/" + ManifestFile, cancellationToken).ConfigureAwait(false);
        ContentManifest manifest;
        try
        {
            manifest = JsonUtility.FromJson<ContentManifest>(text);
        }
        catch (JsonException e)
        {
            throw new ContentException("the content manifest is no valid JSON: " + e.Message, e);
        }

        bundles = Checked(manifest);
        Manifest = manifest;
    }

    /// <summary>The bundles of a label, in manifest order; a label the manifest does not list is an error, as a store's unknown key is.</summary>
    public IReadOnlyList<ContentBundle> Locations(string label) =>
        RequireManifest().labels.FirstOrDefault(l => l.label == label) is { } group
            ? group.bundles.Select(b => bundles![b.name]).ToArray()
            : throw new ContentException("the content manifest lists no label '" + label + "'");

    /// <summary>The bundle of that name in the manifest.</summary>
    public ContentBundle Find(string name)
    {
        RequireManifest();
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

    // A bundle the manifest gives no size still has to be fetched, so it never makes the whole look cached.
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
            await fetcher.DownloadFileAsync(remoteRoot + "/" + BundleFolder + "/" + Uri.EscapeDataString(bundle.name), arrived, cancellationToken).ConfigureAwait(false);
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

    private ContentManifest RequireManifest() =>
        Manifest ?? throw new InvalidOperationException("the content store is used before it was initialised");

    /// <summary>
    /// The manifest's bundles by name, once every entry is safe to use: its name becomes a folder in the cache and its
    /// hash a file name, so neither may lead out of the cache; a bundle listed under two labels is the same file
    /// under both, no label is listed twice, and every bundle a bundle needs is listed.
    /// </summary>
    private static Dictionary<string, ContentBundle> Checked(ContentManifest manifest)
    {
        var byName = new Dictionary<string, ContentBundle>(StringComparer.Ordinal);
        var labels = new HashSet<string>(StringComparer.Ordinal);
        foreach (var group in manifest.labels ?? [])
        {
            if (group?.label is null || !labels.Add(group.label))
            {
                throw new ContentException("the content manifest lists the label '" + group?.label + "' twice or without a name");
            }

            foreach (var bundle in group.bundles ?? [])
            {
                Check(bundle);
                if (byName.TryGetValue(bundle.name, out var listed) && (listed.hash != bundle.hash || listed.size != bundle.size))
                {
                    throw new ContentException("the content manifest lists two versions of the bundle '" + bundle.name + "'");
                }

                byName.TryAdd(bundle.name, bundle);
            }
        }

        foreach (var bundle in byName.Values)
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

    private static void Check(ContentBundle? bundle)
    {
        if (bundle is null || !SafeName().IsMatch(bundle.name ?? ""))
        {
            throw new ContentException("the content manifest names a bundle '" + bundle?.name + "' that is no plain file name");
        }

        if (!HexHash().IsMatch(bundle.hash ?? "") || bundle.size < 0)
        {
            throw new ContentException("the bundle '" + bundle.name + "' has no valid hash or size in the content manifest");
        }

        bundle.hash = bundle.hash!.ToLowerInvariant();
        bundle.dependencies ??= [];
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
