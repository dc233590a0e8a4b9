namespace Skyraid.Platform.Timing;

/// <summary>Waits for seconds of real time, whatever the time scale.</summary>
public sealed class WaitForRealSeconds(float seconds) : Wait
{
    private double until;

    internal override void Begin() => until = GameTime.RealtimeSinceStartup + seconds;

    internal override bool IsOver() => GameTime.RealtimeSinceStartup >= until;
}
