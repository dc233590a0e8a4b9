using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Platform.Timing;

/// <summary>A real-time clock that moves only when a test runs frames, by the length of each frame.</summary>
internal sealed class FakeClock : IRealClock
{
    public double RealSeconds { get; set; }

    public void RunFrames(int count, float seconds)
    {
        for (var i = 0; i < count; i++)
        {
            RealSeconds += seconds;
            Engine.RunFrame(seconds);
        }
    }
}
