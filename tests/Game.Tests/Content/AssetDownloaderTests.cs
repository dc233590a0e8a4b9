/*
 * Tests how ability and weapon videos are fetched, stored and found again, against a local HTTP
 * host and a temporary folder. The downloader keeps its mapping in static state, so NewProcess
 * clears and reconfigures it to imitate a fresh start while the files on disk remain. An address
 * resolves to a mapped file when there is one and otherwise to the host's address. Queued
 * downloads wait until the asset bundles are marked as downloaded.
 */
using Korvane.Core;
using Korvane.Core.Content;
using Korvane.Core.Pools;
using Korvane.GameData;
using Skyraid.Platform.Net;
using Skyraid.Platform.Scene;
using Skyraid.Tests.Game.Pools;

namespace Skyraid.Tests.Game.Content;

[Collection("Engine")]
public sealed class AssetDownloaderTests : IDisposable
{
    /// <summary>
    /// The prefix decides the source: {remote} stands for the host's base address, {local} for the
    /// folder of shipped files.
    /// </summary>
    private const string Fire = "{remote}/videos/fireball.mp4";
    private const string Storm = "{remote}/videos/storm.mp4";
    private const string Shield = "{local}/videos/shield.mp4";

    private readonly ContentHost host = new();
    private readonly TemporaryFolder data = new();
    private readonly HttpFetcher fetcher = new(TimeSpan.FromSeconds(5));
    private readonly byte[] video = Enumerable.Range(0, 4000).Select(i => (byte)i).ToArray();

    /// <summary>
    /// NewProcess reads the host, the folder and the fetcher, so it must run before they are
    /// disposed.
    /// </summary>
    public void Dispose()
    {
        NewProcess();
        AddressablePool.ResetDownload();
        ResourceFolders.Clear();
        fetcher.Dispose();
        host.Dispose();
        data.Dispose();
    }

    [Theory]
    [InlineData(404)]
    [InlineData(500)]
    [InlineData(0)]
    public void A_video_the_host_refuses_or_breaks_off_leaves_no_file_the_next_start_could_take_for_it(int status)
    {
        Engine.Reset();
        NewProcess();
        // Status 0 is no HTTP code but marks the case where the connection breaks off during the
        // transfer.
        if (status == 0)
        {
            host.BreakOff("/videos/fireball.mp4", video);
        }
        else
        {
            host.Serve("/videos/fireball.mp4", video);
            host.Fail("/videos/fireball.mp4", status, times: 1);
        }

        var download = FramePump.Finish(AssetDownloader.DownloadFile(Fire));

        Assert.Equal("download error", Assert.IsType<IOException>(download.Exception!.InnerException).Message);
        Assert.Empty(data.Files());
        // Without a stored file the path falls back to the remote address, so the video can still
        // be reached.
        Assert.Equal(host.BaseAddress + "/videos/fireball.mp4", AssetDownloader.GetFilePath(Fire));
        // A second start scans the folder afresh and must find nothing to map.
        NewProcess();
        AssetDownloader.Initialize();
        Assert.Empty(AssetDownloader.mapping);
    }

