namespace Skyraid.Platform.Timing;

/// <summary>Real time in seconds since an arbitrary start.</summary>
public interface IRealClock
{
    double RealSeconds { get; }
}
