using System.Buffers;
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Skyraid.Platform.Serialization;

/// <summary>
/// Writes records in the engine's JSON form. The output depends on the data alone (fields in their fixed order,
/// no spacing), so two records holding equal data give equal text.
/// </summary>
internal static class JsonRecordWriter
{
    private const int MaxDepth = 64;

    public static string Write(object record, Type view)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            WriteRecord(writer, record, view, 0);
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteRecord(Utf8JsonWriter writer, object record, Type view, int depth)
    {
        if (depth > MaxDepth)
        {
            throw new InvalidOperationException($"records nest more than {MaxDepth} deep below {view}; does a record hold itself?");
        }

        writer.WriteStartObject();
        foreach (var field in RecordShape.Of(view).Fields)
        {
            writer.WritePropertyName(field.JsonName);
            WriteValue(writer, field.Get(record), field.Shape, depth + 1);
        }

        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value, ValueShape shape, int depth)
    {
        switch (shape.Kind)
        {
            case FieldKind.Text:
                // A missing text reads back as the empty string, so it is written as one.
                writer.WriteStringValue((string?)value ?? "");
                break;
            case FieldKind.Flag:
                writer.WriteBooleanValue((bool)value!);
                break;
            case FieldKind.Enumeration:
            case FieldKind.Integer:
                WriteInteger(writer, value!, shape.IntegerType);
                break;
            case FieldKind.Single:
                WriteFloat(writer, (float)value!);
                break;
            case FieldKind.Double:
                WriteDouble(writer, (double)value!);
                break;
            case FieldKind.Sequence:
                WriteSequence(writer, (IEnumerable?)value, shape.Element!, depth);
                break;
            default:
                // An absent nested record is written as its default, as it reads back.
                WriteRecord(writer, value ?? RecordTypes.CreateDefault(shape.Type), shape.Type, depth);
                break;
        }
    }

    private static void WriteSequence(Utf8JsonWriter writer, IEnumerable? items, ValueShape element, int depth)
    {
        writer.WriteStartArray();
        foreach (var item in items ?? Array.Empty<object>())
        {
            WriteValue(writer, item, element, depth + 1);
        }

        writer.WriteEndArray();
    }

    private static void WriteInteger(Utf8JsonWriter writer, object value, Type type)
    {
        if (type == typeof(ulong))
        {
            writer.WriteNumberValue(Convert.ToUInt64(value, CultureInfo.InvariantCulture));
            return;
        }

        writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture));
    }

    // JSON has no numbers for NaN and the infinities; they are written by name and read back the same way.
    private static void WriteFloat(Utf8JsonWriter writer, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumberValue(value);
            return;
        }

        writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }

    private static void WriteDouble(Utf8JsonWriter writer, double value)
    {
        if (double.IsFinite(value))
        {
            writer.WriteNumberValue(value);
            return;
        }

        writer.WriteStringValue(value.ToString(CultureInfo.InvariantCulture));
    }
}
