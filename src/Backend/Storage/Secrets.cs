using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Skyraid.Backend.Storage;

/// <summary>Fresh random values of the backend and the one-way form in which it keeps credentials.</summary>
public static class Secrets
{
    /// <summary>256 random bits, URL-safe base64 without padding.</summary>
    public static string NewToken()
    {
        Span<byte> bytes = stackalloc byte[32];
        RandomNumberGenerator.Fill(bytes);
        return Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
    }

    /// <summary>An account id in the backend's form: 16 upper-case hexadecimal digits.</summary>
    public static string AccountId() =>
        BitConverter.ToUInt64(RandomNumberGenerator.GetBytes(sizeof(ulong))).ToString("X16", CultureInfo.InvariantCulture);

    /// <summary>A seed for the game's generator, anywhere in its range.</summary>
    public static long Seed() => RandomNumberGenerator.GetInt32(0, int.MaxValue);

    /// <summary>The SHA-256 of a text, in lower-case hexadecimal.</summary>
    public static string Hash(string value) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(value)));
}
