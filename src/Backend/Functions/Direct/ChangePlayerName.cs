using Korvane.Functions;
using System.Text.Json.Nodes;
using Korvane.Json;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions.Direct;

/// <summary>
/// "changePlayerName": names the player. A name is 3 to 16 characters once trimmed, with no control characters
/// and no angle brackets (screens show names inside markup); anything else is "InvalidSize". Names are unique
/// whatever their letter case; one another player holds is "name_taken". An accepted name answers no error at all:
/// the game counts even an empty error as a refusal.
/// </summary>
public sealed class ChangePlayerName : IServerFunction
{
    public const int ShortestName = 3;
    public const int LongestName = 16;

    public string Name => DirectFunctions.ChangePlayerName;

    public JsonNode Run(FunctionCall call)
    {
        var name = call.Parameters.Text("name").Trim();
        if (name.Length < ShortestName || name.Length > LongestName || name.Any(static c => char.IsControl(c) || c is '<' or '>'))
        {
            call.Refuse("InvalidSize");
            return ReplyJson.Write(new NameChangedResponse { error = "InvalidSize" });
        }

        var key = name.ToLowerInvariant();
        var account = call.Account.Id;
        var holder = call.Read(connection => Sql.Scalar(connection, null, "SELECT id FROM accounts WHERE name_key = $key", ("$key", key)) as string);
        if (holder is not null && holder != account)
        {
            call.Refuse("name_taken");
            return ReplyJson.Write(new NameChangedResponse { error = "name_taken" });
        }

        call.Player.name = name;
        call.SaveRecord(call.Now);
        call.Write((connection, transaction) =>
        {
            if (!AccountStore.TryClaimName(connection, transaction, account, key))
            {
                throw new WriteConflict();
            }
        });
        return ReplyJson.Write(new NameChangedResponse { name = name });
    }
}
