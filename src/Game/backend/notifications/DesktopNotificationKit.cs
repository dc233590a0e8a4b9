using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Backend.Notifications;

/// <summary>
/// Local notifications on a desktop. The scheduled ones are kept in "notifications.json" in the data folder,
/// rewritten whole at every change so a crash leaves the old list or the new one, never half of one. While the game
/// runs (minimised, say), each is shown when due through the desktop's display, when there is one; after the game
/// quits nothing is shown, and the file keeps the list until the next start cancels it.
/// </summary>
public sealed class DesktopNotificationKit : INotificationKit, IDisposable
{
    public const string FileName = "notifications.json";

    /// <summary>The longest the delivery timer sleeps at once; a reminder days away is reached in steps.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromHours(1);

    /// <summary>Far beyond any timer of the game (the "no raid yet" time is within a century) and within the calendar.</summary>
    private static readonly TimeSpan LongestTrigger = TimeSpan.FromDays(365 * 200);

    private readonly object gate = new();
    private readonly List<(LocalNotification Notification, DateTimeOffset Due)> pending = [];
    private readonly INotificationDisplay? display;
    private readonly TimeProvider clock;
    private ITimer? timer;
    private bool authorizationRequested;
    private bool writeFailed;

    /// <param name="display">Where due notifications are shown; none keeps them in the file only.</param>
    /// <param name="clock">The device's clock; the system's unless a test sets its own.</param>
    public DesktopNotificationKit(string dataFolder, INotificationDisplay? display, TimeProvider? clock = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataFolder);
        FilePath = Path.GetFullPath(Path.Combine(dataFolder, FileName));
        this.display = display;
        this.clock = clock ?? TimeProvider.System;
        Read();
        Arm();
    }

    public string FilePath { get; }

    /// <summary>The notifications scheduled and not shown yet, in the order they were scheduled.</summary>
    public IReadOnlyList<(LocalNotification Notification, DateTimeOffset Due)> Scheduled
    {
        get
        {
            lock (gate)
            {
                return pending.ToArray();
            }
        }
    }

    /// <summary>The kit for this desktop: shown with "notify-send" when it is on the search path.</summary>
    public static DesktopNotificationKit ForThisDesktop(string dataFolder) => new(dataFolder, NotifySend.Find());

    /// <summary>A desktop needs no permission to show notifications; the request is recorded and granted.</summary>
    public void RequestAuthorization()
    {
        lock (gate)
        {
            authorizationRequested = true;
            Write();
        }
    }

    /// <summary>One that is due already (a trigger of zero or less) is shown at the next turn of the delivery timer.</summary>
    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        lock (gate)
        {
            var wait = double.IsFinite(notification.TriggerSeconds) ? Math.Clamp(notification.TriggerSeconds, 0, LongestTrigger.TotalSeconds) : 0;
            pending.Add((notification, clock.GetUtcNow() + TimeSpan.FromSeconds(wait)));
            Write();
            Arm();
        }
    }

    public void CancelAll()
    {
        lock (gate)
        {
            pending.Clear();
            Write();
            Arm();
        }
    }

    /// <summary>Shows every notification due by now and takes it off the list; the delivery timer calls this.</summary>
    public void DeliverDue()
    {
        List<(LocalNotification Notification, DateTimeOffset Due)> due;
        lock (gate)
        {
            var now = clock.GetUtcNow();
            due = pending.Where(p => p.Due <= now).ToList();
            if (due.Count > 0)
            {
                pending.RemoveAll(p => p.Due <= now);
                Write();
            }

            Arm();
        }

        foreach (var shown in due)
        {
            display?.Show(shown.Notification.Title, shown.Notification.Body);
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            timer?.Dispose();
            timer = null;
        }
    }

    /// <summary>Sets the timer to the earliest due time (at most <see cref="LongestWait"/> away); none while nothing is pending.</summary>
    private void Arm()
    {
        timer?.Dispose();
        timer = null;
        if (pending.Count == 0)
        {
            return;
        }

        var wait = pending.Min(static p => p.Due) - clock.GetUtcNow();
        wait = wait < TimeSpan.Zero ? TimeSpan.Zero : wait > LongestWait ? LongestWait : wait;
        timer = clock.CreateTimer(static state => ((DesktopNotificationKit)state!).DeliverDue(), this, wait, Timeout.InfiniteTimeSpan);
    }

    private void Write()
    {
        var list = new JsonArray();
        foreach (var p in pending)
        {
            list.Add(new JsonObject
            {
                ["id"] = p.Notification.Id,
                ["title"] = p.Notification.Title,
                ["body"] = p.Notification.Body,
                ["repeats"] = p.Notification.Repeats,
                ["due"] = p.Due.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture),
            });
        }

        var text = new JsonObject { ["authorizationRequested"] = authorizationRequested, ["pending"] = list }.ToJsonString();
        var temporary = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.WriteAllText(temporary, text);
            File.Move(temporary, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!writeFailed)
            {
                writeFailed = true;
                Log.Warning("the scheduled notifications cannot be kept in " + FilePath + ": " + e.Message);
            }
        }
    }

    /// <summary>
    /// The list a previous run left, less what fell due meanwhile: nothing was shown after that run quit, and a
    /// reminder of a moment past is no longer one. A missing or unreadable file is an empty list.
    /// </summary>
    private void Read()
    {
        JsonObject? kept;
        try
        {
            kept = File.Exists(FilePath) ? JsonNode.Parse(File.ReadAllText(FilePath)) as JsonObject : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning("the scheduled notifications in " + FilePath + " are not readable and are dropped: " + e.Message);
            return;
        }

        if (kept is null)
        {
            return;
        }

        authorizationRequested = kept["authorizationRequested"] is JsonValue asked && asked.TryGetValue(out bool wasAsked) && wasAsked;
        var now = clock.GetUtcNow();
        foreach (var entry in kept["pending"] as JsonArray ?? [])
        {
            if (entry is JsonObject fields
                && Text(fields, "id") is { } id
                && Text(fields, "title") is { } title
                && Text(fields, "body") is { } body
                && DateTimeOffset.TryParse(Text(fields, "due"), CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var due)
                && due > now)
            {
                pending.Add((new LocalNotification(id, title, body, (due - now).TotalSeconds, Repeats: false), due));
            }
        }
    }

    private static string? Text(JsonObject fields, string key) =>
        fields[key] is JsonValue value && value.TryGetValue(out string? text) ? text : null;
}
