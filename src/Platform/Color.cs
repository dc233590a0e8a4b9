using System.Globalization;

namespace Skyraid.Platform;

/// <summary>A colour with red, green, blue and alpha in [0, 1] (values outside are kept; they are clamped only when turned into bytes).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);

    public static Color Black => new(0f, 0f, 0f);

    public static Color Red => new(1f, 0f, 0f);

    public static Color Green => new(0f, 1f, 0f);

    public static Color Blue => new(0f, 0f, 1f);

    public static Color Yellow => new(1f, 0.92f, 0.016f);

    public static Color Cyan => new(0f, 1f, 1f);

    public static Color Magenta => new(1f, 0f, 1f);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Grey => Gray;

    /// <summary>Black with no alpha: draws nothing.</summary>
    public static Color Clear => new(0f, 0f, 0f, 0f);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>The straight blend from <paramref name="a"/> to <paramref name="b"/>; <paramref name="t"/> is clamped to [0, 1].</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));
    }

    /// <summary>The blend without the clamp, for easing curves that overshoot their end.</summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    /// <summary>Component-wise product: a tint applied to a colour.</summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);

    public Color32 ToColor32() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"RRGGBBAA" in upper-case hexadecimal, without a leading '#'.</summary>
    public string ToHex() => ToColor32().ToHex();

    /// <summary>
    /// Reads "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA" (the '#' may be left out); a colour without alpha is opaque.
    /// Anything else is refused, leaving <paramref name="color"/> black and transparent.
    /// </summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        color = Clear;
        if (text.Length > 0 && text[0] == '#')
        {
            text = text[1..];
        }

        switch (text.Length)
        {
            case 3 or 4:
                return TryParseShort(text, out color);
            case 6 or 8:
                return TryParseLong(text, out color);
            default:
                return false;
        }
    }

    public static Color ParseHex(string text) =>
        TryParseHex(text, out var color) ? color : throw new FormatException($"'{text}' is not a hexadecimal colour");

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"RGBA({R:0.000}, {G:0.000}, {B:0.000}, {A:0.000})");

    private static bool TryParseShort(ReadOnlySpan<char> text, out Color color)
    {
        color = Clear;
        Span<byte> channels = stackalloc byte[] { 0, 0, 0, 255 };
        for (var i = 0; i < text.Length; i++)
        {
            var digit = HexDigit(text[i]);
            if (digit < 0)
            {
                return false;
            }

            // A short digit stands for itself twice: "F" is 0xFF, "8" is 0x88.
            channels[i] = (byte)(digit * 17);
        }

        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    private static bool TryParseLong(ReadOnlySpan<char> text, out Color color)
    {
        color = Clear;
        Span<byte> channels = stackalloc byte[] { 0, 0, 0, 255 };
        for (var i = 0; i < text.Length; i += 2)
        {
            var high = HexDigit(text[i]);
            var low = HexDigit(text[i + 1]);
            if (high < 0 || low < 0)
            {
                return false;
            }

            channels[i / 2] = (byte)((high * 16) + low);
        }

        color = FromBytes(channels[0], channels[1], channels[2], channels[3]);
        return true;
    }

    private static int HexDigit(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };

    private static byte ToByte(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
