using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using Skyraid.Platform.Diagnostics;

namespace Korvane.GameData;

/// <summary>
/// Decodes the row tables of the game data. A table arrives as one flat array of cells, row after row with
/// nothing marking where a row ends; the record type's column keys name, in column order, the field that
/// each cell of a row fills.
/// </summary>
public static class RowTable
{
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingSign;

    // No thousands separators: "1,5" would otherwise read as 15.
    private const NumberStyles FloatStyle =
        NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    private static readonly ConcurrentDictionary<Type, Dictionary<string, object>> enumNames = new();

    /// <summary>The records of a string table: each cell is decoded into the type of the field its column names.</summary>
    public static T[] StringArrayToObjectArray<T>(string[] keys, string[] cells)
        where T : class, new() =>
        ToRecords<T, string>(keys, cells, static (field, cell) => ParseType(cell, field.FieldType));

    /// <summary>The records of an integer table: every field a column names is an integer and takes the cell as it is.</summary>
    public static T[] IntArrayToObjectArray<T>(string[] keys, int[] cells)
        where T : class, new() =>
        ToRecords<T, int>(keys, cells, static (field, cell) => field.FieldType == typeof(int)
            ? cell
            : throw new GameDataException(typeof(T).Name + "." + field.Name + " is not an integer field"));

    /// <summary>Cuts the flat cells into rows of the keys' length and puts each cell into the field its column names.</summary>
    private static T[] ToRecords<T, TCell>(string[] keys, TCell[] cells, Func<FieldInfo, TCell, object> decode)
        where T : class, new()
    {
        var rows = CountRows(keys, cells.Length);
        var result = new T[rows];
        var fields = RecordFields.Of(typeof(T));
        for (var i = 0; i < rows; i++)
        {
            var record = new T();
            for (var j = 0; j < keys.Length; j++)
            {
                var field = fields.Find(keys[j]) ?? throw new GameDataException("invalid key: " + keys[j], row: i, field: keys[j]);
                try
                {
                    field.SetValue(record, decode(field, cells[keys.Length * i + j]));
                }
                catch (GameDataException e)
                {
                    throw e.InRow(i, keys[j]);
                }
            }

            result[i] = record;
        }

        return result;
    }

    /// <summary>
    /// Decodes one cell into a field type: an enumeration by its exact name (or its number), an array from
    /// '\n'-separated lines, a number or text by the invariant culture, and a ':'-separated inline record.
    /// </summary>
    public static object ParseType(string value, Type fieldType)
    {
        if (fieldType.IsEnum)
        {
            return ParseEnum(value, fieldType);
        }

        if (fieldType.IsArray)
        {
            return ParseArray(value, fieldType.GetElementType()!);
        }

        if (TryConvert(value, fieldType, out var converted))
        {
            return converted;
        }

        if (value.Contains(':') || (fieldType.FullName?.Contains("Tuple", StringComparison.Ordinal) ?? false))
        {
            return ParseInlineClass(value, fieldType);
        }

        Log.Info(fieldType.Name + " " + value);
        throw new GameDataException("invalid type");
    }

    public static T ParseType<T>(string value) => (T)ParseType(value, typeof(T));

    /// <summary>A new record whose fields, in declaration order, take the ':'-separated parts of the text.</summary>
    public static object ParseInlineClass(string value, Type type)
    {
        var parts = value.Split(':');
        var fields = RecordFields.Of(type).InOrder;
        if (parts.Length > fields.Count)
        {
            throw new GameDataException(
                "\"" + value + "\" has " + Invariant(parts.Length) + " parts but " + type.Name + " has " + Invariant(fields.Count) + " fields");
        }

        var instance = Activator.CreateInstance(type)!;
        for (var k = 0; k < parts.Length; k++)
        {
            fields[k].SetValue(instance, ParseType(parts[k], fields[k].FieldType));
        }

        return instance;
    }

