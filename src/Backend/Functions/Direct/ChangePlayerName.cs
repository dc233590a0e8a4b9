using Korvane.Functions;
using System.Text.Json.Nodes;
using Korvane.Json;
using Skyraid.Backend.Storage;

namespace Skyraid.Backend.Functions.Direct;

/// <summary>
/// "changePlayerName": names the player. A name <see cref="PlayerNames"/> does not accept is "InvalidSize"; one
/// another player holds (whatever its letter case or invisible characters) is "name_taken". An accepted name answers
/// no error at all: the game counts even an empty error as a refusal.
/// </summary>
public sealed class ChangePlayerName : IServerFunction
{
    public string Name => DirectFunctions.ChangePlayerName;

    public JsonNode Run(FunctionCall call)
    {
        var name = call.Parameters.Text("name").Trim();
        if (!PlayerNames.IsAcceptable(name))
        {
            call.Refuse("InvalidSize");
            return ReplyJson.Write(new NameChangedResponse { error = "InvalidSize" });
        }

        var key = PlayerNames.Key(name);
        var account = call.Account.Id;
        var holder = call.Read(connection => Sql.Scalar(connection, null, "SELECT id FROM accounts WHERE name_key = $key", ("$key", key)) as string);
        if (holder is not null && holder != account)
        {
            call.Refuse("name_taken");
            return ReplyJson.Write(new NameChangedResponse { error = "name_taken" });
        }

        call.Player.name = name;
        call.SaveRecord();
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
