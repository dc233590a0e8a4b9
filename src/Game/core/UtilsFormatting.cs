using System.Globalization;
using Korvane.GameData;
using Korvane.PlayerData;

namespace Korvane.Core;

/// <summary>How game values become text and colours: times, numbers, colour codes, skulls and easing.</summary>
public static class UtilsFormatting
{
    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    extension(Utils)
    {
        /// <summary>
        /// A countdown in its two largest units ("2d 5h", "1h 5m", "3m 7s", "45s"). Without seconds anything under an
        /// hour shows whole minutes, and under two minutes shows "1m", so a timer never reads "0m" while it runs.
        /// </summary>
        public static string FormatTime(long remaining, bool useSeconds)
        {
            var ms = Math.Max(remaining, 0);
            var days = ms / Milliseconds.PerDay;
            var hours = ms / Milliseconds.PerHour % 24;
            var minutes = ms / Milliseconds.PerMinute % 60;
            var seconds = ms / Milliseconds.PerSecond % 60;
            if (days >= 1)
            {
                return string.Format(Culture, "{0}{2} {1}{3}", days, hours, "d", "h");
            }

            if (hours >= 1)
            {
                return string.Format(Culture, "{0}{2} {1}{3}", hours, minutes, "h", "m");
            }

            if (!useSeconds)
            {
                return string.Format(Culture, "{0}{1}", minutes < 2 ? 1 : minutes, "m");
            }

            return minutes >= 1
                ? string.Format(Culture, "{0}{2} {1}{3}", minutes, seconds, "m", "s")
                : string.Format(Culture, "{0}{1}", seconds, "s");
        }

        /// <summary>Only the largest non-zero unit: 90 minutes is "1h", 59 seconds "59s".</summary>
        public static string FormatTimeSimple(long remaining)
        {
            var ms = Math.Max(remaining, 0);
            var days = ms / Milliseconds.PerDay;
            var hours = ms / Milliseconds.PerHour % 24;
            var minutes = ms / Milliseconds.PerMinute % 60;
            var seconds = ms / Milliseconds.PerSecond % 60;
            if (days > 0)
            {
                return string.Format(Culture, "{0}{1}", days, "d");
            }

            if (hours > 0)
            {
                return string.Format(Culture, "{0}{1}", hours, "h");
            }

            return minutes > 0
                ? string.Format(Culture, "{0}{1}", minutes, "m")
                : string.Format(Culture, "{0}{1}", seconds, "s");
        }

        /// <summary>Groups and at most two decimals: 1234.5 is "1,234.5".</summary>
        public static string FormatNumber(double value) => value.ToString("#,0.##", Culture);

        /// <summary>
        /// Groups and no decimals; with <paramref name="useBigNumberLetter"/> thousands and millions shrink to "1.5K"
        /// and "2.35M". Counts and amounts are never negative; a negative one is shown with a minus before its digits.
        /// </summary>
        public static string FormatNumber(long value, bool useBigNumberLetter)
        {
            if (value >= 0)
            {
                return FormatNumber((ulong)value, useBigNumberLetter);
            }

            return "-" + FormatNumber((ulong)(-(value + 1)) + 1, useBigNumberLetter);
        }

        /// <inheritdoc cref="FormatNumber(long, bool)"/>
        public static string FormatNumber(ulong value, bool useBigNumberLetter)
        {
            if (!useBigNumberLetter || value < 1000)
            {
                return value.ToString("N0", Culture);
            }

            // The shrunk forms are worked in single precision, as the counters have always shown them.
            if (value < 1_000_000)
            {
                return (value / 1000f).ToString("#,0.#", Culture) + "K";
            }

            return (value / 1_000_000f).ToString("#,0.##", Culture) + "M";
        }

        public static string UppercaseFirst(string? text) =>
            string.IsNullOrEmpty(text) ? "" : char.ToUpperInvariant(text[0]) + text[1..];

        /// <summary>
        /// Reads a palette colour, "RRGGBB" or "RRGGBBAA" (any "#" and "0x" removed); without an alpha pair the colour
        /// is opaque. A malformed text is an error: the palette texts must be well formed.
        /// </summary>
        public static Color HexToColor(string hex)
        {
            var digits = hex.Replace("0x", "", StringComparison.Ordinal).Replace("#", "", StringComparison.Ordinal);
            if (digits.Length < 6 || !digits.All(char.IsAsciiHexDigit))
            {
                throw new FormatException($"'{hex}' is not a hexadecimal colour");
            }

            var alpha = digits.Length == 8 ? HexByte(digits, 6) : (byte)255;
            return new Color(HexByte(digits, 0) / 255f, HexByte(digits, 2) / 255f, HexByte(digits, 4) / 255f, alpha / 255f);
        }

        /// <summary>The four channels red, green, blue, alpha as eight lower-case hexadecimal digits.</summary>
        public static string Color32ToHex(Color32 color) =>
            string.Create(Culture, $"{color.R:x2}{color.G:x2}{color.B:x2}{color.A:x2}");

        /// <summary>Skulls of a raid by the share of the enemy base destroyed: 70 % one, 85 % two, all of it three.</summary>
        public static int GetSkullCount(float destroyed)
        {
            if (destroyed >= 1f)
            {
                return 3;
            }

            if (destroyed >= 0.85f)
            {
                return 2;
            }

            return destroyed >= 0.7f ? 1 : 0;
        }

        public static float GetLerpTime(float t, LerpType type)
        {
            var angle = t * 3.1415927f * 0.5f;
            switch (type)
            {
                case LerpType.EaseOut:
                    return MathF.Sin(angle);
                case LerpType.EaseIn:
                    return 1f - MathF.Cos(angle);
                case LerpType.Exponential:
                    return t * t;
                case LerpType.EaseOutExponential:
                    var sin = MathF.Sin(angle);
                    return sin * sin;
                case LerpType.EaseInExponential:
                    var rise = 1f - MathF.Cos(angle);
                    return rise * rise;
                case LerpType.SmoothStep:
                    return t * t * (3f - (2f * t));
                case LerpType.SmootherStep:
                    return t * t * t * ((((6f * t) - 15f) * t) + 10f);
                default:
                    return t;
            }
        }

        /// <summary>
        /// The display text of a defence's special attack or a mine's attack kind. Only some kinds have one; any
        /// other shows its own name, so a defence of a new kind never breaks the inspector.
        /// </summary>
        public static string GetAttackName(TurretAttackType type) =>
            Const.turretAttackName.TryGetValue(type, out var name) ? name : type.ToString();

        private static byte HexByte(string digits, int start) =>
            byte.Parse(digits.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, Culture);
    }
}
