using System.Buffers;
using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.ExceptionServices;
using System.Text;
using System.Text.Json;

namespace Skyraid.Platform.Serialization;

/// <summary>
/// The backend client's writer for server-function parameters. It writes a different shape from the engine's
/// <see cref="JsonUtility"/>: a record goes up as its public readable properties (their values at the moment of
/// writing) followed by all its public fields, not-serialised ones included; enumerations go up by name.
/// Dictionaries with text keys are objects in their own order, other sequences are arrays, an absent value is null.
/// </summary>
public static class UploadJson
{
    private const int MaxDepth = 64;

    private static readonly ConcurrentDictionary<Type, MemberInfo[]> Members = new();

    private static readonly Assembly BaseLibrary = typeof(object).Assembly;

    /// <exception cref="NotSupportedException">the value holds a kind of value that has no upload form.</exception>
    public static string Serialize(object? value)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            Write(writer, value, 0);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void Write(Utf8JsonWriter writer, object? value, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidOperationException($"the upload nests more than {MaxDepth} deep; does a record hold itself?");
        }

        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case Enum named:
                writer.WriteStringValue(named.ToString());
                break;
            case float single:
                WriteFloatingPoint(writer, single, float.IsFinite(single));
                break;
            case double number:
                WriteFloatingPoint(writer, number, double.IsFinite(number));
                break;
            case ulong large:
                writer.WriteNumberValue(large);
                break;
            case sbyte or byte or short or ushort or int or uint or long:
                writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
                break;
            case IDictionary dictionary:
                WriteDictionary(writer, dictionary, depth);
                break;
            case IEnumerable sequence:
                WriteSequence(writer, sequence, depth);
                break;
            default:
                WriteRecord(writer, value, depth);
                break;
        }
    }

    // NaN and the infinities have no JSON number; they go up as null, as a script backend writes them.
    private static void WriteFloatingPoint(Utf8JsonWriter writer, double value, bool finite)
    {
        if (finite)
        {
            writer.WriteNumberValue(value);
            return;
        }

        writer.WriteNullValue();
    }

    private static void WriteFloatingPoint(Utf8JsonWriter writer, float value, bool finite)
    {
        if (finite)
        {
            writer.WriteNumberValue(value);
            return;
        }

        writer.WriteNullValue();
    }

    private static void WriteDictionary(Utf8JsonWriter writer, IDictionary dictionary, int depth)
    {
        writer.WriteStartObject();
        var entries = dictionary.GetEnumerator();
        while (entries.MoveNext())
        {
            if (entries.Key is not string key)
            {
                throw new NotSupportedException($"only dictionaries with text keys can be uploaded, not {dictionary.GetType()}");
            }

            writer.WritePropertyName(key);
            Write(writer, entries.Value, depth + 1);
        }

        writer.WriteEndObject();
    }

    private static void WriteSequence(Utf8JsonWriter writer, IEnumerable sequence, int depth)
    {
        writer.WriteStartArray();
        foreach (var item in sequence)
        {
            Write(writer, item, depth + 1);
        }

        writer.WriteEndArray();
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record, int depth)
    {
        var type = record.GetType();
        if (type.Assembly == BaseLibrary)
        {
            throw new NotSupportedException($"a {type} has no upload form");
        }

        writer.WriteStartObject();
        foreach (var member in Members.GetOrAdd(type, Collect))
        {
            writer.WritePropertyName(member.Name);
            Write(writer, Read(member, record), depth + 1);
        }

        writer.WriteEndObject();
    }

    private static object? Read(MemberInfo member, object record)
    {
        if (member is FieldInfo field)
        {
            return field.GetValue(record);
        }

        try
        {
            return ((PropertyInfo)member).GetValue(record);
        }
        catch (TargetInvocationException error) when (error.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(error.InnerException);
            throw;
        }
    }

    /// <summary>Readable properties first, then fields; inherited members before a type's own, each in declaration order.</summary>
    private static MemberInfo[] Collect(Type type)
    {
        var chain = new Stack<Type>();
        for (var current = type; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            chain.Push(current);
        }

        const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        var properties = chain.SelectMany(static t => t.GetProperties(Declared).OrderBy(static p => p.MetadataToken))
            .Where(static p => p.GetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0);
        var fields = chain.SelectMany(static t => t.GetFields(Declared).OrderBy(static f => f.MetadataToken));

        // An overriding property is the same key as the one it overrides; it keeps the base's place.
        var names = new HashSet<string>(StringComparer.Ordinal);
        return properties.Cast<MemberInfo>().Concat(fields).Where(m => names.Add(m.Name)).ToArray();
    }
}
