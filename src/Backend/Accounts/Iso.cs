using System.Globalization;

namespace Skyraid.Backend.Accounts;

/// <summary>Times as the client API writes them: UTC, ISO 8601 with milliseconds.</summary>
public static class Iso
{
    public static string Time(long unixMs) =>
        DateTimeOffset.FromUnixTimeMilliseconds(unixMs).UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture);
}
