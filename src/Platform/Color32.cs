using System.Globalization;

namespace Skyraid.Platform;

/// <summary>A colour as four bytes, the form pixels and hexadecimal colour codes take.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public Color ToColor() => Color.FromBytes(R, G, B, A);

    /// <summary>"RRGGBBAA" in upper-case hexadecimal, without a leading '#'.</summary>
    public string ToHex() => string.Create(CultureInfo.InvariantCulture, $"{R:X2}{G:X2}{B:X2}{A:X2}");

    public static implicit operator Color(Color32 color) => color.ToColor();
}
