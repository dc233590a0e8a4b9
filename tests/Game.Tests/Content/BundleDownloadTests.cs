/*
 * Runs the bundle download of AddressablePool against a local HTTP host and checks progress, cache
 * contents, retries and reported errors. A test publishes bundles, adds any hold, failure status
 * or broken body, and calls Start, which points the pool at a new store over the test's temporary
 * cache folder and begins the download; FramePump.Until then drives it until a condition holds.
 * Holds, failures and broken bodies are set after Publish, because publishing replaces the routes
 * they belong to. The pool's state is static, so Dispose resets it before the next test.
 */
using Korvane.Core;
using Korvane.Core.Pools;
using Skyraid.Platform.Content;
using Skyraid.Platform.Net;
using Skyraid.Tests.Game.Pools;

namespace Skyraid.Tests.Game.Content;

[Collection("Engine")]
public sealed class BundleDownloadTests : IDisposable
{
    private readonly ContentHost host = new();
    private readonly TemporaryFolder data = new();
    private readonly HttpFetcher fetcher = new(TimeSpan.FromSeconds(5));
    private readonly List<TimeSpan> waits = [];
    private readonly List<(string Reason, string? Shown)> failures = [];

    public void Dispose()
    {
        // The download is reset first, while the fetcher and the host it uses still exist.
        AddressablePool.ResetDownload();
        AddressablePool.store = null;
        AddressablePool.isConnected = static () => true;
        AddressablePool.wait = static pause => Task.Delay(pause);
        fetcher.Dispose();
        host.Dispose();
        data.Dispose();
    }

    [Fact]
    public void The_progress_rises_with_each_bundle_fetched_and_every_bundle_lands_in_the_cache_under_its_version()
    {
        Engine.Reset();
        var bundles = Bundles();
        host.Publish(bundles);
        // Holding part01 stops the download with only part00 counted, 1000 of 6500 bytes or about
        // 0.154, so the halfway state can be checked without a race.
        var held = host.Hold("/bundles/part01");
        Start();

        Assert.True(FramePump.Until(() => AddressablePool.DownloadProgress > 0f));
        Assert.Equal(1000f / 6500f, AddressablePool.DownloadProgress, 3);
        Assert.True(AddressablePool.downloading);
        Assert.False(AddressablePool.downloaded);
        Assert.True(FramePump.Finish(RemoteSprites.LoadAsync("icon_vault")).IsFaulted);

        held.SetResult();
        Assert.True(FramePump.Until(() => AddressablePool.downloaded));
        Assert.Equal(1f, AddressablePool.DownloadProgress);
        Assert.Equal("icon_vault", FramePump.Result(RemoteSprites.LoadAsync("icon_vault")).Name);
        Assert.False(AddressablePool.downloading);
        Assert.Null(AddressablePool.downloadHandler);
        Assert.Equal(bundles.Select(b => "cache/" + b.Name + "/" + Hash(b.Data)).Order(StringComparer.Ordinal), data.Files());
    }

    [Fact]
    public void A_later_start_reuses_the_cache_and_fetches_only_a_bundle_whose_version_changed()
    {
        Engine.Reset();
        var bundles = Bundles();
        host.Publish(bundles);
        DownloadOnce();

        // The new bytes keep the length of 3000, so the hash alone tells the two versions apart.
        bundles[1] = bundles[1] with { Data = Bytes(3000, 9) };
        host.Publish(bundles);
        DownloadOnce();

        Assert.Equal(1, host.RequestsOf("/bundles/part00"));
        Assert.Equal(2, host.RequestsOf("/bundles/part01"));
        // The exact list shows that the file of the old version is gone, not merely joined by the
        // new one.
        Assert.Equal(["cache/part01/" + Hash(bundles[1].Data)], data.Files().Where(f => f.StartsWith("cache/part01/", StringComparison.Ordinal)));

        DownloadOnce();
        Assert.Equal(3, host.RequestsOf("/bundles/manifest.json"));
        Assert.Equal(2, host.RequestsOf("/bundles/part01"));
        Assert.Equal(1f, AddressablePool.DownloadProgress);
    }

