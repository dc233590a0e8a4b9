namespace Skyraid.Platform.Timing;

/// <summary>Waits for seconds of game time; under a time scale of 0 it waits until time runs again.</summary>
public sealed class WaitForSeconds(float seconds) : Wait
{
    internal override double Begin() => GameTime.Time + seconds;

    internal override bool IsOver(double moment) => GameTime.Time >= moment;
}
