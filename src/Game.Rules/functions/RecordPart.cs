using Korvane.PlayerData;

namespace Korvane.Functions;

/// <summary>A field of the record taken over whole: a nested record or list replaces the copy's, never merged field by field.</summary>
public sealed class RecordPart<T>(string key, Func<PlayerDataBase, T> read, Action<PlayerDataBase, T> write, bool required) : ReplyPart(key)
{
    /// <summary>When set, the copy takes the value only when this answers true (a record that only counts once it runs).</summary>
    public Func<T, bool>? TakenWhen { get; init; }

    public override bool Required => required;

    public override object? Write(FunctionRun run) => read(run.Player);

    public override void Merge(PlayerDataBase copy, object? value)
    {
        var typed = (T)value!;
        if (TakenWhen is null || TakenWhen(typed))
        {
            write(copy, typed);
        }
    }
}
