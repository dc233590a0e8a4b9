using Korvane.Functions;
using Korvane.PlayerData;

namespace Skyraid.Backend.Functions;

/// <summary>One queued action being judged: the call, the time it is judged at, and the declared function's run on the stored record.</summary>
public sealed class ActionRun
{
    internal ActionRun(FunctionCall call, long now, FunctionArgs args)
    {
        Call = call;
        Now = now;
        Function = new FunctionRun(call.Player, args);
    }

    public FunctionCall Call { get; }

    public PlayerDataClient Player => Call.Player;

    public FunctionArgs Args => Function.Args;

    /// <summary>The time the action is judged at (Unix ms).</summary>
    public long Now { get; }

    /// <summary>What the declared reply parts read: the record, the arguments and what the record held before the rule.</summary>
    public FunctionRun Function { get; }
}
