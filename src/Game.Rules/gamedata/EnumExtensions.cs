using System.Collections.Concurrent;
using System.Text;

namespace Korvane.GameData;

/// <summary>Small helpers on enumerations: splitting a flag set and spacing a value's name into words.</summary>
public static class EnumExtensions
{
    // Change events are split into flags on every publication, so each enumeration's values are listed once.
    private static readonly ConcurrentDictionary<Type, Array> definedValues = new(concurrencyLevel: 1, capacity: 5);

    /// <summary>The defined values, in ascending order, whose bits are all set in the flag set.</summary>
    public static IEnumerable<T> GetFlags<T>(this T flags)
        where T : struct, Enum
    {
        var values = (T[])definedValues.GetOrAdd(typeof(T), static _ => Enum.GetValues<T>());
        foreach (var value in values)
        {
            if (flags.HasFlag(value))
            {
                yield return value;
            }
        }
    }

    /// <summary>The value's name with a space before each capital that follows a non-capital: HeliAttack gives "Heli Attack", AOE stays "AOE".</summary>
    public static string ToPrettyString(this Enum value)
    {
        var name = value.ToString();
        var pretty = new StringBuilder(name.Length + 4);
        for (var i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && !char.IsUpper(name[i - 1]))
            {
                pretty.Append(' ');
            }

            pretty.Append(name[i]);
        }

        return pretty.ToString();
    }
}
