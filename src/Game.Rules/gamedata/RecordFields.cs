using System.Collections.Concurrent;
using System.Reflection;

namespace Korvane.GameData;

/// <summary>
/// The public instance fields of a record type, found by exact name and listed in declaration order (base
/// class fields first). Filled once per type and shared: the backend decodes game data on many threads.
/// </summary>
internal sealed class RecordFields
{
    private static readonly ConcurrentDictionary<Type, RecordFields> cache = new();

    private readonly Dictionary<string, FieldInfo> byName;

    private RecordFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            chain.Add(t);
        }

        chain.Reverse();
        InOrder = chain
            .SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .OrderBy(f => f.MetadataToken))
            .ToArray();
        byName = new Dictionary<string, FieldInfo>(StringComparer.Ordinal);
        foreach (var field in InOrder)
        {
            byName.TryAdd(field.Name, field);
        }
    }

    public IReadOnlyList<FieldInfo> InOrder { get; }

    public static RecordFields Of(Type type) => cache.GetOrAdd(type, static t => new RecordFields(t));

    public FieldInfo? Find(string name) => byName.GetValueOrDefault(name);
}
