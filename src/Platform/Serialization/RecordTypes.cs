using System.Collections.Concurrent;
using System.Reflection;

namespace Skyraid.Platform.Serialization;

/// <summary>
/// What the engine's JSON utility can map, and the fields it maps for each record type. A record is a class or
/// struct of the game's own (not of the base library), abstract ones included. Its serialised fields are the
/// public instance fields that are neither read-only nor marked <see cref="NonSerializedAttribute"/> and whose
/// type can be mapped: inherited ones first, each type's in declaration order.
/// </summary>
internal static class RecordTypes
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    private static readonly Assembly BaseLibrary = typeof(object).Assembly;

    public static bool IsScalar(Type type) =>
        type == typeof(bool) || type == typeof(string) || type.IsEnum || IsNumber(type);

    public static bool IsNumber(Type type) =>
        type == typeof(int) || type == typeof(long) || type == typeof(short) || type == typeof(byte)
        || type == typeof(sbyte) || type == typeof(ushort) || type == typeof(uint) || type == typeof(ulong)
        || type == typeof(float) || type == typeof(double);

    /// <summary>The element type of a one-dimensional array or a <see cref="List{T}"/>, or null for anything else.</summary>
    public static Type? SequenceElement(Type type)
    {
        if (type.IsArray)
        {
            return type.GetArrayRank() == 1 ? type.GetElementType() : null;
        }

        return type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GetGenericArguments()[0] : null;
    }

    public static bool IsRecord(Type type) =>
        (type.IsClass || (type.IsValueType && !type.IsEnum && !type.IsPrimitive))
        && type.Assembly != BaseLibrary
        && !type.IsGenericTypeDefinition
        && !typeof(Delegate).IsAssignableFrom(type);

    public static bool IsMappable(Type type)
    {
        if (IsScalar(type) || IsRecord(type))
        {
            return true;
        }

        var element = SequenceElement(type);
        return element is not null && IsMappable(element);
    }

    /// <summary>The serialised fields of <paramref name="type"/>, in the order they are written.</summary>
    public static FieldInfo[] SerializedFields(Type type) => Fields.GetOrAdd(type, Collect);

    /// <summary>Makes a record in its default state, as its parameterless constructor (of any access) leaves it.</summary>
    public static object CreateDefault(Type type)
    {
        try
        {
            return Activator.CreateInstance(type, nonPublic: true)
                ?? throw new InvalidOperationException($"{type} could not be made");
        }
        catch (Exception error) when (error is MissingMethodException or MemberAccessException)
        {
            throw new InvalidOperationException(
                $"{type} is abstract or has no parameterless constructor, so none can be made to read JSON into",
                error);
        }
    }

    private static FieldInfo[] Collect(Type type)
    {
        var chain = new Stack<Type>();
        for (var current = type; current is not null && current != typeof(object) && current != typeof(ValueType); current = current.BaseType)
        {
            chain.Push(current);
        }

        var fields = new List<FieldInfo>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var declaring in chain)
        {
            var declared = declaring
                .GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                .Where(static f => !f.IsInitOnly && !f.IsDefined(typeof(NonSerializedAttribute), inherit: false) && IsMappable(f.FieldType))
                .OrderBy(static f => f.MetadataToken);
            foreach (var field in declared)
            {
                if (!names.Add(field.Name))
                {
                    throw new InvalidOperationException($"{type} has two serialised fields named '{field.Name}'");
                }

                fields.Add(field);
            }
        }

        return fields.ToArray();
    }
}
