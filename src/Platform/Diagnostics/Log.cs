using System.Diagnostics.CodeAnalysis;

namespace Skyraid.Platform.Diagnostics;

/// <summary>
/// The engine's log. Faults the player cannot act on are written here once and the game goes on.
/// The sink is replaceable so a host (or a test) can collect the lines; by default they go to standard error,
/// which keeps standard output free for what a parent process reads.
/// </summary>
public static class Log
{
    private static volatile Action<LogSeverity, string> sink = WriteToStandardError;

    /// <summary>Where log lines go; setting null puts back the standard-error sink.</summary>
    [AllowNull]
    public static Action<LogSeverity, string> Sink
    {
        get => sink;
        set => sink = value ?? WriteToStandardError;
    }

    public static void Info(string message) => sink(LogSeverity.Info, message);

    public static void Warning(string message) => sink(LogSeverity.Warning, message);

    public static void Error(string message) => sink(LogSeverity.Error, message);

    private static void WriteToStandardError(LogSeverity severity, string message) =>
        Console.Error.WriteLine(severity.ToString().ToLowerInvariant() + ": " + message);
}
