using System.Text.Json.Nodes;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Accounts;

/// <summary>What every login answers: the new session ticket, the account id, whether this login made the account, and the information asked for.</summary>
public static class LoginReply
{
    public static JsonObject Of(string ticket, Account account, bool created, JsonObject payload, long now) => new()
    {
        ["SessionTicket"] = ticket,
        ["PlayFabId"] = account.Id,
        ["NewlyCreated"] = created,
        ["LastLoginTime"] = Iso.Time(now),
        ["InfoResultPayload"] = payload,
    };
}
