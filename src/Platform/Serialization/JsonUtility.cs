using System.Text.Json;

namespace Skyraid.Platform.Serialization;

/// <summary>
/// The engine's JSON utility: maps records to JSON objects by field name and back. Public fields only, by their
/// exact names, in declaration order (inherited fields first); fields marked <see cref="NonSerializedAttribute"/>
/// and read-only fields are skipped, properties never take part; enumerations are integers; nested records are
/// objects; arrays and <see cref="List{T}"/> are arrays. Fields of other kinds (dictionaries, sets, delegates,
/// interfaces, base-library structs) are left out.
/// </summary>
public static class JsonUtility
{
    /// <summary>The record as one JSON object; equal data always gives equal text.</summary>
    public static string ToJson(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return ToJson(record, record.GetType());
    }

    /// <summary>
    /// The record as one JSON object holding only the fields that <paramref name="view"/> declares or inherits,
    /// so a derived record can be written in the shape of its base.
    /// </summary>
    public static string ToJson(object record, Type view)
    {
        ArgumentNullException.ThrowIfNull(record);
        ArgumentNullException.ThrowIfNull(view);
        if (!view.IsInstanceOfType(record))
        {
            throw new ArgumentException($"a {record.GetType()} cannot be written as a {view}", nameof(view));
        }

        RequireRecord(view);
        return JsonRecordWriter.Write(record, view);
    }

    /// <summary>A new <typeparamref name="T"/> in its default state with the fields named in the text read over it.</summary>
    /// <exception cref="JsonException">the text is not JSON, not an object, or holds a value of the wrong kind.</exception>
    public static T FromJson<T>(string json) => (T)FromJson(json, typeof(T));

    /// <inheritdoc cref="FromJson{T}(string)"/>
    public static object FromJson(string json, Type type)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(type);
        RequireRecord(type);
        var record = RecordTypes.CreateDefault(type);
        JsonRecordReader.ReadOnto(json, record);
        return record;
    }

    /// <summary>
    /// Reads the text over an existing record in place: every field named in the text takes its value, every
    /// other field keeps its own, and the record stays the same object.
    /// </summary>
    /// <exception cref="JsonException">the text is not JSON, not an object, or holds a value of the wrong kind.</exception>
    public static void FromJsonOverwrite(string json, object record)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(record);
        var type = record.GetType();
        if (type.IsValueType)
        {
            throw new ArgumentException("a struct cannot be overwritten in place; read a new one with FromJson", nameof(record));
        }

        RequireRecord(type);
        JsonRecordReader.ReadOnto(json, record);
    }

    private static void RequireRecord(Type type)
    {
        if (!RecordTypes.IsRecord(type))
        {
            throw new ArgumentException($"{type} is not a record of public fields and cannot be mapped to a JSON object");
        }
    }
}
