using System.Collections.Concurrent;
using Skyraid.Platform.Diagnostics;

namespace Skyraid.Tests.Game.Pools;

/// <summary>Collects the engine's log lines while it lives, then puts the default sink back.</summary>
internal sealed class LogLines : IDisposable
{
    private readonly ConcurrentQueue<(LogSeverity Severity, string Text)> lines = new();

    public LogLines() => Log.Sink = (severity, text) => lines.Enqueue((severity, text));

    public IReadOnlyList<string> Info => Of(LogSeverity.Info);

    public IReadOnlyList<string> Errors => Of(LogSeverity.Error);

    public void Dispose() => Log.Sink = null;

    private string[] Of(LogSeverity severity) => lines.Where(l => l.Severity == severity).Select(l => l.Text).ToArray();
}
