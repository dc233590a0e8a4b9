using Korvane.Core;
using Korvane.GameData;
using Skyraid.Platform.UI;
using Xunit;

namespace Skyraid.Tests.Game.Core;

public sealed class PaletteTests
{
    public static TheoryData<string, int, int> Lists()
    {
        var palette = new ColorsData();
        return new()
        {
            { nameof(HeliTier), Enum.GetValues<HeliTier>().Length, palette.tier.Distinct().Count() },
            { nameof(HeliRarity), Enum.GetValues<HeliRarity>().Length, palette.rarity.Distinct().Count() },
            { nameof(HeliAbilityColor), Enum.GetValues<HeliAbilityColor>().Length, palette.abilities.Distinct().Count() },
        };
    }

    /// <summary>Cards tell tiers apart by their border and icons abilities by their tint: no two values may share a colour, and none may fall back to the last one.</summary>
    [Theory]
    [MemberData(nameof(Lists))]
    public void Every_value_has_a_colour_of_its_own(string list, int values, int distinctColours) =>
        Assert.True(values == distinctColours, $"{list}: {values} values, {distinctColours} distinct colours");

    [Fact]
    public void An_ability_without_a_colour_is_drawn_untinted() =>
        Assert.Equal(Color.White, new ColorsData().GetAbilityColor(HeliAbilityColor.None));
}
