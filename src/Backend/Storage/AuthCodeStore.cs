using System.Data.Common;

namespace Skyraid.Backend.Storage;

/// <summary>
/// Server auth codes of the platform sign-in: each names one Google id, is good for five minutes and is redeemed
/// once. Only their SHA-256 is kept.
/// </summary>
public static class AuthCodeStore
{
    public const long Lifetime = 5L * 60 * 1000;

    public static string Issue(DbConnection connection, DbTransaction transaction, string googleId, long now)
    {
        var code = Secrets.NewToken();
        Sql.Execute(
            connection,
            transaction,
            "INSERT INTO auth_codes (code, google_id, expires) VALUES ($code, $google, $expires)",
            ("$code", Secrets.Hash(code)),
            ("$google", googleId),
            ("$expires", now + Lifetime));
        return code;
    }

    /// <summary>The Google id of a code not yet used and not expired, marking it used; null for any other code.</summary>
    public static string? Redeem(DbConnection connection, DbTransaction transaction, string code, long now)
    {
        var key = Secrets.Hash(code);
        var googleId = Sql.Scalar(
            connection,
            transaction,
            "SELECT google_id FROM auth_codes WHERE code = $code AND used = 0 AND expires > $now",
            ("$code", key),
            ("$now", now)) as string;
        if (googleId is not null)
        {
            Sql.Execute(connection, transaction, "UPDATE auth_codes SET used = 1 WHERE code = $code", ("$code", key));
        }

        return googleId;
    }
}
