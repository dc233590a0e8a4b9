using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Backend.Analytics;

/// <summary>
/// The attribution service on a desktop: nothing leaves the machine. Its sessions and events are JSON lines of
/// "analytics/attribution.jsonl" in the data folder; its own id of the device is a random one made on the first
/// start and kept beside them. A session counts as recorded on the main thread's next turn after the start, which
/// then reports that id. A desktop has no platform advertising id, so that request is never answered.
/// </summary>
public sealed class LocalAttribution : IAttributionService
{
    /// <summary>The folder of the data folder that holds the reports of the engine's analytics and of attribution.</summary>
    public const string Folder = "analytics";

    public const string FileName = "attribution.jsonl";
    public const string DeviceIdFileName = "attribution-device-id";

    private readonly JsonLinesFile file;
    private readonly string deviceIdPath;
    private readonly OrderedDictionary<string, string> sessionParameters = [];
    private AttributionConfig? config;
    private bool started;
    private string adid = "";

    public LocalAttribution(string dataFolder)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        file = new JsonLinesFile(System.IO.Path.Combine(dataFolder, Folder, FileName));
        deviceIdPath = System.IO.Path.Combine(dataFolder, Folder, DeviceIdFileName);
    }

    public string Path => file.Path;

    public void Configure(AttributionConfig attributionConfig) => config = attributionConfig;

    public void AddSessionParameter(string key, string value)
    {
        sessionParameters[key] = value;
        file.Append(new JsonObject { ["event"] = "session_parameter_added", ["key"] = key, ["value"] = value });
    }

    public void RemoveSessionParameter(string key)
    {
        sessionParameters.Remove(key);
        file.Append(new JsonObject { ["event"] = "session_parameter_removed", ["key"] = key });
    }

    public void Start()
    {
        if (started || config is not { } running)
        {
            return;
        }

        started = true;
        var deviceId = DeviceId();
        file.Append(new JsonObject
        {
            ["event"] = "session",
            ["production"] = running.Production,
            ["session_parameters"] = Parameters(sessionParameters),
        });
        Engine.MainThread.Post(
            _ =>
            {
                adid = deviceId;
                running.SessionSuccess(new AttributionSession(deviceId));
            },
            null);
    }

    public void OnPause() => file.Append(new JsonObject { ["event"] = "pause" });

    public void OnResume() => file.Append(new JsonObject { ["event"] = "resume" });

    /// <summary>Recorded once the service has started; like the service itself, it drops events sent before.</summary>
    public void TrackEvent(AttributionEvent attributionEvent)
    {
        if (!started)
        {
            return;
        }

        var line = new JsonObject { ["event"] = "event", ["token"] = attributionEvent.Token };
        if (attributionEvent.Revenue is { } revenue)
        {
            line["revenue"] = revenue;
            line["currency"] = attributionEvent.Currency;
        }

        line["partner_parameters"] = Parameters(attributionEvent.PartnerParameters);
        line["session_parameters"] = Parameters(sessionParameters);
        file.Append(line);
    }

    public string GetAdid() => adid;

    public void GetGoogleAdId(Action<string> callback)
    {
        // A desktop has no platform advertising id, so the answer never comes, as on a device that withholds it.
    }

    private static JsonObject Parameters(OrderedDictionary<string, string> parameters)
    {
        var json = new JsonObject();
        foreach (var (key, value) in parameters)
        {
            json[key] = value;
        }

        return json;
    }

    /// <summary>The id kept in the data folder, made on the first start; one made for this run alone when the folder refuses it.</summary>
    private string DeviceId()
    {
        try
        {
            if (File.Exists(deviceIdPath))
            {
                var kept = File.ReadAllText(deviceIdPath).Trim();
                if (kept.Length > 0)
                {
                    return kept;
                }
            }

            var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(deviceIdPath)!);
            File.WriteAllText(deviceIdPath, made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("the attribution device id cannot be kept: " + e.Message);
            return Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        }
    }
}
