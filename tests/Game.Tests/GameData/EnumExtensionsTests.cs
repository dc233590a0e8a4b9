/*
 * Checks two enum helpers: splitting a combined flags value into its single flags, and turning a
 * member name into words for display.
 */
using Korvane.GameData;

namespace Skyraid.Tests.Game.GameData;

public class EnumExtensionsTests
{
    /// <summary>
    /// The values jump from 4 to 64, so the splitting has to cope with bits that have no member.
    /// </summary>
    [Flags]
    private enum Parts
    {
        ALL = 1,
        HC = 2,
        SC = 4,
        BUILDING = 64,
    }

    [Fact]
    public void FlagsComeOutInAscendingOrder()
    {
        Assert.Equal([Parts.SC, Parts.BUILDING], (Parts.BUILDING | Parts.SC).GetFlags());
        Assert.Equal([Parts.ALL], Parts.ALL.GetFlags());
    }

    /// <summary>
    /// A space goes between words, but a run of capitals such as AOE stays whole and a digit stays
    /// with its word.
    /// </summary>
    [Theory]
    [InlineData(BoostType.HeliAttack, "Heli Attack")]
    [InlineData(HeliAbility.ChainLightning2, "Chain Lightning2")]
    [InlineData(HeliAbilityFamily.AOE, "AOE")]
    [InlineData(HeliRarity.common, "common")]
    public void PrettyNameSpacesWords(Enum value, string expected) => Assert.Equal(expected, value.ToPrettyString());
}
