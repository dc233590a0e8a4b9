namespace Skyraid.Platform.Raylib;

/// <summary>Engine colours as Raylib's four bytes: each channel clamped to [0, 1] and rounded to the nearest byte.</summary>
public static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(Color color) => new(ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    private static byte ToByte(float channel) => float.IsNaN(channel) ? (byte)0 : (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
