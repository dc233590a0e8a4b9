using System.Globalization;
using Korvane.Backend;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Korvane.Startup;

/// <summary>
/// The splash scene's gate: it shows the start-up's progress in fifths (the record, the title data, the catalog,
/// the connection and the download's share) and, once the record, the game data and the remote content are ready
/// and no account switch is pending, opens the base scene, once per splash scene.
/// </summary>
public sealed class SplashLoader : Component
{
    /// <summary>The bar whose fill shows the progress; optional.</summary>
    public Image? progress;

    /// <summary>The download's percentage while the bundles come in; optional.</summary>
    public Label? downloadProgress;

    /// <summary>A fifth for each of the four flags that holds, and a fifth times the share downloaded.</summary>
    public static float Fill(bool profileLoaded, bool titleDataLoaded, bool catalogLoaded, bool connected, float downloaded)
    {
        var flags = (profileLoaded ? 1 : 0) + (titleDataLoaded ? 1 : 0) + (catalogLoaded ? 1 : 0) + (connected ? 1 : 0);
        return (0.2f * flags) + (0.2f * Math.Clamp(downloaded, 0f, 1f));
    }

    /// <summary>
    /// The splash may open the base: the record, the title data and the catalog loaded, the bundles in and no switch
    /// to another account pending. The connection counts for the bar only.
    /// </summary>
    public static bool Ready(bool profileLoaded, bool titleDataLoaded, bool catalogLoaded, bool forcingSocialLogin, bool downloaded) =>
        profileLoaded && titleDataLoaded && catalogLoaded && !forcingSocialLogin && downloaded;

    /// <summary>The download line: its percentage while bundles come in, why it waits when an attempt failed, else nothing.</summary>
    public static string DownloadText(bool downloading, float share, string? error)
    {
        if (!downloading)
        {
            return string.Empty;
        }

        if (error is not null)
        {
            return "Download failed, trying again: " + error;
        }

        return share > 0f ? string.Format(CultureInfo.InvariantCulture, "Download progress: {0:P0}", share) : string.Empty;
    }

    public override void Tick()
    {
        if (progress is not null)
        {
            progress.FillAmount = Fill(PlayerProfileV2.loaded, TitleData.loaded, Catalog.loaded, ConnectionStatus.connected, AddressablePool.DownloadProgress);
        }

        if (downloadProgress is not null)
        {
            downloadProgress.Text = DownloadText(AddressablePool.downloading, AddressablePool.DownloadProgress, AddressablePool.downloadError);
        }

        if (!Ready(PlayerProfileV2.loaded, TitleData.loaded, Catalog.loaded, MyProfile.forcingSocialLogin, AddressablePool.downloaded))
        {
            return;
        }

        // The first ALL the screens hear: the one of the record's install came before it counted as loaded.
        PlayerDataChange.Publish(PlayerDataEvent.ALL);
        SceneManager.LoadSceneAsync(GameScenes.BaseIndex);
        Enabled = false;
    }
}
