using System.Globalization;
using Korvane.Backend.Client;
using Korvane.Core;
using Korvane.GameData;
using Korvane.Startup;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Backend;

/// <summary>
/// Fetches the catalog once the player is logged in and the record is loaded, and makes it the one the game runs
/// on: up to five attempts, two seconds apart. When the last one fails the player is told (<see cref="OnFailed"/>,
/// which the connection overlay shows with a retry) instead of the start-up waiting for ever. A soft restart
/// destroys this object; the reloaded start-up scene's new one fetches again.
/// </summary>
public sealed class CatalogDownload : SimpleSingleton<CatalogDownload>
{
    private const int Attempts = 5;
    private const int RetryMilliseconds = 2000;

    /// <summary>The catalog version of this build: "All_3".</summary>
    public static readonly string catalogVersion = "All_" + Const.backendVersion.ToString(CultureInfo.InvariantCulture);

    private bool destroyed;
    private bool loading;

    /// <summary>Raised when every attempt failed; <see cref="Retry"/> starts them again.</summary>
    public static event Action OnFailed = static () => { };

    /// <summary>Every attempt of the last download failed and no retry has started since.</summary>
    public static bool Failed { get; private set; }

    public override void OnStart() => _ = Load();

    /// <summary>Starts the attempts again after they all failed; does nothing while a download runs or once loaded.</summary>
    public void Retry()
    {
        if (!loading && !Catalog.loaded)
        {
            _ = Load();
        }
    }

    protected override void DestroyBehaviour()
    {
        Catalog.loaded = false;
        destroyed = true;
    }

    private async Task Load()
    {
        loading = true;
        Failed = false;
        try
        {
            // Looked at every frame: the start-up waits for this download, and a look costs nothing.
            while (!(BackendClient.IsClientLoggedIn() && PlayerProfileV2.loaded))
            {
                await RealTimeWait.NextFrame();
                if (Stopped)
                {
                    return;
                }
            }

            if (await Fetch())
            {
                return;
            }
        }
        finally
        {
            loading = false;
        }

        if (!Stopped)
        {
            Failed = true;
            OnFailed();
        }
    }

    /// <summary>Answers whether the catalog is loaded (false also when the download stopped).</summary>
    private async Task<bool> Fetch()
    {
        for (var attempt = 1; attempt <= Attempts; attempt++)
        {
            if (Stopped)
            {
                return false;
            }

            try
            {
                var reply = await PlayfabUtils.GetCatalogItems(new GetCatalogItemsRequest { CatalogVersion = catalogVersion });
                if (Stopped)
                {
                    return false;
                }

                // Built whole before it is installed, so a failed attempt leaves nothing half made behind.
                Catalog.SetCatalog(CatalogLoader.Load(reply.Catalog.Select(static item => item.ToCatalogItem())));
                StartUpMilestones.Reach(StartUpMilestones.CatalogLoaded);
                return true;
            }
            catch (Exception e)
            {
                Log.Error("the catalog could not be loaded (attempt " + attempt.ToString(CultureInfo.InvariantCulture) + " of "
                    + Attempts.ToString(CultureInfo.InvariantCulture) + "): " + e.Message);
                await RealTimeWait.Milliseconds(RetryMilliseconds);
            }
        }

        return false;
    }

    private bool Stopped => destroyed || Engine.QuitRequested;
}