    [Fact]
    public void A_start_after_a_killed_download_knows_the_whole_videos_only()
    {
        Engine.Reset();
        NewProcess();
        // The folder name appears twice: the configured data folder ends in videos, and the
        // address brings its own videos part.
        var folder = Path.Combine(data.Path, "videos", "videos");
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, "fireball.mp4"), video);
        // Imitates a killed download: the first 100 bytes under a partial-file name, which the
        // scan must not take for the finished video.
        File.WriteAllBytes(Path.Combine(folder, "storm.mp4.1a2b3c4d" + HttpFetcher.PartialFileSuffix), video[..100]);
        host.Serve("/videos/storm.mp4", video);

        AssetDownloader.Initialize();
        Assert.Equal([Fire], AssetDownloader.mapping.Keys);
        Assert.Equal(Path.Combine(folder, "fireball.mp4"), AssetDownloader.GetFilePath(Fire));

        AddressablePool.downloaded = true;
        AssetDownloader.Download([Fire, Storm], CancellationToken.None);
        Assert.True(FramePump.Until(() => AssetDownloader.mapping.ContainsKey(Storm)));
        // The file found at the start satisfies the request, so the host is never asked for it.
        Assert.Equal(0, host.RequestsOf("/videos/fireball.mp4"));
        Assert.Equal(video, File.ReadAllBytes(AssetDownloader.GetFilePath(Storm)));
    }

    [Fact]
    public void A_run_waits_for_the_bundles_then_fetches_remote_videos_maps_shipped_ones_and_goes_past_a_failing_one()
    {
        Engine.Reset();
        NewProcess();
        host.Serve("/videos/fireball.mp4", video);
        const string missing = "{remote}/videos/missing.mp4";
        AddressablePool.downloaded = false;

        AssetDownloader.Download([missing, Shield, Fire], CancellationToken.None);
        // Five frames pass with the bundles still missing, and not even the first address may be
        // requested.
        for (var i = 0; i < 5; i++)
        {
            Engine.RunFrame(0.02f);
        }

        Assert.Equal(0, host.RequestsOf("/videos/missing.mp4"));
        AddressablePool.downloaded = true;
        // Fire comes last in the list, so its mapping proves that the run went on after the
        // failing address.
        Assert.True(FramePump.Until(() => AssetDownloader.mapping.ContainsKey(Fire)));

        Assert.Equal("/opt/skyraid/shipped/videos/shield.mp4", AssetDownloader.GetFilePath(Shield));
        Assert.False(AssetDownloader.mapping.ContainsKey(missing));
        Assert.Equal(host.BaseAddress + "/videos/missing.mp4", AssetDownloader.GetFilePath(missing));
        // The shipped video is only mapped to its place and not copied, so the fetched one is the
        // single file stored.
        Assert.Equal(["videos/videos/fireball.mp4"], data.Files());
    }

    [Fact]
    public void The_videos_wanted_are_those_of_the_helicopters_abilities_then_the_weapons_each_once_and_only_those_that_have_one()
    {
        Engine.Reset();
        ResourceFolders.Clear();
        Templates.Register("_AssetManager", static root => root.AddComponent<AssetManager>());
        ResourceFolders.Add("Abilities", new AbilityAssetData { ability = HeliAbility.Cloak, videoUrl = "{remote}/cloak.mp4" });
        ResourceFolders.Add("Abilities", new AbilityAssetData { ability = HeliAbility.Havoc, videoUrl = "" });
        ResourceFolders.Add("Abilities", new AbilityAssetData { ability = HeliAbility.Rejuvenate, videoUrl = "{remote}/cloak.mp4" });
        ResourceFolders.Add("Abilities", new AbilityAssetData { ability = HeliAbility.FlamethrowerAttack, videoUrl = "{local}/flame.mp4" });
        ResourceFolders.Add("Abilities", new AbilityAssetData { ability = HeliAbility.FireballAttack, videoUrl = "{remote}/fireball.mp4" });

        // Havoc has no video, and Rejuvenate shares Cloak's, so the four abilities yield one
        // address. The two weapon videos follow without being asked for, and not in the order they
        // were registered.
        var addresses = AssetDownloader.VideoAddresses([HeliAbility.Havoc, HeliAbility.Cloak, HeliAbility.Rejuvenate, HeliAbility.Cloak]);

        Assert.Equal(["{remote}/cloak.mp4", "{remote}/fireball.mp4", "{local}/flame.mp4"], addresses);
    }

    /// <summary>
    /// Leaves the files on disk alone, so a later Initialize has to rebuild the mapping from them.
    /// </summary>
    private void NewProcess()
    {
        AssetDownloader.mapping.Clear();
        AssetDownloader.initialized = false;
        AssetDownloader.Configure(host.BaseAddress, "/opt/skyraid/shipped", Path.Combine(data.Path, "videos"), fetcher);
    }
}
