using System.ComponentModel;
using System.Diagnostics;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Backend.Notifications;

/// <summary>
/// The freedesktop notification command "notify-send". It runs with an argument list, never through a shell, and
/// the texts come after "--", so no title or body is ever read as a command or an option.
/// </summary>
public sealed class NotifySend(string executable) : INotificationDisplay
{
    public const string CommandName = "notify-send";

    private bool failed;

    public string Executable { get; } = executable;

    /// <summary>The command found on the search path, or none on a desktop without it.</summary>
    public static NotifySend? Find(string? searchPath = null)
    {
        var folders = (searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        foreach (var folder in folders)
        {
            var candidate = Path.Combine(folder, CommandName);
            if (File.Exists(candidate) && IsExecutable(candidate))
            {
                return new NotifySend(candidate);
            }
        }

        return null;
    }

    public void Show(string title, string body)
    {
        var start = new ProcessStartInfo(Executable) { UseShellExecute = false };
        start.ArgumentList.Add("--app-name=" + title);
        start.ArgumentList.Add("--");
        start.ArgumentList.Add(title);
        start.ArgumentList.Add(body);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or IOException or InvalidOperationException)
        {
            if (!failed)
            {
                failed = true;
                Log.Warning("notifications cannot be shown with " + Executable + ": " + e.Message);
            }
        }
    }

    private static bool IsExecutable(string path) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
