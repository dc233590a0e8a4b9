namespace Korvane.Core.UI.Theme;

/// <summary>Which of the theme's text colours reads on a painted background.</summary>
public static partial class UITheme
{
    /// <summary>The light or the dark text colour, whichever stands out more from <paramref name="background"/>.</summary>
    public static Color TextOn(Color background) =>
        Contrast(LightText, background) >= Contrast(HeaderText, background) ? LightText : HeaderText;

    /// <summary>
    /// How far apart two colours read, from 1 (alike) to 21 (black and white): the lighter one's relative luminance
    /// over the darker one's, each lifted by 0.05 for the glare of a screen. Text wants 3 or more.
    /// </summary>
    public static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a) + 0.05f, Luminance(b) + 0.05f);
        return MathF.Max(la, lb) / MathF.Min(la, lb);
    }

    private static float Luminance(Color c) => (0.2126f * Linear(c.R)) + (0.7152f * Linear(c.G)) + (0.0722f * Linear(c.B));

    private static float Linear(float channel) => channel <= 0.04045f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
