using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Platform.Audio;

/// <summary>Real time that moves only when the test says so.</summary>
public sealed class ManualClock : IRealClock
{
    public double RealSeconds { get; set; }
}
