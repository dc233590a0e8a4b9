using Korvane.Functions;
using System.Text.Json.Nodes;

namespace Skyraid.Backend.Functions.Direct;

/// <summary>
/// "getAllUserData": the player's whole record, stamped with the backend's time, which starts the game's clock. A
/// player without one gets the new player's record. The armory's daily counts start a new day here too, and a
/// record that lacks a crate kind added since is stored with it.
/// </summary>
public sealed class GetAllUserData : IServerFunction
{
    public string Name => DirectFunctions.GetAllUserData;

    public JsonNode Run(FunctionCall call)
    {
        call.Parameters.OptionalBool("reloading", false);
        var player = call.Player;
        var now = call.Now;
        var reset = call.Rules(now).Read(player.cratesData.CheckAndResetCrate);
        if (reset || call.Stored is null || call.CratesPadded)
        {
            call.SaveRecord(now);
        }

        player.time = call.ServerNow;
        return JsonNode.Parse(player.ToJson())!;
    }
}
