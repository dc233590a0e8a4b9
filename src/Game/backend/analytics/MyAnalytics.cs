using Korvane.Backend.Client;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Backend.Analytics;

/// <summary>
/// The game's reports to the engine's analytics (the user id, the application start, custom events, purchases)
/// and to the backend as player events (the first-time experience, advertising ids, the notification consent).
/// Nothing here affects the game: every report is fire-and-forget and its result is ignored. Main thread only.
/// </summary>
public static class MyAnalytics
{
    /// <summary>The engine's analytics take at most this many parameters per event, so longer events go in numbered chunks.</summary>
    public const int ParametersPerEvent = 10;

    // Shared by the custom events, the ftue and the advertising-id events; each clears it before use, and every
    // receiver reads it during the call only.
    private static readonly Dictionary<string, object?> eventData = new(ParametersPerEvent);
    private static readonly Dictionary<string, object?> notificationData = new(20);
    private static readonly Dictionary<AnalyticEvents, string> names = [];

    private static IEngineAnalytics? engine;

    /// <summary>Where the engine's events go; none, and they are dropped, until the host sets one.</summary>
    public static void Use(IEngineAnalytics? analytics) => engine = analytics;

    public static void SetUserId(string id) => engine?.SetUserId(id);

    public static void TrackAppStart() => engine?.CustomEvent("AppStart", null);

    /// <summary>
    /// Engine custom events named after <paramref name="type"/>: one without parameters when there is no dictionary;
    /// otherwise the pairs in their order, ten per event, named "&lt;name&gt;.&lt;chunk&gt;" from chunk 0. An empty
    /// dictionary sends nothing.
    /// </summary>
    public static void TrackPlatformEvent(AnalyticEvents type, IReadOnlyDictionary<string, object?>? parameters)
    {
        var name = NameOf(type);
        if (parameters is null)
        {
            engine?.CustomEvent(name, null);
            return;
        }

        eventData.Clear();
        var chunk = 0;
        foreach (var (key, value) in parameters)
        {
            eventData[key] = value;
            if (eventData.Count == ParametersPerEvent)
            {
                SendChunk(name, chunk++);
            }
        }

        if (eventData.Count > 0)
        {
            SendChunk(name, chunk);
        }
    }

    /// <summary>A backend player event named after <paramref name="type"/> with <paramref name="data"/> as its body; dropped while logged out.</summary>
    public static void TrackEventPlayfab(AnalyticEvents type, Dictionary<string, object?> data)
    {
        if (!BackendClient.IsClientLoggedIn())
        {
            return;
        }

        // The request is written during this call, so the shared dictionary may be cleared right after it.
        BackendClient.WritePlayerEvent(
            new WriteClientPlayerEventRequest { EventName = NameOf(type), Body = data },
            static _ => { },
            static _ => { });
    }

    /// <summary>A step of the guided first-time experience: "ftue" with {"step", "name"}.</summary>
    public static void TrackFTUE(float step, string name)
    {
        try
        {
            eventData.Clear();
            eventData["step"] = step;
            eventData["name"] = name;
            TrackEventPlayfab(AnalyticEvents.ftue, eventData);
        }
        catch (Exception e)
        {
            Log.Warning("the ftue event could not be reported: " + e.Message);
        }
    }

    /// <summary>"advertising_id" with {"advertising_id", "advertising_type"}.</summary>
    public static void TrackAdvertisingId(AdvertisingId data)
    {
        try
        {
            eventData.Clear();
            eventData["advertising_id"] = data.id;
            eventData["advertising_type"] = data.type;
            TrackEventPlayfab(AnalyticEvents.advertising_id, eventData);
        }
        catch (Exception e)
        {
            Log.Warning("the advertising id could not be reported: " + e.Message);
        }
    }

    /// <summary>The notification consent, {"notif_enabled"}, to the engine's analytics and then to the backend.</summary>
    public static void TrackNotificationEnabled(bool en)
    {
        notificationData.Clear();
        notificationData["notif_enabled"] = en;
        TrackPlatformEvent(AnalyticEvents.notifications_enabled, notificationData);
        TrackEventPlayfab(AnalyticEvents.notifications_enabled, notificationData);
    }

    /// <summary>A completed store purchase as an engine transaction; the receipt and its signature are not reported.</summary>
    public static void TrackPurchase(string productId, decimal amount, string currency, string receipt, string androidSignature) =>
        engine?.Transaction(productId, amount, currency);

    /// <summary>The name sent for an event kind, made once per kind.</summary>
    public static string NameOf(AnalyticEvents type)
    {
        if (!names.TryGetValue(type, out var name))
        {
            name = type.ToString();
            names[type] = name;
        }

        return name;
    }

    private static void SendChunk(string name, int chunk)
    {
        engine?.CustomEvent(name + "." + chunk.ToString(System.Globalization.CultureInfo.InvariantCulture), eventData);
        eventData.Clear();
    }
}
