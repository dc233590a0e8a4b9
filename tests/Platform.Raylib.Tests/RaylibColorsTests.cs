/*
 * Checks how float colour channels become bytes: scaled by 255, rounded and held to 0 to 255, with
 * NaN giving 0. For example, 0.5 gives 127.5 and so 128, while 0.001 gives 0.255 and so 0.
 */
using Skyraid.Platform.Raylib;

namespace Skyraid.Tests.Platform.Raylib;

public sealed class RaylibColorsTests
{
    [Theory]
    [InlineData(1f, 0f, 0.5f, 1f, 255, 0, 128, 255)]
    [InlineData(2f, -1f, 0.2f, 0f, 255, 0, 51, 0)]
    [InlineData(float.NaN, 0.999f, 0.001f, 0.5f, 0, 255, 0, 128)]
    public void Channels_are_clamped_and_rounded_to_bytes(float r, float g, float b, float a, int er, int eg, int eb, int ea)
    {
        var expected = new Raylib_cs.Color((byte)er, (byte)eg, (byte)eb, (byte)ea);
        AssertSame(expected, RaylibColors.ToRaylib(new Color(r, g, b, a)));
    }

    private static void AssertSame(Raylib_cs.Color expected, Raylib_cs.Color actual) =>
        Assert.Equal((expected.R, expected.G, expected.B, expected.A), (actual.R, actual.G, actual.B, actual.A));
}