    /// <summary>An enumeration written by name in a member of the game data's JSON.</summary>
    internal static T ParseName<T>(string? text, string member)
        where T : struct, Enum => InMember(member, text, static t => ParseType<T>(t));

    /// <summary>A string table read from a member of a table's JSON; a missing member is a fault of that member.</summary>
    internal static T[] Decode<T>(string member, string[] keys, string[]? cells)
        where T : class, new() => InMember(member, cells, c => StringArrayToObjectArray<T>(keys, c));

    /// <summary>An integer table read from a member of a table's JSON; a missing member is a fault of that member.</summary>
    internal static T[] Decode<T>(string member, string[] keys, int[]? cells)
        where T : class, new() => InMember(member, cells, c => IntArrayToObjectArray<T>(keys, c));

    /// <summary>Decodes one member of a table's JSON, so that a missing member or a fault inside it names that member.</summary>
    private static TResult InMember<TValue, TResult>(string member, TValue? value, Func<TValue, TResult> decode)
        where TValue : class
    {
        if (value is null)
        {
            throw new GameDataException("missing", field: member);
        }

        try
        {
            return decode(value);
        }
        catch (GameDataException e)
        {
            throw e.InMember(member);
        }
    }

    // A remainder would mean a cell is missing or extra somewhere, and every later cell sits in the wrong
    // column; the table is refused rather than read shifted.
    private static int CountRows(string[] keys, int cells)
    {
        if (keys.Length == 0)
        {
            throw new GameDataException("a row table needs at least one column key");
        }

        if (cells % keys.Length != 0)
        {
            throw new GameDataException(
                Invariant(cells) + " cells are not a whole number of rows of " + Invariant(keys.Length) + " columns");
        }

        return cells / keys.Length;
    }

    // Only exact names and the numbers of defined values: the platform's own parser also takes comma lists
    // ("Arrow, Cannon" would read as Storm) and surrounding blanks.
    private static object ParseEnum(string value, Type type)
    {
        var names = enumNames.GetOrAdd(type, static t =>
            Enum.GetNames(t).ToDictionary(n => n, n => Enum.Parse(t, n), StringComparer.Ordinal));
        if (names.TryGetValue(value, out var named))
        {
            return named;
        }

        if (long.TryParse(value, IntegerStyle, CultureInfo.InvariantCulture, out var number))
        {
            var numbered = Enum.ToObject(type, number);
            if (Enum.IsDefined(type, numbered))
            {
                return numbered;
            }
        }

        throw new GameDataException("\"" + value + "\" is not a " + type.Name);
    }

    private static Array ParseArray(string value, Type elementType)
    {
        var parts = value.Split('\n');
        var array = Array.CreateInstance(elementType, parts.Length);
        for (var i = 0; i < parts.Length; i++)
        {
            array.SetValue(ParseType(parts[i], elementType), i);
        }

        return array;
    }

    private static bool TryConvert(string value, Type type, out object converted)
    {
        converted = value;
        switch (Type.GetTypeCode(type))
        {
            case TypeCode.String:
                return true;
            case TypeCode.Int32:
                converted = int.TryParse(value, IntegerStyle, CultureInfo.InvariantCulture, out var i) ? i : throw NotA("int", value);
                return true;
            case TypeCode.Int64:
                converted = long.TryParse(value, IntegerStyle, CultureInfo.InvariantCulture, out var l) ? l : throw NotA("long", value);
                return true;
            case TypeCode.Single:
                converted = float.TryParse(value, FloatStyle, CultureInfo.InvariantCulture, out var f) && float.IsFinite(f) ? f : throw NotA("float", value);
                return true;
            case TypeCode.Double:
                converted = double.TryParse(value, FloatStyle, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : throw NotA("double", value);
                return true;
            case TypeCode.Boolean:
                converted = bool.TryParse(value, out var b) && value.Trim().Length == value.Length ? b : throw NotA("bool", value);
                return true;
            default:
                return false;
        }
    }

    private static GameDataException NotA(string type, string value) => new("\"" + value + "\" is not a valid " + type);

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
