namespace Skyraid.Platform.Net;

/// <summary>Why a GET failed.</summary>
public enum HttpFetchFailure
{
    /// <summary>The address is not an absolute http or https address.</summary>
    BadAddress,

    /// <summary>The host could not be reached or the connection broke.</summary>
    Network,

    /// <summary>The server answered with a status outside 200-299.</summary>
    Status,

    /// <summary>The server did not answer, or stopped sending, within the fetcher's time-out.</summary>
    TimedOut,

    /// <summary>The downloaded body could not be written to the local file.</summary>
    LocalFile,
}
