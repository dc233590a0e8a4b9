using Skyraid.Platform.Timing;

namespace Skyraid.Platform.Hosting;

/// <summary>A real-time clock that moves only when told, so a headless run reads the same times on every machine.</summary>
public sealed class SteppedClock : IRealClock
{
    public double RealSeconds { get; private set; }

    public void Advance(double seconds) => RealSeconds += Math.Max(0, seconds);
}
