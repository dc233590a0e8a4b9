using System.Globalization;
using System.Text;

namespace Skyraid.Backend.Functions.Direct;

/// <summary>
/// The names a player may take: 3 to 16 characters once trimmed, at least three of them visible, with no control
/// characters, no angle brackets (screens show names inside markup) and no bidirectional controls (they reorder the
/// text around a name on every screen that shows it). Names are unique by what a reader sees: letter case and
/// invisible characters do not tell two apart.
/// </summary>
public static class PlayerNames
{
    public const int ShortestName = 3;
    public const int LongestName = 16;
    public const int FewestVisible = 3;

    public static bool IsAcceptable(string trimmed) =>
        trimmed.Length is >= ShortestName and <= LongestName
        && !trimmed.Any(static c => char.IsControl(c) || c is '<' or '>' || IsBidiControl(c))
        && trimmed.EnumerateRunes().Count(IsVisible) >= FewestVisible;

    /// <summary>The form in which names are compared: the visible characters only, in lower case.</summary>
    public static string Key(string name) =>
        string.Concat(name.EnumerateRunes().Where(static r => Rune.GetUnicodeCategory(r) != UnicodeCategory.Format).Select(static r => r.ToString()))
            .ToLowerInvariant();

    private static bool IsBidiControl(char c) => c is '\u061C' or '\u200E' or '\u200F' or (>= '\u202A' and <= '\u202E') or (>= '\u2066' and <= '\u2069');

    private static bool IsVisible(Rune rune) =>
        !Rune.IsWhiteSpace(rune) && !IsBlankLetter(rune) && Rune.GetUnicodeCategory(rune) switch
        {
            UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark
                or UnicodeCategory.SpaceSeparator or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator
                or UnicodeCategory.Surrogate or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned => false,
            _ => true,
        };

    /// <summary>Fillers that count as letters or symbols yet draw nothing: the Hangul fillers and the blank Braille cell.</summary>
    private static bool IsBlankLetter(Rune rune) => rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;
}
