using Korvane.Backend.Analytics;
using Korvane.Functions;
using Korvane.PlayerData;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>
    /// Raised after every action the facade applied and queued, with the call as the rule judged it. The tutorial
    /// advances on it; a subscriber runs after the action's call was queued, so whatever it queues goes out after.
    /// </summary>
    public static event Action<FunctionRun> OnActionApplied = static _ => { };

    // Every action goes the same way: the client copy applies it under the game's rules, which refuse with a
    // DataException before anything changes (a screen issues it through the action issuer, which shows the
    // refusal, and nothing is queued); then the server copy queues the same call for the backend. Results come
    // from the client rule.
    private static object? Run(ServerFunction function, params object?[] values)
    {
        var args = function.With(values);
        FunctionRun? run = null;
        object? result = null;
        Apply(c =>
        {
            run = new FunctionRun(c, args);
            result = function.Apply(c, args);
        });
        server.Queue(args);
        OnActionApplied(run!);
        return result;
    }

    /// <summary>Applies one action to the client copy under the game's rules at the server clock's now.</summary>
    private static void Apply(Action<PlayerDataClient> action) => client.Apply(GameRules.For(client, Opponents(), RuleAttribution.Instance), action);
}
