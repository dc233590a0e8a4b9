using System.Globalization;

namespace Skyraid.Backend;

/// <summary>Numbers in fault texts, written the same on every machine.</summary>
internal static class Numbers
{
    public static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
