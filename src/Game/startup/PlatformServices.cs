using Korvane.Backend;
using Korvane.Backend.Analytics;
using Korvane.Backend.Notifications;
using Korvane.Core.UI.SignIn;
using Korvane.Store;
using Skyraid.Platform.Net;

namespace Korvane.Startup;

/// <summary>
/// The desktop's stand-ins for the platform services: analytics and attribution as JSON lines in the data folder,
/// notifications kept in a file and shown by the desktop's notifier, and sign-in through the local backend's
/// identity provider with the game's own sign-in popup, and the store's purchases through the local store, which
/// charges nothing.
/// </summary>
public static class PlatformServices
{
    public static void Apply(string dataFolder, Uri backend, HttpFetcher fetcher)
    {
        MyAnalytics.Use(new LocalAnalytics(dataFolder));
        AdjustManager.Use(new LocalAttribution(dataFolder));
        NotificationMgr.Use(DesktopNotificationKit.ForThisDesktop(dataFolder));
        GameServicesMgr.Use(new LocalGameServices(backend, dataFolder, new SignInDialog()), backend, fetcher);
        var store = LocalStore.ForBackend(dataFolder);
        PurchaseService.Use(store);
        PurchaseCredits.Follow(store);
    }
}
