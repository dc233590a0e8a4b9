namespace Skyraid.Platform.Timing;

/// <summary>Waits for seconds of real time, whatever the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : Wait
{
    internal override double Begin() => GameTime.RealtimeSinceStartup + seconds;

    internal override bool IsOver(double moment) => GameTime.RealtimeSinceStartup >= moment;
}
