using Korvane.PlayerData;

namespace Korvane.Functions;

/// <summary>
/// The one building or helicopter the call acted on or made, merged by its instance id; an absent item, or one
/// without an id, merges nothing.
/// </summary>
public sealed class ItemPart<T>(string key, Func<FunctionRun, T?> read, Action<PlayerDataBase, T?> merge) : ReplyPart(key)
    where T : class
{
    public override object? Write(FunctionRun run) => read(run);

    public override void Merge(PlayerDataBase copy, object? value) => merge(copy, (T?)value);
}
