namespace Skyraid.Platform.Timing;

/// <summary>Waits until the given number of further frames has started.</summary>
public sealed class WaitForFrames(int frames) : Wait
{
    private long until;

    internal override void Begin() => until = GameTime.FrameCount + Math.Max(frames, 1);

    internal override bool IsOver() => GameTime.FrameCount >= until;
}
