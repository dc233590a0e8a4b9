using Skyraid.Platform.Diagnostics;

namespace Skyraid.Tests.Platform.Scene;

/// <summary>Collects the engine's error lines while it lives, then puts the default sink back.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => Log.Sink = (severity, message) =>
    {
        if (severity == LogSeverity.Error)
        {
            Errors.Add(message);
        }
    };

    public List<string> Errors { get; } = [];

    public void Dispose() => Log.Sink = null;
}
