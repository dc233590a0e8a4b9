/*
 * Fills an existing object from JSON text by walking the parsed document alongside the RecordShape
 * of the object's type. ReadOnto parses and checks the root, ReadFields matches each property to a
 * field, and ReadValue picks the conversion by the field's kind, recursing through records and
 * sequences. A ReadPath grows with each step down, so an error can name its place. Fields are set
 * as they are read: when a later value throws, those set before it keep their new values.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;

namespace Skyraid.Platform.Serialization;

/// <summary>
/// Reads the engine's JSON form onto records. Keys name fields exactly (case-sensitive); unknown keys are ignored;
/// a field whose key is absent keeps the value it had. Any text that is not JSON, or a value of the wrong kind for
/// its field, raises a <see cref="JsonException"/> that names where in the text it was found.
/// </summary>
internal static class JsonRecordReader
{
    /// <summary>
    /// Deeper nesting fails during parsing, which also bounds the recursion of ReadValue.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 64 };

    public static void ReadOnto(string json, object record)
    {
        // Elements cannot be read once the document is disposed, so every value must be converted
        // before this method returns.
        using var document = Parse(json);
        var root = document.RootElement;
        Expect(root, JsonValueKind.Object, ReadPath.Root, "an object");
        ReadFields(root, record, ReadPath.Root);
    }

    private static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json, Options);
        }
        catch (JsonException error)
        {
            throw new JsonException("the text is not valid JSON: " + error.Message, error);
        }
    }

    private static void ReadFields(JsonElement source, object record, ReadPath path)
    {
        var shape = RecordShape.Of(record.GetType());
        // Find takes this cursor by reference, so it must start anew for each object and last
        // through all its properties.
        var next = 0;
        foreach (var property in source.EnumerateObject())
        {
            var field = shape.Find(property, ref next);
            if (field is null)
            {
                // The value is skipped unread, so a wrong kind anywhere beneath an unknown key
                // raises nothing.
                continue;
            }

            // Only a nested record is read over what the field holds; every other value is read anew.
            var current = field.Shape.Kind == FieldKind.Record ? field.Get(record) : null;
            // Set is needed even for a nested record read in place: a struct comes out of Get as a
            // boxed copy, and a null one is newly created.
            field.Set(record, ReadValue(property.Value, field.Shape, current, path.Field(field.Name)));
        }
    }

    /// <summary>
    /// JSON null is accepted for text (empty string), sequences (empty) and records (defaults);
    /// flags and numbers reject it. Enum.ToObject does not check that the integer is a declared
    /// member.
    /// </summary>
    private static object? ReadValue(JsonElement value, ValueShape shape, object? current, ReadPath path) => shape.Kind switch
    {
        FieldKind.Text => value.ValueKind == JsonValueKind.Null ? "" : Expect(value, JsonValueKind.String, path, "a string").GetString(),
        FieldKind.Flag => value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Mismatch(value, path, "true or false"),
        },

        // Enumerations are stored as their integer values, never by name.
        FieldKind.Enumeration => Enum.ToObject(shape.Type, ReadInteger(value, shape.IntegerType, path)),
        FieldKind.Single => (float)ReadFloatingPoint(value, path),
        FieldKind.Double => ReadFloatingPoint(value, path),
        FieldKind.Integer => ReadInteger(value, shape.Type, path),
        FieldKind.Sequence => ReadSequence(value, shape, path),
        _ => ReadRecord(value, shape.Type, current, path),
    };

    private static object ReadRecord(JsonElement value, Type type, object? current, ReadPath path)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            // An explicit null resets the record to its defaults, even where current holds one;
            // only an absent key keeps it.
            return RecordTypes.CreateDefault(type);
        }

        Expect(value, JsonValueKind.Object, path, "an object");

        // A nested record that exists is read over in place, like the record that holds it.
        var record = current ?? RecordTypes.CreateDefault(type);
        ReadFields(value, record, path);
        return record;
    }

    private static object ReadSequence(JsonElement value, ValueShape shape, ReadPath path)
    {
        var count = value.ValueKind == JsonValueKind.Null ? 0 : Expect(value, JsonValueKind.Array, path, "an array").GetArrayLength();
        // An array needs its final length now and is filled by index, since Add throws on it; a
        // list grows through Add.
        var items = shape.NewSequence(count);
        if (count == 0)
        {
            return items;
        }

        var element = shape.Element!;
        var isArray = shape.Type.IsArray;
        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            var read = ReadValue(item, element, null, path.Item(index));
            if (isArray)
            {
                items[index] = read;
            }
            else
            {
                items.Add(read);
            }

            index++;
        }

        return items;
    }

    /// <summary>
    /// Returns the number boxed as exactly the given type. ChangeType checks the range, so 300 for
    /// a byte overflows and becomes a JsonException.
    /// </summary>
    private static object ReadInteger(JsonElement value, Type type, ReadPath path)
    {
        Expect(value, JsonValueKind.Number, path, "a whole number");
        try
        {
            if (value.TryGetInt64(out var whole))
            {
                return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
            }

            // Reached by whole numbers above long.MaxValue, which only a ulong can hold.
            if (value.TryGetUInt64(out var large))
            {
                return Convert.ChangeType(large, type, CultureInfo.InvariantCulture);
            }

            // A whole number written with a fraction part (3.0) is still that number.
            if (value.TryGetDouble(out var number) && Math.Floor(number) == number && Math.Abs(number) < 9.2e18)
            {
                // The bound lies just under long.MaxValue (about 9.223e18), so the cast cannot
                // overflow. 1e3 arrives here and gives 1000; 3.5 fails the Floor test and is
                // rejected below.
                return Convert.ChangeType((long)number, type, CultureInfo.InvariantCulture);
            }
        }
        catch (OverflowException)
        {
            throw new JsonException($"{value.GetRawText()} at {path} does not fit a {type.Name}", path.ToString(), null, null);
        }

        throw new JsonException($"expected a whole number at {path}, found {value.GetRawText()}", path.ToString(), null, null);
    }

    private static double ReadFloatingPoint(JsonElement value, ReadPath path)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            // These are the names JsonRecordWriter writes for non-finite values; any other string,
            // even "1.5", is a mismatch.
            return value.GetString() switch
            {
                "NaN" => double.NaN,
                "Infinity" => double.PositiveInfinity,
                "-Infinity" => double.NegativeInfinity,
                _ => throw Mismatch(value, path, "a number"),
            };
        }

        Expect(value, JsonValueKind.Number, path, "a number");
        // A literal such as 1e400 can parse as infinity, hence the finite test.
        if (value.TryGetDouble(out var number) && double.IsFinite(number))
        {
            return number;
        }

        throw new JsonException($"{value.GetRawText()} at {path} is out of range", path.ToString(), null, null);
    }

    private static JsonElement Expect(JsonElement value, JsonValueKind kind, ReadPath path, string expected) =>
        value.ValueKind == kind ? value : throw Mismatch(value, path, expected);

    private static JsonException Mismatch(JsonElement value, ReadPath path, string expected) =>
        new($"expected {expected} at {path}, found {Describe(value)}", path.ToString(), null, null);

    /// <summary>
    /// Objects and arrays are only named, which keeps their whole text out of the message.
    /// </summary>
    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "the string " + value.GetRawText(),
        _ => value.GetRawText(),
    };
}
