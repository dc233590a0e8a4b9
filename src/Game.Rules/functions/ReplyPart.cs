using Korvane.PlayerData;

namespace Korvane.Functions;

/// <summary>
/// One part of the record a server function's reply carries: the backend writes it from the record as the rule
/// left it, and the game's server copy takes it over, under the reply record's field of the same name.
/// </summary>
public abstract class ReplyPart(string key)
{
    /// <summary>The reply record's field that carries the part.</summary>
    public string Key { get; } = key;

    /// <summary>A whole record the copy takes over: a reply without it is a failed call, and nothing is merged.</summary>
    public virtual bool Required => false;

    /// <summary>The value the backend answers, read from the judged record.</summary>
    public abstract object? Write(FunctionRun run);

    /// <summary>Takes the reply's value into the server copy.</summary>
    public abstract void Merge(PlayerDataBase copy, object? value);
}
