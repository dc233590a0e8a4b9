using System.Text.Json.Nodes;
using Korvane.Functions;
using Korvane.PlayerData;

namespace Skyraid.Backend.Functions;

/// <summary>
/// A server function of the game's action queue: the declared function's arguments read from the call, its rule
/// (or the backend's own duty in its place) run on the stored record at the action's time, then its declared reply
/// parts written from the record as the rule left it. A refusal answers only the error text, the refusing rule's
/// code name, and writes nothing, also nothing that the backend's own duties around the rule asked to write.
/// </summary>
public sealed class QueuedAction(ServerFunction function, Action<ActionRun>? duty = null) : IServerFunction
{
    public const string ClientTimeKey = "client_time";

    public string Name => function.Name;

    public ServerFunction Function => function;

    /// <summary>The opponents the rule may see; none unless set.</summary>
    public Func<ActionRun, IReadOnlyDictionary<string, PlayerDataBase>>? Opponents { get; init; }

    /// <summary>Answers a refusal with the record's own parts instead of the error, for the one reply the game never checks for an error.</summary>
    public bool AnswersRecordWhenRefused { get; init; }

    public JsonNode Run(FunctionCall call)
    {
        var now = ActionClock.Effective(call.ServerNow, call.Parameters.OptionalLong(ClientTimeKey), call.Stored?.LastNow ?? 0);
        var run = new ActionRun(call, now, FunctionArguments.Read(function, call.Parameters));
        var context = call.Rules(now, Opponents?.Invoke(run));
        try
        {
            call.Player.Apply(context, _ =>
            {
                // The game starts the crates' new day on both of its copies without a call of its own; every call
                // stores it, so the stored record never keeps a day the game has left.
                run.Player.cratesData.CheckAndResetCrate();
                (duty ?? Rule)(run);
            });
        }
        catch (DataException refusal)
        {
            var code = refusal.code.ToString();
            call.Refuse(code);
            return AnswersRecordWhenRefused ? Reply(context, run) : ReplyJson.Refusal(code);
        }

        call.SaveRecord(now);
        return Reply(context, run);
    }

    private void Rule(ActionRun run) => function.Apply(run.Player, run.Args);

    private JsonObject Reply(RulesContext context, ActionRun run) => ReplyJson.Write(context.Read(() => function.WriteReply(run.Function)), function);
}
