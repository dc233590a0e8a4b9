using System.Runtime.CompilerServices;
using Skyraid.Platform.Timing;

namespace Korvane.Backend;

/// <summary>
/// Awaitable waits of the backend client's loops, on the main thread. They count the engine's real time, so they
/// go on while game time is frozen (a lost connection freezes it) and a test's stepped clock drives them.
/// </summary>
public static class RealTimeWait
{
    /// <summary>Gives the frame back and resumes at the next pass of the main loop.</summary>
    public static YieldAwaitable NextFrame() => Task.Yield();

    /// <summary>Resumes at the first frame at least <paramref name="milliseconds"/> of real time from now.</summary>
    public static async Task Milliseconds(int milliseconds)
    {
        var end = GameTime.RealtimeSinceStartup + (milliseconds / 1000.0);
        do
        {
            await Task.Yield();
        }
        while (GameTime.RealtimeSinceStartup < end && !Engine.QuitRequested);
    }
}
