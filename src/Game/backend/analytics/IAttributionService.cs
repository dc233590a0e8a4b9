namespace Korvane.Backend.Analytics;

/// <summary>The attribution service: sessions with parameters, events with tokens, and the device's advertising ids.</summary>
public interface IAttributionService
{
    void Configure(AttributionConfig config);

    /// <summary>A parameter that every session recorded from now on carries.</summary>
    void AddSessionParameter(string key, string value);

    void RemoveSessionParameter(string key);

    void Start();

    void OnPause();

    void OnResume();

    void TrackEvent(AttributionEvent attributionEvent);

    /// <summary>The service's own id of this device; empty until it has recorded a session.</summary>
    string GetAdid();

    /// <summary>Asks for the platform's advertising id; <paramref name="callback"/> runs on the main thread when it is known.</summary>
    void GetGoogleAdId(Action<string> callback);
}
