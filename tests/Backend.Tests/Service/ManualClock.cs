namespace Skyraid.Tests.Backend.Service;

/// <summary>A clock that stands still until a test moves it.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    public static readonly DateTimeOffset Start = new(2026, 6, 1, 10, 0, 0, TimeSpan.Zero);

    private DateTimeOffset now = start;

    public ManualClock()
        : this(Start)
    {
    }

    public long NowMs => now.ToUnixTimeMilliseconds();

    public override DateTimeOffset GetUtcNow() => now;

    public void Advance(TimeSpan by) => now += by;
}
