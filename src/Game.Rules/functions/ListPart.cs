using Korvane.PlayerData;

namespace Korvane.Functions;

/// <summary>Items each merged into the copy by its instance id, in the reply's order (buildings, helicopters).</summary>
public sealed class ListPart<T>(string key, Func<FunctionRun, List<T>> read, Action<PlayerDataBase, T> merge) : ReplyPart(key)
{
    public override bool Required => true;

    public override object? Write(FunctionRun run) => read(run);

    public override void Merge(PlayerDataBase copy, object? value)
    {
        foreach (var item in (List<T>)value!)
        {
            merge(copy, item);
        }
    }
}
