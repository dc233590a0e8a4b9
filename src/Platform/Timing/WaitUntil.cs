namespace Skyraid.Platform.Timing;

/// <summary>Waits until the condition holds, testing it once per frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : Wait
{
    internal override double Begin() => 0;

    internal override bool IsOver(double moment) => condition();
}
