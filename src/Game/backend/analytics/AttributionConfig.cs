namespace Korvane.Backend.Analytics;

/// <summary>How the game starts the attribution service.</summary>
/// <param name="AppToken">The application's token at the service.</param>
/// <param name="Production">The production environment (true) or the sandbox.</param>
/// <param name="AllowSuppressLogLevel">Whether <see cref="AttributionLogLevel.Suppress"/> may silence the service.</param>
/// <param name="SessionSuccess">Called on the main thread each time the service has recorded a session.</param>
/// <param name="SendInBackground">Whether the service keeps sending while the game is in the background.</param>
public sealed record AttributionConfig(
    string AppToken,
    bool Production,
    AttributionLogLevel LogLevel,
    bool AllowSuppressLogLevel,
    Action<AttributionSession> SessionSuccess,
    bool SendInBackground);
