using RenderingColor = Skyraid.Platform.Rendering.Color;
using UIColor = Skyraid.Platform.UI.Color;

namespace Skyraid.Platform.Raylib;

/// <summary>Engine colours as Raylib's four bytes: each channel clamped to [0, 1] and rounded to the nearest byte.</summary>
public static class RaylibColors
{
    public static Raylib_cs.Color ToRaylib(RenderingColor color) => Make(color.R, color.G, color.B, color.A);

    public static Raylib_cs.Color ToRaylib(UIColor color) => Make(color.R, color.G, color.B, color.A);

    private static Raylib_cs.Color Make(float r, float g, float b, float a) => new(ToByte(r), ToByte(g), ToByte(b), ToByte(a));

    private static byte ToByte(float channel) => float.IsNaN(channel) ? (byte)0 : (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
