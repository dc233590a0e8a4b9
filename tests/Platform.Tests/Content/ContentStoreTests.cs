/*
 * Checks how the content store reads a manifest and fills its disk cache, with a ContentShelf
 * answering the requests in place of a host. A test publishes to the shelf first, then initializes
 * the store, which fetches the manifest, and only then looks up labels and downloads. The results
 * are read from three sides: what the store reports, the files found in a temporary folder, and
 * the number of requests the shelf counted for a path.
 */
using Skyraid.Platform.Content;
using Skyraid.Platform.Net;
using Skyraid.Tests.Platform.Storage;
using static Skyraid.Tests.Platform.Content.ContentShelf;

namespace Skyraid.Tests.Platform.Content;

public sealed class ContentStoreTests : IDisposable
{
    private readonly ContentShelf shelf = new();
    private readonly TemporaryFolder data = new();
    private readonly HttpFetcher fetcher;
    private readonly ContentStore store;

    public ContentStoreTests()
    {
        // The shelf's handler answers the fetcher's requests, so no network is involved. The store
        // is not initialized here, because each test has to publish its own manifest before that.
        fetcher = new HttpFetcher(TimeSpan.FromSeconds(5), shelf.Handler);
        store = new ContentStore(Root, Path.Combine(data.Path, "cache"), fetcher);
    }

    /// <summary>
    /// A bundle is kept at cache/name/hash, so both values become parts of a path. The first three
    /// entries spoil the name and the last two the hash, one being a climb out of the folder and
    /// the other too short for a SHA-256 in hex.
    /// </summary>
    public static TheoryData<string, string> UnsafeEntries => new()
    {
        { "../outside", Hash(Bytes(10, 1)) },
        { "nested/part00", Hash(Bytes(10, 1)) },
        { ".hidden", Hash(Bytes(10, 1)) },
        { "part00", "../../x" },
        { "part00", "abc" },
    };

    /// <summary>
    /// After the text that is no JSON come a label listed twice, a bundle "x" given two different
    /// hashes under two labels, and a dependency on a bundle that the manifest does not list.
    /// </summary>
    public static TheoryData<string> BrokenManifests => new()
    {
        "not json",
        """{"labels":[{"label":"part00","bundles":[]},{"label":"part00","bundles":[]}]}""",
        $$"""{"labels":[{"label":"a","bundles":[{"name":"x","hash":"{{Hash([1])}}","size":1}]},{"label":"b","bundles":[{"name":"x","hash":"{{Hash([2])}}","size":1}]}]}""",
        $$"""{"labels":[{"label":"a","bundles":[{"name":"x","hash":"{{Hash([1])}}","size":1,"dependencies":["missing"]}]}]}""",
    };

    public void Dispose()
    {
        fetcher.Dispose();
        data.Dispose();
    }

    [Theory]
    [MemberData(nameof(UnsafeEntries))]
    public async Task A_manifest_naming_a_bundle_that_could_lead_out_of_the_cache_is_refused(string name, string hash)
    {
        shelf.Publish(new Shelved(name, Bytes(10, 1), "part00") { Hash = hash });

        await Assert.ThrowsAsync<ContentException>(() => store.InitializeAsync());

        Assert.Null(store.Manifest);
    }

    [Theory]
    [MemberData(nameof(BrokenManifests))]
    public async Task A_manifest_that_is_no_JSON_or_lists_a_label_twice_two_versions_of_a_bundle_or_an_unlisted_need_is_refused(string manifest)
    {
        shelf.PublishManifest(manifest);

        await Assert.ThrowsAsync<ContentException>(() => store.InitializeAsync());

        Assert.Null(store.Manifest);
    }

    [Fact]
    public async Task A_download_fetches_what_a_label_needs_once_keeps_it_under_its_version_and_is_not_repeated_and_an_unknown_label_is_an_error()
    {
        var shared = new Shelved("shared", Bytes(300, 5), "part01");
        shelf.Publish(new Shelved("part00", Bytes(100, 1), "part00") { Dependencies = ["shared"] }, new Shelved("part01", Bytes(200, 2), "part01"), shared);
        await store.InitializeAsync();
        var wanted = store.Locations("part00");

        // The label names only part00, and its dependency brings in shared, which is listed under
        // part01. The size is 100 + 300 = 400; the 200 bytes of the bundle part01 are not wanted.
        Assert.Equal(["part00", "shared"], store.WithDependencies(wanted).Select(static b => b.name));
        Assert.Equal(400, store.DownloadSize(wanted));
        var download = store.Download(wanted);
        await download.Task;

        Assert.Equal(1f, download.PercentComplete);
        Assert.Equal(0, store.DownloadSize(wanted));
        Assert.Equal(["cache/part00/" + Hash(Bytes(100, 1)), "cache/shared/" + Hash(shared.Data)], Files());
        // Everything is cached by now, so this second download must complete without a request and
        // leave the count for shared at 1.
        await store.Download(wanted).Task;
        Assert.Equal(1, shelf.RequestsOf("/bundles/shared"));
        Assert.Equal(0, shelf.RequestsOf("/bundles/part01"));
        Assert.Throws<ContentException>(() => store.Locations("part09"));
    }

    [Fact]
    public async Task A_bundle_that_arrives_with_another_hash_fails_the_download_and_never_enters_the_cache()
    {
        // The file is made with seed 1 and the published hash with seed 9, so the manifest itself
        // is valid and the mismatch shows only once the data has arrived.
        shelf.Publish(new Shelved("part00", Bytes(100, 1), "part00") { Hash = Hash(Bytes(100, 9)) });
        await store.InitializeAsync();

        await Assert.ThrowsAsync<ContentException>(() => store.Download(store.Locations("part00")).Task);

        Assert.Empty(Files());
    }

    [Fact]
    public async Task Clearing_other_versions_keeps_only_the_named_one()
    {
        shelf.Publish(new Shelved("part00", Bytes(100, 1), "part00"));
        await store.InitializeAsync();
        var bundle = store.Find("part00");
        await store.Download([bundle]).Task;
        // A second version is written by hand next to the downloaded one, under another hash, so
        // that there is something to clear.
        File.WriteAllText(Path.Combine(store.CacheFolder, "part00", Hash(Bytes(1, 1))), "an old version");

        store.ClearOtherVersions("part00", bundle.hash);

        Assert.Equal(["cache/part00/" + bundle.hash], Files());
    }

    /// <summary>
    /// Lists the files below the temporary folder as relative paths with forward slashes in ordinal
    /// order, so expected lists hold on every system. A folder that does not exist counts as empty.
    /// </summary>
    private string[] Files() =>
        Directory.Exists(data.Path)
            ? Directory.EnumerateFiles(data.Path, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(data.Path, f).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
                .ToArray()
            : [];
}
