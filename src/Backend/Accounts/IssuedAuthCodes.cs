using System.Data.Common;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Accounts;

/// <summary>Accepts the server auth codes this backend issued itself (<see cref="AuthCodeStore.Issue"/>), each once and within its life.</summary>
public sealed class IssuedAuthCodes : IServerAuthCodes
{
    public string? Redeem(DbConnection connection, DbTransaction transaction, string code, long now) =>
        AuthCodeStore.Redeem(connection, transaction, code, now);
}
