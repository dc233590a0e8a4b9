using System.Data.Common;

namespace Skyraid.Backend.Accounts;

/// <summary>Turns a platform sign-in's server auth code into the Google id it proves, once; null for a code that proves nothing.</summary>
public interface IServerAuthCodes
{
    string? Redeem(DbConnection connection, DbTransaction transaction, string code, long now);
}
