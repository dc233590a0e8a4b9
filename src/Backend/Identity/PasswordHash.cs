using System.Globalization;
using System.Security.Cryptography;

namespace Skyraid.Backend.Identity;

/// <summary>
/// The one-way form in which an identity's password is kept: PBKDF2 with HMAC-SHA256 over a random salt of its own,
/// written as "pbkdf2-sha256$iterations$salt$hash" (base64), so a later start can raise the work without
/// invalidating the passwords already kept.
/// </summary>
public static class PasswordHash
{
    /// <summary>The work of one derivation; about a fifth of a second on a desktop, which is what a guess costs too.</summary>
    public const int Iterations = 600_000;

    private const string Scheme = "pbkdf2-sha256";
    private const int SaltBytes = 16;
    private const int HashBytes = 32;

    public static string Make(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var hash = Derive(password, salt, Iterations);
        return string.Join('$', Scheme, Iterations.ToString(CultureInfo.InvariantCulture), Convert.ToBase64String(salt), Convert.ToBase64String(hash));
    }

    /// <summary>Whether the password is the one kept; a kept text of another scheme matches nothing.</summary>
    public static bool Verifies(string kept, string password)
    {
        var parts = kept.Split('$');
        if (parts.Length != 4 || parts[0] != Scheme
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var iterations) || iterations <= 0)
        {
            return false;
        }

        var salt = Convert.FromBase64String(parts[2]);
        var expected = Convert.FromBase64String(parts[3]);
        return CryptographicOperations.FixedTimeEquals(Derive(password, salt, iterations), expected);
    }

    private static byte[] Derive(string password, byte[] salt, int iterations) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, iterations, HashAlgorithmName.SHA256, HashBytes);
}
