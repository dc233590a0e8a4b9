using System.Linq.Expressions;
using System.Reflection;
using System.Text.Json;

namespace Skyraid.Platform.Serialization;

/// <summary>
/// One serialised field with accessors compiled once, so reading and writing a record do not go through reflection
/// for each field each time. A field of a struct is set through reflection still: only that sets it in the boxed
/// struct being read, as the reader needs.
/// </summary>
internal sealed class RecordField
{
    private readonly FieldInfo field;
    private readonly Func<object, object?> get;
    private readonly Action<object, object?>? set;

    public RecordField(FieldInfo field)
    {
        this.field = field;
        Name = field.Name;
        JsonName = JsonEncodedText.Encode(field.Name);
        Shape = ValueShape.Of(field.FieldType);

        var record = Expression.Parameter(typeof(object), "record");
        var access = Expression.Field(Expression.Convert(record, field.DeclaringType!), field);
        get = Expression.Lambda<Func<object, object?>>(Expression.Convert(access, typeof(object)), record).Compile();
        if (!field.DeclaringType!.IsValueType)
        {
            var value = Expression.Parameter(typeof(object), "value");
            set = Expression.Lambda<Action<object, object?>>(Expression.Assign(access, Expression.Convert(value, field.FieldType)), record, value).Compile();
        }
    }

    public string Name { get; }

    /// <summary>The field's name as a JSON key, escaped once.</summary>
    public JsonEncodedText JsonName { get; }

    public ValueShape Shape { get; }

    public object? Get(object record) => get(record);

    public void Set(object record, object? value)
    {
        if (set is null)
        {
            field.SetValue(record, value);
            return;
        }

        set(record, value);
    }
}
