namespace Korvane.Json;

/// <summary>The reply of "pullInfo": the backend's time and whether a real player raided the base.</summary>
public struct PulledInfo
{
    /// <summary>The backend's time, in ms since the Unix epoch.</summary>
    public long playfabTime;
    public bool attacked;
}
