namespace Skyraid.Platform.Timing;

/// <summary>
/// What a routine yields to wait. A wait holds no state of its own (the routine keeps the moment it waits for), so one
/// instance can be kept and yielded again, by any number of routines at once.
/// </summary>
public abstract class Wait
{
    /// <summary>Runs when the wait is yielded; returns the moment to wait for, in the wait's own measure.</summary>
    internal abstract double Begin();

    internal abstract bool IsOver(double moment);
}
