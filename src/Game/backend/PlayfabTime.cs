using Skyraid.Platform.Timing;

namespace Korvane;

/// <summary>
/// The game's current time everywhere: absolute times in the player record are on this clock, never the device's.
/// It starts from the device's UTC time on first use and follows the backend from the first time it reports.
/// Only the game reads it; the backend process judges actions with its own clock.
/// </summary>
public class PlayfabTime
{
    private static readonly PlayfabTimeClock Clock = new(
        static () => GameTime.FrameCount,
        static () => GameTime.RealtimeSinceStartup,
        DateTimeOffset.UtcNow.ToUnixTimeMilliseconds());

    /// <summary>Unix ms on the backend's clock, the same for every reader within one frame.</summary>
    public static long Timestamp
    {
        get => Clock.Timestamp;
        set => Clock.Timestamp = value;
    }
}
