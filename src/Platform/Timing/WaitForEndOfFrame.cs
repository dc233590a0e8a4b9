namespace Skyraid.Platform.Timing;

/// <summary>Waits until the end of the current frame, after every <c>LateTick</c> and destruction.</summary>
public sealed class WaitForEndOfFrame : Wait
{
    internal override double Begin() => 0;

    internal override bool IsOver(double moment) => true;
}
