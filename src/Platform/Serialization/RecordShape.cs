using System.Collections.Concurrent;
using System.Text.Json;

namespace Skyraid.Platform.Serialization;

/// <summary>The serialised fields of one record type with their compiled accessors, and the lookup of a key among them.</summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> Shapes = new();

    private readonly Dictionary<string, int> byName;

    private RecordShape(Type type)
    {
        Fields = [.. RecordTypes.SerializedFields(type).Select(static f => new RecordField(f))];
        byName = Fields.Select(static (f, i) => (f.Name, i)).ToDictionary(static p => p.Name, static p => p.i, StringComparer.Ordinal);
    }

    /// <summary>The fields in the order they are written.</summary>
    public RecordField[] Fields { get; }

    public static RecordShape Of(Type type) => Shapes.GetOrAdd(type, static t => new RecordShape(t));

    /// <summary>
    /// The field a key names exactly, or null. Text this engine wrote holds the keys in field order, so the field
    /// after the last one found is tried first, without making a string of the key.
    /// </summary>
    public RecordField? Find(JsonProperty property, ref int next)
    {
        if (next < Fields.Length && property.NameEquals(Fields[next].Name))
        {
            return Fields[next++];
        }

        if (!byName.TryGetValue(property.Name, out var index))
        {
            return null;
        }

        next = index + 1;
        return Fields[index];
    }
}
