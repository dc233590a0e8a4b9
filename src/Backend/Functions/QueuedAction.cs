using System.Text.Json.Nodes;
using Korvane.PlayerData;

namespace Skyraid.Backend.Functions;

/// <summary>
/// A server function of the game's action queue: the game's own rule run on the stored record at the action's
/// time, then the reply record filled from the record as the rule left it. A refusal answers only the error text,
/// the refusing rule's code name, and writes nothing, also nothing that the backend's own duties around the rule
/// asked to write.
/// </summary>
public sealed class QueuedAction(string name, Action<ActionRun> rule, Func<ActionRun, object> reply) : IServerFunction
{
    public const string ClientTimeKey = "client_time";

    public string Name => name;

    /// <summary>The opponents the rule may see; none unless set.</summary>
    public Func<ActionRun, IReadOnlyDictionary<string, PlayerDataBase>>? Opponents { get; init; }

    /// <summary>The reply when the rule refuses, for the one reply the game never checks for an error; by default the refusal's text.</summary>
    public Func<ActionRun, string, object>? WhenRefused { get; init; }

    public JsonNode Run(FunctionCall call)
    {
        var now = ActionClock.Effective(call.ServerNow, call.Parameters.OptionalLong(ClientTimeKey), call.Stored?.LastNow ?? 0);
        var run = new ActionRun(call, now);
        var context = call.Rules(now, Opponents?.Invoke(run));
        try
        {
            call.Player.Apply(context, _ => rule(run));
        }
        catch (DataException refusal)
        {
            var code = refusal.code.ToString();
            call.Refuse(code);
            return WhenRefused is null ? ReplyJson.Refusal(code) : ReplyJson.Write(context.Read(() => WhenRefused(run, code)));
        }

        call.SaveRecord(now);
        return ReplyJson.Write(context.Read(() => reply(run)));
    }
}
