namespace Skyraid.Platform.Net;

/// <summary>How long to wait after the n-th failure in a row: doubling from <see cref="First"/>, never beyond <see cref="Longest"/>.</summary>
public sealed record RetryBackoff(TimeSpan First, TimeSpan Longest)
{
    /// <summary>Half a second, then one, two, four ... up to half a minute.</summary>
    public static RetryBackoff Default { get; } = new(TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(30));

    public TimeSpan After(int failures)
    {
        var doublings = Math.Clamp(failures - 1, 0, 30);
        var wait = First.TotalSeconds * Math.Pow(2, doublings);
        return TimeSpan.FromSeconds(Math.Min(wait, Longest.TotalSeconds));
    }
}
