/*
 * Checks colours as they pass between hex text, float channels and bytes, and how they blend and
 * multiply. TryParseHex and ParseHex are held to the same inputs: where the first returns false,
 * the second throws.
 */
namespace Skyraid.Tests.Platform.Rendering;

public sealed class ColorTests
{
    /// <summary>
    /// The leading # is optional and a missing alpha means 255. In the short forms each digit is
    /// doubled, so F80 reads as FF 88 00, which is 255, 136, 0.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 255, 0, 0, 255)]
    [InlineData("00ff00", 0, 255, 0, 255)]
    [InlineData("#56D1E0", 0x56, 0xD1, 0xE0, 255)]
    [InlineData("#0000FF80", 0, 0, 255, 128)]
    [InlineData("#F80", 255, 136, 0, 255)]
    [InlineData("f808", 255, 136, 0, 136)]
    public void Hex_codes_read_as_their_bytes(string text, int r, int g, int b, int a)
    {
        Assert.True(Color.TryParseHex(text, out var color));
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), color.ToColor32());
    }

    /// <summary>
    /// The last row has six characters after the #, so only the space makes it wrong; a number
    /// parser that skips blanks would let it through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("#")]
    [InlineData("#12")]
    [InlineData("#12345")]
    [InlineData("#GG0000")]
    [InlineData("FF0000FF00")]
    [InlineData("# FF000")]
    public void Malformed_hex_codes_are_refused(string text)
    {
        Assert.False(Color.TryParseHex(text, out var color));
        Assert.Equal(Color.Clear, color);
        Assert.Throws<FormatException>(() => Color.ParseHex(text));
    }

    [Theory]
    [InlineData("56D1E0FF")]
    [InlineData("00000000")]
    [InlineData("B0B0B07F")]
    public void Hex_text_survives_a_round_trip(string hex) => Assert.Equal(hex, Color.ParseHex(hex).ToHex());

    [Fact]
    public void Bytes_are_clamped_and_rounded()
    {
        // 1.5 and 2 clamp to 255, -0.2 to 0, and 0.5 x 255 = 127.5 rounds up to 128.
        Assert.Equal(new Color32(255, 0, 128, 255), new Color(1.5f, -0.2f, 0.5f, 2f).ToColor32());
    }

    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(2f, 1f)]
    public void Lerp_holds_the_blend_within_its_ends(float t, float expectedRed)
    {
        var blended = Color.Lerp(Color.Black, Color.Red, t);
        Assert.Equal(expectedRed, blended.R, 5);
        Assert.Equal(1f, blended.A);
    }

    [Fact]
    public void A_tint_multiplies_each_channel()
    {
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), new Color(1f, 0.5f, 0.2f, 1f) * new Color(0.5f, 0.5f, 0f, 0.5f));
    }
}
