/*
 * Drives the desktop notification kit against a temporary folder, a clock that moves only when a
 * test sets it, and a recorder in place of the desktop. Schedule writes entries to a JSON file,
 * and DeliverDue shows what is due and takes it out of the file. Json and Pending read that file
 * back, so tests can compare it with what the recorder collected. A second kit on the same folder
 * plays the part of a restart. The last test leaves the kit out and runs a real script under the
 * notification command's name.
 */
using System.Text.Json.Nodes;
using Korvane.Backend.Notifications;
using Skyraid.Tests.Game.Content;

namespace Skyraid.Tests.Game.Notifications;

/// <summary>The desktop's local notifications: the file in the data folder, delivery when due, and the notification command.</summary>
public sealed class DesktopNotificationKitTests : IDisposable
{
    private readonly TemporaryFolder data = new();
    private readonly StoppedClock clock = new();
    private readonly List<(string Title, string Body)> shown = [];

    public void Dispose() => data.Dispose();

    [Fact]
    public void Scheduled_notifications_are_kept_in_the_file_and_shown_once_each_when_due()
    {
        using var kit = NewKit();

        kit.Schedule(new LocalNotification("0000000001", "Skyraid", "in an hour", 3600, Repeats: false));
        kit.Schedule(new LocalNotification("0000000002", "Skyraid", "in two days", 2 * 86_400, Repeats: false));
        kit.Schedule(new LocalNotification("0000000003", "Skyraid", "past already", -30, Repeats: false));

        // The entry at -30 seconds is overdue already, so the timer is set to zero and not to a
        // negative wait. It stays in the file until DeliverDue runs.
        Assert.Equal(TimeSpan.Zero, clock.LastTimerWait);
        Assert.Equal(["0000000001", "0000000002", "0000000003"], Pending().Select(static p => (string?)p["id"]));
        // The file holds an absolute UTC time, not the delay: 3,600 seconds after the clock's
        // 10:00 is 11:00.
        Assert.Equal("2026-06-01T11:00:00.000Z", (string?)Pending()[0]["due"]);

        kit.DeliverDue();
        Assert.Equal([("Skyraid", "past already")], shown);
        Assert.Equal(TimeSpan.FromHours(1), clock.LastTimerWait);

        clock.Now += TimeSpan.FromHours(1);
        kit.DeliverDue();
        // A second call at the same moment must show nothing new, because the first one removed
        // the entry it delivered.
        kit.DeliverDue();

        Assert.Equal([("Skyraid", "past already"), ("Skyraid", "in an hour")], shown);

        // Two days ahead is reached in waits of an hour at most.
        Assert.Equal(TimeSpan.FromHours(1), clock.LastTimerWait);
        Assert.Equal(["0000000002"], Pending().Select(static p => (string?)p["id"]));
    }

    [Fact]
    public void Cancelling_empties_the_file_and_a_later_start_keeps_only_what_is_still_ahead()
    {
        // The first kit is disposed before the clock moves, so the 60-second entry falls due while
        // no kit is running. The restart drops it unshown and keeps the 7,200-second one, which
        // still has an hour to go.
        using (var kit = NewKit())
        {
            kit.RequestAuthorization();
            kit.Schedule(new LocalNotification("0000000001", "Skyraid", "soon", 60, Repeats: false));
            kit.Schedule(new LocalNotification("0000000002", "Skyraid", "later", 7200, Repeats: false));
        }

        clock.Now += TimeSpan.FromHours(1);
        using var restarted = NewKit();
        Assert.Equal(["later"], restarted.Scheduled.Select(static s => s.Notification.Body));
        Assert.True((bool)Json()["authorizationRequested"]!);

        restarted.CancelAll();
        restarted.DeliverDue();

        Assert.Empty(Pending());
        Assert.Empty(shown);
    }

    [Fact]
    public void A_broken_file_is_an_empty_list()
    {
        Directory.CreateDirectory(data.Path);
        // The JSON stops before its array and outer object are closed. Starting a kit on it must
        // give an empty list, not an exception.
        File.WriteAllText(Path.Combine(data.Path, DesktopNotificationKit.FileName), "{\"pending\": [{\"id\": 5}");

        using var kit = NewKit();

        Assert.Empty(kit.Scheduled);
    }

    [Fact]
    public void The_notification_command_is_found_on_the_path_and_gets_the_texts_as_arguments_never_through_a_shell()
    {
        // File.SetUnixFileMode throws on Windows and the script needs /bin/sh, so there the test
        // returns early and counts as passed.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var bin = Path.Combine(data.Path, "bin");
        Directory.CreateDirectory(bin);
        var output = Path.Combine(data.Path, "arguments.txt");
        var script = Path.Combine(bin, NotifySend.CommandName);
        // Each argument goes on its own line, so a text split into several arguments would show up
        // as extra lines.
        File.WriteAllText(script, "#!/bin/sh\nprintf '%s\\n' \"$@\" > '" + output + "'\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);

        // The first folder does not exist, so Find has to go on to the next one; given only the
        // missing folder it returns null.
        var display = NotifySend.Find(Path.Combine(data.Path, "missing") + Path.PathSeparator + bin);
        Assert.Null(NotifySend.Find(Path.Combine(data.Path, "missing")));
        Assert.NotNull(display);

        display.Show("Skyraid", "-x $(touch hacked); echo `id` > hacked");
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // The script runs as a separate process, so the file is polled until its four lines are
        // there. After ten seconds the loop gives up and the assertions below fail.
        while (!(File.Exists(output) && File.ReadAllLines(output).Length == 4) && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(10);
        }

        // The "--" ends the options, so a body starting with "-x" is taken as text.
        Assert.Equal(["--app-name=Skyraid", "--", "Skyraid", "-x $(touch hacked); echo `id` > hacked"], File.ReadAllLines(output));
        // A shell would have run the touch or the redirect and left this file behind; both the
        // data folder and the working directory are checked.
        Assert.False(File.Exists(Path.Combine(data.Path, "hacked")));
        Assert.False(File.Exists("hacked"));
    }

    private DesktopNotificationKit NewKit() => new(data.Path, new Recorder(shown), clock);

    private JsonObject Json() => JsonNode.Parse(File.ReadAllText(Path.Combine(data.Path, DesktopNotificationKit.FileName)))!.AsObject();

    private JsonObject[] Pending() => Json()["pending"]!.AsArray().Select(static p => p!.AsObject()).ToArray();

    /// <summary>
    /// Adds to the test's own list, so messages from successive kits collect in one place.
    /// </summary>
    private sealed class Recorder(List<(string Title, string Body)> shown) : INotificationDisplay
    {
        public void Show(string title, string body) => shown.Add((title, body));
    }
}
