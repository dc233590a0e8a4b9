using Skyraid.Platform.Scene;

namespace Korvane.Backend.Analytics;

/// <summary>
/// The template the attribution manager is made from on first use. Its app token, log level and event tokens are
/// configuration of the deployment; a build without them has empty tokens and a silent service.
/// </summary>
public static class AdjustManagerTemplate
{
    public static Template Register(string token = "", AttributionLogLevel logLevel = AttributionLogLevel.Suppress, AdjustManager.EventToken? eventToken = null) =>
        Templates.Register(AdjustManager.pathToResources, root =>
        {
            var manager = root.AddComponent<AdjustManager>();
            manager.token = token;
            manager.logLevel = logLevel;
            manager.eventToken = eventToken ?? new AdjustManager.EventToken();
        });
}
