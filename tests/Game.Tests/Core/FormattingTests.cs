/*
 * Pins down the pure helpers in Utils that turn times, numbers, colours and names into text, read
 * colours back from text, count skulls and shape interpolation curves. The tests share no state
 * and need no engine, so they can run in any order. Most cases sit on a boundary, where a change
 * in rounding or comparison shows first.
 */
using Korvane;
using Korvane.Core;
using Korvane.GameData;

namespace Skyraid.Tests.Game.Core;

public sealed class FormattingTests
{
    /// <summary>
    /// Units are cut off, not rounded: 119,999 ms is still 1m, and 90,000,000 ms is 25 hours, or 1d
    /// 1h. Without seconds the text never drops below 1m in these cases, and negative times count
    /// as zero.
    /// </summary>
    [Theory]
    [InlineData(0L, false, "1m")]
    [InlineData(0L, true, "0s")]
    [InlineData(-5000L, true, "0s")]
    [InlineData(59_999L, true, "59s")]
    [InlineData(60_000L, true, "1m 0s")]
    [InlineData(119_999L, false, "1m")]
    [InlineData(120_000L, false, "2m")]
    [InlineData(187_000L, true, "3m 7s")]
    [InlineData(3_600_000L, true, "1h 0m")]
    [InlineData(3_900_000L, false, "1h 5m")]
    [InlineData(90_000_000L, true, "1d 1h")]
    [InlineData(190_800_000L, false, "2d 5h")]
    public void FormatTime_shows_the_two_largest_units(long remaining, bool useSeconds, string expected) =>
        Assert.Equal(expected, Utils.FormatTime(remaining, useSeconds));

    /// <summary>
    /// The remainder is dropped, so an hour and a half reads 1h.
    /// </summary>
    [Theory]
    [InlineData(172_800_000L, "2d")]
    [InlineData(5_400_000L, "1h")]
    [InlineData(59_000L, "59s")]
    [InlineData(61_000L, "1m")]
    [InlineData(0L, "0s")]
    [InlineData(-1L, "0s")]
    public void FormatTimeSimple_shows_only_the_largest_unit(long remaining, string expected) =>
        Assert.Equal(expected, Utils.FormatTimeSimple(remaining));

    /// <summary>
    /// The suffix is chosen before rounding: 999,999 is below a million, becomes 999.999 thousand
    /// and rounds to 1,000K. long.MinValue has no positive counterpart in a long, so code that
    /// simply negates negative values would fail on it.
    /// </summary>
    [Theory]
    [InlineData(999L, true, "999")]
    [InlineData(1000L, true, "1K")]
    [InlineData(1500L, true, "1.5K")]
    [InlineData(999_999L, true, "1,000K")]
    [InlineData(1_000_000L, true, "1M")]
    [InlineData(2_345_678L, true, "2.35M")]
    [InlineData(1_234_567L, false, "1,234,567")]
    [InlineData(12_345L, false, "12,345")]
    [InlineData(-1500L, true, "-1.5K")]
    [InlineData(long.MinValue, false, "-9,223,372,036,854,775,808")]
    public void FormatNumber_groups_and_shrinks_big_numbers(long value, bool big, string expected) =>
        Assert.Equal(expected, Utils.FormatNumber(value, big));

    [Fact]
    public void FormatNumber_of_a_fraction_keeps_at_most_two_decimals()
    {
        Assert.Equal("1,234.5", Utils.FormatNumber(1234.5));
        Assert.Equal("0.33", Utils.FormatNumber(1.0 / 3));
        Assert.Equal("18,446,744,073,709,551,615", Utils.FormatNumber(ulong.MaxValue, false));
    }

    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("cash", "Cash")]
    [InlineData("x", "X")]
    [InlineData("Gold bar", "Gold bar")]
    public void UppercaseFirst_raises_only_the_first_letter(string? text, string expected) =>
        Assert.Equal(expected, Utils.UppercaseFirst(text));

    /// <summary>
    /// Both "#" and "0x" prefixes are accepted, and a missing alpha pair means opaque. The pair 80
    /// is 128, giving 128 / 255.
    /// </summary>
    [Fact]
    public void HexToColor_reads_an_optional_alpha_pair()
    {
        Assert.Equal(new Color(1f, 0f, 0f, 128 / 255f), Utils.HexToColor("#FF000080"));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), Utils.HexToColor("#00ff00"));
        Assert.Equal(new Color(10 / 255f, 143 / 255f, 159 / 255f, 51 / 255f), Utils.HexToColor("0x0a8f9f33"));
    }

    /// <summary>
    /// The three-digit shorthand is refused, not expanded.
    /// </summary>
    [Theory]
    [InlineData("#FFF")]
    [InlineData("GG0000")]
    [InlineData("")]
    public void HexToColor_refuses_a_malformed_text(string hex) =>
        Assert.Throws<FormatException>(() => Utils.HexToColor(hex));

    [Fact]
    public void Color32ToHex_writes_lower_case_with_alpha() =>
        Assert.Equal("0a8f9fff", Utils.Color32ToHex(new Color32(10, 143, 159)));

    /// <summary>
    /// Each threshold belongs to the higher count: 0.7 gives one skull, 0.85 two, and only full
    /// destruction three.
    /// </summary>
    [Theory]
    [InlineData(0.69f, 0)]
    [InlineData(0.7f, 1)]
    [InlineData(0.849f, 1)]
    [InlineData(0.85f, 2)]
    [InlineData(0.999f, 2)]
    [InlineData(1f, 3)]
    public void GetSkullCount_counts_by_the_share_destroyed(float destroyed, int skulls) =>
        Assert.Equal(skulls, Utils.GetSkullCount(destroyed));

    /// <summary>
    /// SmoothStep at 0.25 is 0.0625 * (3 - 0.5) = 0.15625, and Exponential at 0.5 is 0.5 squared.
    /// An undefined type returns the time unchanged.
    /// </summary>
    [Theory]
    [InlineData(LerpType.EaseOut, 0.5f, 0.70710677f)]
    [InlineData(LerpType.EaseIn, 0.5f, 0.29289323f)]
    [InlineData(LerpType.Exponential, 0.5f, 0.25f)]
    [InlineData(LerpType.EaseOutExponential, 0.5f, 0.5f)]
    [InlineData(LerpType.EaseInExponential, 0.5f, 0.085786425f)]
    [InlineData(LerpType.SmoothStep, 0.25f, 0.15625f)]
    [InlineData(LerpType.SmootherStep, 0.25f, 0.103515625f)]
    [InlineData((LerpType)99, 0.3f, 0.3f)]
    public void GetLerpTime_follows_the_curve(LerpType type, float t, float expected) =>
        Assert.Equal(expected, Utils.GetLerpTime(t, type), 5);

    /// <summary>
    /// Heal and FlamingArrow have display names of their own; the other two kinds here show their
    /// enum name.
    /// </summary>
    [Theory]
    [InlineData(TurretAttackType.Heal, "Repair")]
    [InlineData(TurretAttackType.FlamingArrow, "Piercing Cannon")]
    [InlineData(TurretAttackType.Cannon, "Cannon")]
    [InlineData(TurretAttackType.BlueBlocker, "BlueBlocker")]
    public void GetAttackName_falls_back_to_the_kind_name(TurretAttackType type, string expected) =>
        Assert.Equal(expected, Utils.GetAttackName(type));
}
