namespace Skyraid.Platform.Timing;

/// <summary>Waits until the given number of further frames has started (at least one).</summary>
public sealed class WaitForFrames(int frames) : Wait
{
    internal override double Begin() => GameTime.FrameCount + Math.Max(frames, 1);

    internal override bool IsOver(double moment) => GameTime.FrameCount >= moment;
}
