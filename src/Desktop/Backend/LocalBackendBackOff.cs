namespace Skyraid.Desktop;

/// <summary>How long the supervisor waits before starting a dead local backend again.</summary>
/// <param name="First">The wait after a backend that had stayed up.</param>
/// <param name="Longest">The most a wait grows to.</param>
/// <param name="SteadyLife">A backend that ran this long before it died had stayed up: the next wait is <paramref name="First"/> again.</param>
public sealed record LocalBackendBackOff(TimeSpan First, TimeSpan Longest, TimeSpan SteadyLife)
{
    public static LocalBackendBackOff Default { get; } = new(TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(30), TimeSpan.FromMinutes(1));

    /// <summary>The wait after one that did not help: twice as long, up to <see cref="Longest"/>.</summary>
    public TimeSpan After(TimeSpan wait) => wait * 2 < Longest ? wait * 2 : Longest;
}
