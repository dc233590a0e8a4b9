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
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 64 };

    public static void ReadOnto(string json, object record)
    {
        using var document = Parse(json);
        var root = document.RootElement;
        Expect(root, JsonValueKind.Object, "$", "an object");
        ReadFields(root, record, "$");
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

    private static void ReadFields(JsonElement source, object record, string path)
    {
        var fields = RecordTypes.SerializedFields(record.GetType());
        foreach (var property in source.EnumerateObject())
        {
            var field = Array.Find(fields, f => f.Name == property.Name);
            if (field is null)
            {
                continue;
            }

            var value = ReadValue(property.Value, field.FieldType, field.GetValue(record), path + "." + field.Name);
            field.SetValue(record, value);
        }
    }

    private static object? ReadValue(JsonElement value, Type type, object? current, string path)
    {
        if (type == typeof(string))
        {
            return value.ValueKind == JsonValueKind.Null ? "" : Expect(value, JsonValueKind.String, path, "a string").GetString();
        }

        if (type == typeof(bool))
        {
            return value.ValueKind switch
            {
                JsonValueKind.True => true,
                JsonValueKind.False => false,
                _ => throw Mismatch(value, path, "true or false"),
            };
        }

        if (type.IsEnum)
        {
            // Enumerations are stored as their integer values, never by name.
            return Enum.ToObject(type, ReadInteger(value, Enum.GetUnderlyingType(type), path));
        }

        if (type == typeof(float) || type == typeof(double))
        {
            var number = ReadFloatingPoint(value, path);
            return type == typeof(float) ? (object)(float)number : number;
        }

        if (RecordTypes.IsNumber(type))
        {
            return ReadInteger(value, type, path);
        }

        if (RecordTypes.SequenceElement(type) is { } element)
        {
            return ReadSequence(value, type, element, path);
        }

        return ReadRecord(value, type, current, path);
    }

    private static object ReadRecord(JsonElement value, Type type, object? current, string path)
    {
        if (value.ValueKind == JsonValueKind.Null)
        {
            return RecordTypes.CreateDefault(type);
        }

        Expect(value, JsonValueKind.Object, path, "an object");

        // A nested record that exists is read over in place, like the record that holds it.
        var record = current ?? RecordTypes.CreateDefault(type);
        ReadFields(value, record, path);
        return record;
    }

    private static object ReadSequence(JsonElement value, Type type, Type element, string path)
    {
        var count = value.ValueKind == JsonValueKind.Null ? 0 : Expect(value, JsonValueKind.Array, path, "an array").GetArrayLength();
        IList items = type.IsArray ? Array.CreateInstance(element, count) : (IList)Activator.CreateInstance(type, count)!;
        if (count == 0)
        {
            return items;
        }

        var index = 0;
        foreach (var item in value.EnumerateArray())
        {
            var read = ReadValue(item, element, null, path + "[" + index.ToString(CultureInfo.InvariantCulture) + "]");
            if (type.IsArray)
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

    private static object ReadInteger(JsonElement value, Type type, string path)
    {
        Expect(value, JsonValueKind.Number, path, "a whole number");
        try
        {
            if (value.TryGetInt64(out var whole))
            {
                return Convert.ChangeType(whole, type, CultureInfo.InvariantCulture);
            }

            if (value.TryGetUInt64(out var large))
            {
                return Convert.ChangeType(large, type, CultureInfo.InvariantCulture);
            }

            // A whole number written with a fraction part (3.0) is still that number.
            if (value.TryGetDouble(out var number) && Math.Floor(number) == number && Math.Abs(number) < 9.2e18)
            {
                return Convert.ChangeType((long)number, type, CultureInfo.InvariantCulture);
            }
        }
        catch (OverflowException)
        {
            throw new JsonException($"{value.GetRawText()} at {path} does not fit a {type.Name}", path, null, null);
        }

        throw new JsonException($"expected a whole number at {path}, found {value.GetRawText()}", path, null, null);
    }

    private static double ReadFloatingPoint(JsonElement value, string path)
    {
        if (value.ValueKind == JsonValueKind.String)
        {
            return value.GetString() switch
            {
                "NaN" => double.NaN,
                "Infinity" => double.PositiveInfinity,
                "-Infinity" => double.NegativeInfinity,
                _ => throw Mismatch(value, path, "a number"),
            };
        }

        Expect(value, JsonValueKind.Number, path, "a number");
        if (value.TryGetDouble(out var number) && double.IsFinite(number))
        {
            return number;
        }

        throw new JsonException($"{value.GetRawText()} at {path} is out of range", path, null, null);
    }

    private static JsonElement Expect(JsonElement value, JsonValueKind kind, string path, string expected) =>
        value.ValueKind == kind ? value : throw Mismatch(value, path, expected);

    private static JsonException Mismatch(JsonElement value, string path, string expected) =>
        new($"expected {expected} at {path}, found {Describe(value)}", path, null, null);

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "the string " + value.GetRawText(),
        _ => value.GetRawText(),
    };
}
