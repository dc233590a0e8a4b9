using System.Text.Json.Nodes;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Backend.Analytics;

/// <summary>
/// A log of records, one JSON object per line, appended to a file of the data folder. A report must never fail
/// the game, so a file that cannot be written is logged once and its records are dropped from then on.
/// </summary>
public sealed class JsonLinesFile
{
    private bool failed;

    public JsonLinesFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
    }

    public string Path { get; }

    /// <summary>Adds <paramref name="line"/> with the device's UTC time as its first key "time".</summary>
    public void Append(JsonObject line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (failed)
        {
            return;
        }

        var record = new JsonObject { ["time"] = DateTime.UtcNow.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture) };
        foreach (var (key, value) in line)
        {
            record[key] = value?.DeepClone();
        }

        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            File.AppendAllText(Path, record.ToJsonString() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failed = true;
            Log.Warning("reports to " + Path + " are dropped: " + e.Message);
        }
    }
}
