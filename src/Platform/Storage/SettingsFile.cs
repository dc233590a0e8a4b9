using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Skyraid.Platform.Storage;

/// <summary>
/// The file behind <see cref="StoredSettings"/>: one JSON object of keys and values. It is replaced whole on every
/// write (a temporary file flushed to disk, then renamed over the old one), so a crash mid-write leaves either the
/// old settings or the new ones, never half of each. A file that cannot be parsed is moved aside so the player's
/// next save does not destroy what might still be recovered by hand.
/// </summary>
public sealed class SettingsFile
{
    private const string TemporarySuffix = ".tmp";
    private const string CorruptSuffix = ".corrupt-";

    private static readonly JsonSerializerOptions WriteOptions = new() { WriteIndented = true };

    private readonly string folder;
    private readonly Action<string> report;
    private bool writeFailureReported;

    public SettingsFile(string folder, string fileName, Action<string> report)
    {
        this.folder = folder;
        this.report = report;
        FilePath = Path.Combine(folder, fileName);
    }

    public string FilePath { get; }

    /// <summary>The stored values, or an empty set when there is no file or it cannot be used. Never throws.</summary>
    public JsonObject Read()
    {
        string text;
        try
        {
            if (!File.Exists(FilePath))
            {
                return [];
            }

            text = File.ReadAllText(FilePath, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report($"stored settings '{FilePath}' could not be read ({e.Message}); using defaults");
            return [];
        }

        var values = Parse(text);
        if (values is not null)
        {
            return values;
        }

        MoveAsideCorrupt();
        return [];
    }

    /// <summary>Replaces the file with <paramref name="values"/>; false (reported once per run of failures) when it cannot.</summary>
    public bool Write(JsonObject values)
    {
        var temporaryPath = FilePath + TemporarySuffix;
        try
        {
            Directory.CreateDirectory(folder);
            WriteDurably(temporaryPath, Encoding.UTF8.GetBytes(values.ToJsonString(WriteOptions)));
            File.Move(temporaryPath, FilePath, overwrite: true);
            writeFailureReported = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporaryPath);
            if (!writeFailureReported)
            {
                writeFailureReported = true;
                report($"stored settings '{FilePath}' could not be saved ({e.Message}); changes are kept in memory");
            }

            return false;
        }
    }

    private static JsonObject? Parse(string text)
    {
        try
        {
            if (JsonNode.Parse(text) is not JsonObject values)
            {
                return null;
            }

            // The object is built lazily; touching it here makes a malformed one (a repeated key) fail now, as a
            // corrupt file, rather than later inside a read.
            _ = values.Count;
            return values;
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    private static void WriteDurably(string path, byte[] bytes)
    {
        File.Delete(path);
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows())
        {
            // The file holds the device id the player logs in with; other users of the machine have no business reading it.
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        using var stream = new FileStream(path, options);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private void MoveAsideCorrupt()
    {
        var asidePath = FreeCorruptPath();
        try
        {
            File.Move(FilePath, asidePath);
            report($"stored settings '{FilePath}' were unreadable; moved to '{asidePath}' and using defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            report($"stored settings '{FilePath}' were unreadable and could not be moved aside ({e.Message}); using defaults");
        }
    }

    private string FreeCorruptPath()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var path = FilePath + CorruptSuffix + stamp;
        for (var n = 1; File.Exists(path); n++)
        {
            path = FilePath + CorruptSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return path;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stale temporary file is overwritten by the next save; nothing else reads it.
        }
    }
}
