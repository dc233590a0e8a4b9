using System.Text.Json;
using System.Text.Json.Nodes;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Platform.Storage;

/// <summary>
/// A key-value store of integers and strings that survives restarts. Reads and writes work on memory; only
/// <see cref="Save"/> touches the disk. A key holds one value: reading it as the other kind answers the default.
/// Values of other kinds found in the file (written by another build) are not readable here but are kept on save.
/// Safe to use from any thread.
/// </summary>
public sealed class StoredSettings
{
    public const string DefaultFileName = "settings.json";

    private readonly object gate = new();
    private readonly SettingsFile file;
    private readonly JsonObject values;

    /// <param name="folder">The data folder that holds the file; made on the first save when missing.</param>
    /// <param name="report">Where problems with the file are reported once; the engine log by default.</param>
    public StoredSettings(string folder, Action<string>? report = null, string fileName = DefaultFileName)
    {
        ArgumentException.ThrowIfNullOrEmpty(folder);
        ArgumentException.ThrowIfNullOrEmpty(fileName);
        file = new SettingsFile(folder, fileName, report ?? Log.Warning);
        values = file.Read();
    }

    /// <summary>The full path of the settings file.</summary>
    public string FilePath => file.FilePath;

    public int GetInt(string key, int defaultValue = 0)
    {
        lock (gate)
        {
            return Find(key) is { } value && value.GetValueKind() == JsonValueKind.Number && value.TryGetValue(out int stored)
                ? stored
                : defaultValue;
        }
    }

    public string GetString(string key, string defaultValue = "")
    {
        lock (gate)
        {
            return Find(key) is { } value && value.GetValueKind() == JsonValueKind.String && value.TryGetValue(out string? stored)
                ? stored
                : defaultValue;
        }
    }

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, JsonValue.Create(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values.Remove(key);
        }
    }

    /// <summary>Forgets every key, the ones this build does not know included (a profile reset erases them all).</summary>
    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
        }
    }

    /// <summary>Writes every value to disk at once; false when the disk refused (reported, values kept in memory).</summary>
    public bool Save()
    {
        lock (gate)
        {
            return file.Write(values);
        }
    }

    private JsonValue? Find(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return values.TryGetPropertyValue(key, out var node) ? node as JsonValue : null;
    }

    private void Set(string key, JsonValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values[key] = value;
        }
    }
}
