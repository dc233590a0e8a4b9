using System.Globalization;

namespace Korvane.PlayerData;

/// <summary>
/// The backend's ids: 16 upper-case hexadecimal digits of a random 64-bit number. Repair times read them as a
/// number, so they must stay hexadecimal.
/// </summary>
public sealed class BackendInstanceIds : IInstanceIdSource
{
    public string NewInstanceId()
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        System.Security.Cryptography.RandomNumberGenerator.Fill(bytes);
        return BitConverter.ToUInt64(bytes).ToString("X16", CultureInfo.InvariantCulture);
    }
}
