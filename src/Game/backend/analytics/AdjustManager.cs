using System.Globalization;
using Korvane.Core;

namespace Korvane.Backend.Analytics;

/// <summary>
/// The attribution service's side of the game: it starts the service at the first login with the account id as a
/// session parameter, swaps that parameter when the player switches account, reports the device's advertising ids
/// to the backend, and sends the game's attribution events. Made on first use from its template; kept across scene
/// loads. Main thread only.
/// </summary>
public sealed partial class AdjustManager : AutoSingleton<AdjustManager>
{
    private const string AccountParameter = "playfabid";

    private static IAttributionService? service;

    /// <summary>The attribution app token; configuration that comes with the template.</summary>
    public string token = "";

    public AttributionLogLevel logLevel = AttributionLogLevel.Suppress;
    public EventToken eventToken = new();
    public bool initialized;

    /// <summary>The last platform advertising id the service gave.</summary>
    public static AdvertisingId? advertisingId;

    /// <summary>The backend account the sessions are tied to.</summary>
    public string playfabid = "";

    /// <summary>Read by the singleton base: the template made on first use.</summary>
    public static string pathToResources = "_AdjustManager";

    /// <summary>Read by the singleton base: the manager survives scene loads.</summary>
    public static bool dontDestroy = true;

    /// <summary>The attribution service in use; none, and nothing is sent, until the host sets one.</summary>
    public static void Use(IAttributionService? attribution) => service = attribution;

    /// <summary>
    /// Called after every successful login with the account id: the first call starts the service, a later one with
    /// another account moves the sessions' account parameter to it and reports the device's ids for it again.
    /// </summary>
    public void Initialize(string id)
    {
        if (!initialized)
        {
            playfabid = id;
            service?.Configure(new AttributionConfig(
                token,
                Production: true,
                logLevel,
                AllowSuppressLogLevel: logLevel == AttributionLogLevel.Suppress,
                OnSessionSuccess,
                SendInBackground: true));
            service?.AddSessionParameter(AccountParameter, id);
            service?.Start();
            initialized = true;
            TrackAdvertisingId();
            return;
        }

        if (id == playfabid)
        {
            return;
        }

        playfabid = id;
        service?.RemoveSessionParameter(AccountParameter);
        service?.AddSessionParameter(AccountParameter, id);
        TrackAdvertisingId();
        var adid = service?.GetAdid();
        if (!string.IsNullOrEmpty(adid))
        {
            MyAnalytics.TrackAdvertisingId(new AdvertisingId { enabled = true, type = "Adjust", id = adid });
        }
    }

    /// <summary>Asks for the platform's advertising id and reports it to the backend when it comes.</summary>
    public void TrackAdvertisingId() => service?.GetGoogleAdId(static id =>
    {
        advertisingId = new AdvertisingId { enabled = true, type = "Adid", id = id };
        MyAnalytics.TrackAdvertisingId(advertisingId);
    });

    /// <summary>Each recorded session tells the backend the service's own id of this device, tying it to the account.</summary>
    public void OnSessionSuccess(AttributionSession session) =>
        MyAnalytics.TrackAdvertisingId(new AdvertisingId { enabled = true, type = "Adjust", id = session.Adid });

    public override void OnAppPause(bool paused)
    {
        if (!initialized)
        {
            return;
        }

        if (paused)
        {
            service?.OnPause();
        }
        else
        {
            service?.OnResume();
        }
    }

    public void TrackTutorialComplete() =>
        Send(new AttributionEvent(eventToken.tutorialCompleted).AddPartnerParameter("success", "1").AddPartnerParameter("content_id", "1"));

    public void TrackLevelUp(int level) =>
        Send(new AttributionEvent(eventToken.levelUp).AddPartnerParameter("level", level.ToString(CultureInfo.InvariantCulture)));

    public void TrackPurchase(string product, string currency, decimal amount) =>
        Send(new AttributionEvent(eventToken.purchase).SetRevenue(amount, currency).AddPartnerParameter("product_id", product).AddPartnerParameter("product_type", "product"));

    public void TrackSubscription(string product, string currency, decimal amount) =>
        Send(new AttributionEvent(eventToken.subscription).SetRevenue(amount, currency).AddPartnerParameter("product_id", product).AddPartnerParameter("product_type", "subscription"));

    public void TrackFreeTrial(string product) =>
        Send(new AttributionEvent(eventToken.freeTrial).AddPartnerParameter("product_id", product).AddPartnerParameter("product_type", "subscription"));

    public void TrackAchievement(string type) =>
        Send(new AttributionEvent(eventToken.achievement).AddPartnerParameter("description", type));

    public void TrackAdImpression(string type) =>
        Send(new AttributionEvent(eventToken.adImpression).AddPartnerParameter("ad_type", type));

    private static void Send(AttributionEvent attributionEvent) => service?.TrackEvent(attributionEvent);
}
