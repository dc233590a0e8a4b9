using System.Collections;
using System.Collections.Concurrent;
using System.Linq.Expressions;

namespace Skyraid.Platform.Serialization;

/// <summary>
/// What the reader and writer need to know of a mappable type, worked out once per type rather than on every value:
/// its form, the integer type an enumeration is stored as, a sequence's element and how to make a list of it.
/// </summary>
internal sealed class ValueShape
{
    private static readonly ConcurrentDictionary<Type, ValueShape> Shapes = new();

    private readonly Func<int, IList>? newList;

    private ValueShape(Type type)
    {
        Type = type;
        Kind = KindOf(type);
        IntegerType = type.IsEnum ? Enum.GetUnderlyingType(type) : type;
        if (Kind == FieldKind.Sequence)
        {
            var element = RecordTypes.SequenceElement(type)!;
            Element = Of(element);
            newList = type.IsArray ? null : ListMaker(type);
        }
    }

    public Type Type { get; }

    public FieldKind Kind { get; }

    /// <summary>The type an integer is read as: the enumeration's underlying type, or the number type itself.</summary>
    public Type IntegerType { get; }

    /// <summary>The shape of a sequence's items; null for every other form.</summary>
    public ValueShape? Element { get; }

    public static ValueShape Of(Type type) => Shapes.GetOrAdd(type, static t => new ValueShape(t));

    /// <summary>An empty sequence of this type with room for <paramref name="count"/> items (an array holds them already).</summary>
    public IList NewSequence(int count) => newList is null ? Array.CreateInstance(Element!.Type, count) : newList(count);

    private static FieldKind KindOf(Type type)
    {
        if (type == typeof(string))
        {
            return FieldKind.Text;
        }

        if (type == typeof(bool))
        {
            return FieldKind.Flag;
        }

        if (type.IsEnum)
        {
            return FieldKind.Enumeration;
        }

        if (type == typeof(float))
        {
            return FieldKind.Single;
        }

        if (type == typeof(double))
        {
            return FieldKind.Double;
        }

        if (RecordTypes.IsNumber(type))
        {
            return FieldKind.Integer;
        }

        return RecordTypes.SequenceElement(type) is null ? FieldKind.Record : FieldKind.Sequence;
    }

    private static Func<int, IList> ListMaker(Type type)
    {
        var count = Expression.Parameter(typeof(int), "count");
        var made = Expression.New(type.GetConstructor([typeof(int)])!, count);
        return Expression.Lambda<Func<int, IList>>(Expression.Convert(made, typeof(IList)), count).Compile();
    }
}
