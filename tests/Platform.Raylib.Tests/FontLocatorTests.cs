/*
 * Runs FontLocator against invented machines: one delegate says which files exist, the other gives
 * fontconfig's answer for a pattern, so no real font or process is touched. Locate returns the
 * regular and bold paths, either of which may be null.
 */
using Skyraid.Platform.Raylib;

namespace Skyraid.Tests.Platform.Raylib;

public sealed class FontLocatorTests
{
    /// <summary>
    /// The rows fix the order of preference: DejaVu wins over fontconfig's answer, a trailing
    /// newline in an answer is cut off, a bold answer equal to the regular face gives no bold, and
    /// bitmap fonts or files that are gone are passed over.
    /// </summary>
    public static TheoryData<string[], string?, string?, string?, string?> Machines => new()
    {
        // Files on the machine, fontconfig's answers for "sans" and "sans:bold", the regular face and the bold face found.
        { [FontLocator.DejaVuSans, FontLocator.DejaVuSansBold], "/other/Sans.ttf", null, FontLocator.DejaVuSans, FontLocator.DejaVuSansBold },
        { [FontLocator.DejaVuSans], null, null, FontLocator.DejaVuSans, null },
        { ["/usr/share/fonts/noto/NotoSans-Regular.ttf", "/usr/share/fonts/noto/NotoSans-Bold.ttf"], "/usr/share/fonts/noto/NotoSans-Regular.ttf\n", "/usr/share/fonts/noto/NotoSans-Bold.ttf", "/usr/share/fonts/noto/NotoSans-Regular.ttf", "/usr/share/fonts/noto/NotoSans-Bold.ttf" },
        { ["/fonts/Sans.OTF"], "/fonts/Sans.OTF", "/fonts/Sans.OTF", "/fonts/Sans.OTF", null },
        { ["/fonts/helvR12.pcf.gz"], "/fonts/helvR12.pcf.gz", null, null, null },
        { [], "/gone/Sans.ttf", null, null, null },
        { [@"C:\Windows\Fonts\segoeui.ttf"], null, null, @"C:\Windows\Fonts\segoeui.ttf", null },
        { [], null, null, null, null },
    };

    [Theory]
    [MemberData(nameof(Machines))]
    public void The_first_usable_scalable_font_is_found(string[] files, string? sans, string? sansBold, string? regular, string? bold)
    {
        var present = new HashSet<string>(files);
        // Any pattern but "sans" gets the bold answer.
        var locator = new FontLocator(present.Contains, pattern => pattern == "sans" ? sans : sansBold);
        Assert.Equal(new FontFiles(regular, bold), locator.Locate());
    }

    [Fact]
    public void Without_fontconfig_the_search_goes_on_to_the_system_fonts()
    {
        var locator = new FontLocator(path => path == "/Library/Fonts/Arial.ttf", _ => null);
        Assert.Equal("/Library/Fonts/Arial.ttf", locator.Locate().Regular);
    }
}