    /// <summary>
    /// Online, three failures cost pauses of 0.5, 1 and 2 seconds. Offline, a further 0.5 goes
    /// before each of the four manifest requests, which makes 4 + 3 = 7 pauses: a missing
    /// connection delays a request but does not prevent it.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0.5, 1, 2 })]
    [InlineData(false, new[] { 0.5, 0.5, 0.5, 1, 0.5, 2, 0.5 })]
    public void A_failing_host_is_asked_again_ever_less_often_and_the_player_is_told_why_until_it_recovers(bool online, double[] pauses)
    {
        Engine.Reset();
        host.Publish(Bundles());
        host.Fail("/bundles/manifest.json", 503, times: 3);
        AddressablePool.isConnected = () => online;
        Start();

        Assert.True(FramePump.Until(() => AddressablePool.downloaded));

        Assert.Equal(pauses.Select(TimeSpan.FromSeconds), waits);
        Assert.Equal(3, failures.Count);
        Assert.All(failures, f => Assert.Contains("503", f.Reason, StringComparison.Ordinal));
        Assert.All(failures, f => Assert.Equal(f.Reason, f.Shown));
        Assert.Null(AddressablePool.downloadError);
    }

    [Theory]
    [InlineData("wrong hash")]
    [InlineData("broken off")]
    public void A_bundle_that_arrives_wrong_or_torn_never_enters_the_cache(string fault)
    {
        Engine.Reset();
        var bundles = Bundles();
        if (fault == "wrong hash")
        {
            bundles[2] = bundles[2] with { Hash = Hash(Bytes(1000, 77)) };
            host.Publish(bundles);
        }
        else
        {
            host.Publish(bundles);
            host.BreakOff("/bundles/part02", bundles[2].Data);
        }

        Start();
        Assert.True(FramePump.Until(() => failures.Count > 0));
        // The fault does not go away on a retry, so the test quits the engine to end the download;
        // downloaded then turns true although bundles are missing.
        Engine.Quit();
        Assert.True(FramePump.Until(() => AddressablePool.downloaded));

        // Bundles after the faulty part02 are absent as well, and the exact list also rules out a
        // leftover partial file.
        Assert.Equal(["cache/part00/" + Hash(bundles[0].Data), "cache/part01/" + Hash(bundles[1].Data)], data.Files());
    }

    private static PublishedBundle[] Bundles() =>
    [
        new("part00", Bytes(1000, 1), "part00"),
        new("part01", Bytes(3000, 2), "part01"),
        new("part02", Bytes(1000, 3), "part02") { Dependencies = ["shared"] },
        new("part03", Bytes(500, 4), "part03"),
        new("shared", Bytes(1000, 5), "part03"),
    ];

    /// <summary>
    /// The cast keeps the low eight bits: with seed 1 the bytes run 1, 32, 63, and index 9 gives
    /// 280, stored as 24. Different small seeds therefore give different data and hashes.
    /// </summary>
    private static byte[] Bytes(int count, int seed) => Enumerable.Range(0, count).Select(i => (byte)((i * 31) + seed)).ToArray();

    private static string Hash(byte[] data) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(data));

    private void Start()
    {
        AddressablePool.ResetDownload();
        AddressablePool.store = new ContentStore(host.BaseAddress, Path.Combine(data.Path, "cache"), fetcher);
        // Pauses are recorded and complete at once, so retries take no real time.
        AddressablePool.wait = pause =>
        {
            waits.Add(pause);
            return Task.CompletedTask;
        };
        // The pool's error is read inside the handler, which proves it was already set when the
        // event was raised.
        AddressablePool.DownloadFailed += reason => failures.Add((reason, AddressablePool.downloadError));
        AddressablePool.Download();
    }

    private void DownloadOnce()
    {
        Start();
        Assert.True(FramePump.Until(() => AddressablePool.downloaded));
    }
}
