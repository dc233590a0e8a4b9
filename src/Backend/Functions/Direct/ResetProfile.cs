using Korvane.Functions;
using System.Text.Json.Nodes;
using Korvane.Json;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions.Direct;

/// <summary>
/// "resetProfile": the player starts over. The record is set aside (kept, not erased, since a reset cannot be
/// undone from the game), the name is freed, and what was offered, pending or paid for raids is forgotten; the account
/// and its links stay, and the next load makes a new player's record.
/// </summary>
public sealed class ResetProfile : IServerFunction
{
    public string Name => DirectFunctions.ResetProfile;

    public JsonNode Run(FunctionCall call)
    {
        var account = call.Account.Id;
        call.RemoveRecord();
        call.Write((connection, transaction) =>
        {
            AccountStore.ReleaseName(connection, transaction, account);
            OpponentStore.Forget(connection, transaction, account);
            TutorialRaidStore.Forget(connection, transaction, account);
            RaidStore.Remove(connection, transaction, RaidStore.Of(connection, transaction, account).Select(static r => r.Id));
        });
        return ReplyJson.Write(new SimpleResponse { success = true });
    }
}
