/*
 * Checks the splash screen's progress bar, its download line and the gate that opens the base
 * scene. The first two are static functions of their arguments and are tested as tables. The gate
 * test runs a real SplashLoader on a headless host, with its conditions set through static flags.
 * Those flags outlive a test, so Dispose puts them back.
 */
using Korvane.Backend;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Korvane.Startup;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;

namespace Skyraid.Tests.Game.StartUp;

[Collection("Engine")]
public sealed class SplashLoaderTests : IDisposable
{
    /// <summary>
    /// Read when xUnit constructs the class for a test, which is before the test body replaces the
    /// delegate.
    /// </summary>
    private readonly Func<bool> loadedBefore = PlayerDataChange.IsLoaded;

    /// <summary>
    /// Three flags and half the download give 3 × 0.2 + 0.5 × 0.2 = 0.7; two flags and a quarter
    /// give 0.4 + 0.05 = 0.45.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, 0f, 0f)]
    [InlineData(true, true, true, false, 0.5f, 0.7f)]
    [InlineData(true, true, true, true, 1f, 1f)]
    [InlineData(false, true, false, true, 0.25f, 0.45f)]
    public void The_bar_fills_a_fifth_per_flag_and_a_fifth_times_the_download(bool profile, bool titleData, bool catalog, bool connected, float download, float fill)
    {
        Assert.Equal(fill, SplashLoader.Fill(profile, titleData, catalog, connected, download), 5);
    }

    /// <summary>
    /// A share of 0 shows nothing even while downloading, and an error takes the place of the
    /// percentage.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, null, "")]
    [InlineData(true, 0f, null, "")]
    [InlineData(true, 0.5f, null, "Download progress: 50 %")]
    [InlineData(true, 0.5f, "no answer", "Download failed, trying again: no answer")]
    public void The_download_line_shows_the_share_only_while_bundles_come_in(bool downloading, float share, string? error, string line)
    {
        Assert.Equal(line, SplashLoader.DownloadText(downloading, share, error));
    }

    [Fact]
    public void The_gate_waits_for_a_pending_account_switch_then_opens_the_base_once_after_telling_everyone_ALL()
    {
        var host = HeadlessHost.WithFixedStep();
        var baseLoads = 0;
        SceneManager.Register(0, "Splash", static _ => { });
        SceneManager.Register(1, "Base", _ => baseLoads++);
        SceneManager.LoadScene(0);
        var loader = new GameObject("Splash").AddComponent<SplashLoader>();

        // Kept across the load, so a second opening would show.
        GameObject.DontDestroyOnLoad(loader.GameObject);
        var heard = 0;
        PlayerDataChange.IsLoaded = static () => true;
        Action listener = () => heard++;
        // Listening for SC alone shows that the announcement reaches listeners of a single event.
        // Immediate invocation is off so that subscribing does not add to the count.
        PlayerDataChange.Subscribe(PlayerDataEvent.SC, listener, invokeImmediate: false);
        PlayerProfileV2.loaded = TitleData.loaded = Catalog.loaded = AddressablePool.downloaded = true;
        ConnectionStatus.connected = false;
        MyProfile.forcingSocialLogin = true;
        try
        {
            host.RunFrames(5);
            Assert.Equal((0, 0), (baseLoads, heard));

            // The one change between the two asserts, so the opening that follows can be put down
            // to it.
            MyProfile.forcingSocialLogin = false;
            host.RunFrames(5);
        }
        finally
        {
            // The subscription is static too, so it is removed even when the first assert throws.
            PlayerDataChange.UnSubscribe(PlayerDataEvent.SC, listener);
        }

        // Five frames ran with the gate open, yet the load and the announcement each happened
        // once.
        Assert.Equal((1, 1), (baseLoads, heard));
        Assert.False(loader.Enabled);
    }

    public void Dispose()
    {
        PlayerProfileV2.loaded = TitleData.loaded = Catalog.loaded = false;
        AddressablePool.ResetDownload();
        MyProfile.forcingSocialLogin = false;
        PlayerDataChange.IsLoaded = loadedBefore;
    }
}
