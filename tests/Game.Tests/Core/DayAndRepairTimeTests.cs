/*
 * Checks the day and week boundaries, computed in Unix milliseconds at UTC midnight, and the
 * building repair time, which is a health part shifted slightly by the building's id.
 */
using Korvane;

namespace Skyraid.Tests.Game.Core;

public sealed class DayAndRepairTimeTests
{
    private static readonly long Midnight = new DateTimeOffset(2024, 3, 10, 0, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
    private const long Day = 86_400_000;

    [Fact]
    public void GetNextDayTimestamp_is_the_following_midnight()
    {
        Assert.Equal(Midnight, Utils.GetNextDayTimestamp(Midnight - 1));
        Assert.Equal(Midnight + Day, Utils.GetNextDayTimestamp(Midnight));
        Assert.Equal(Midnight + Day, Utils.GetNextDayTimestamp(Midnight + (Day / 2)));
    }

    /// <summary>
    /// Seven days are counted from the start of the current day: one millisecond before midnight
    /// still belongs to the previous day, so the result is only six days after that midnight.
    /// </summary>
    [Fact]
    public void GetNextWeekTimestamp_is_midnight_seven_days_ahead()
    {
        Assert.Equal(Midnight + (7 * Day), Utils.GetNextWeekTimestamp(Midnight));
        Assert.Equal(Midnight + (6 * Day), Utils.GetNextWeekTimestamp(Midnight - 1));
    }

    /// <summary>
    /// At 500 and 1000 health the health part is 7943. The id 0xBB9 is 3001 and adds 1, while
    /// sixteen F digits read as the signed value -1 and take 1 off.
    /// </summary>
    [Theory]
    [InlineData(500, "0000000000000BB9", 7944L)]
    [InlineData(1000, "0000000000000000", 7943L)]
    [InlineData(2000, "0000000000000BB8", 9779L)]
    [InlineData(1000, "FFFFFFFFFFFFFFFF", 7942L)]
    public void GetBuildingRepairTime_spreads_by_the_hexadecimal_id(int hp, string id, long expected) =>
        Assert.Equal(expected, Utils.GetBuildingRepairTime(hp, id));

    /// <summary>
    /// The last id has seventeen hexadecimal digits and overflows 64 bits; like text that is not
    /// hexadecimal, empty or null, it adds nothing and does not throw.
    /// </summary>
    [Theory]
    [InlineData("dummy0f8fad5b-d9cb-469f-a165-70867728950e")]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("10000000000000000")]
    public void GetBuildingRepairTime_of_an_id_that_is_no_backend_id_is_the_health_part_alone(string? id) =>
        Assert.Equal(7943L, Utils.GetBuildingRepairTime(500, id));
}
