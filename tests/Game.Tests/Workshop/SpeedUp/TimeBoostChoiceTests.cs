/*
 * Feeds TimeBoostChoice a time left in milliseconds, the boosts owned and the minutes each boost
 * gives, and checks how many of each it proposes. The arrays are parallel, with the boost id as
 * index. Fixed cases pin down single rules such as the 59 s tolerance, and a sweep over many times
 * checks coverage and waste without naming the expected set.
 */
using Korvane.Workshop.SpeedUp;

namespace Skyraid.Tests.Game.Workshop.SpeedUp;

/// <summary>The choice of time boosts for a timer: the greedy step, the exact search for the rest, and the trim.</summary>
public sealed class TimeBoostChoiceTests
{
    private const long Second = 1_000;
    private const long Minute = 60_000;
    /// <summary>
    /// 25 of these are 2,160,000,000 ms, just above the largest 32-bit int (2,147,483,647), which
    /// is what the last case relies on.
    /// </summary>
    private const long Day = 86_400_000;

    private static readonly int[] FiveFifteenSixty = [5, 15, 60];

    /// <summary>
    /// Each row holds a label, the time left, the minutes per id, the owned count per id and the
    /// expected count per id. At 14 min 1 ms a quarter hour would be 59,999 ms too long, past the
    /// 59 s allowed, so three 5-minute units are expected instead.
    /// </summary>
    public static TheoryData<string, long, int[], int[], int[]> Cases => new()
    {
        // The greedy step passes the hour (50 min + 59 s is short of it), takes the rest, leaves 5 minutes to the
        // search, which only the hour covers; the trim then takes every shorter unit back.
        { "the worked case", 50 * Minute, FiveFifteenSixty, [3, 2, 1], [0, 0, 1] },
        { "owned boosts that do not cover the time are all proposed", 200 * Minute, FiveFifteenSixty, [3, 2, 1], [3, 2, 1] },
        { "nothing left proposes nothing", 0, FiveFifteenSixty, [1, 1, 1], [0, 0, 0] },
        { "a minute covers 30 seconds within the tolerance", 30 * Second, [1], [2], [1] },
        { "two minutes take exactly two one-minute units", 2 * Minute, [1], [5], [2] },
        { "a quarter hour covers 14 min 1 s within the 59 s", (14 * Minute) + Second, FiveFifteenSixty, [3, 1, 0], [0, 1, 0] },
        { "but not 14 min and a millisecond: the tolerance is not a whole minute", (14 * Minute) + 1, FiveFifteenSixty, [3, 1, 0], [3, 0, 0] },
        { "the search completes what the greedy step left", 16 * Minute, FiveFifteenSixty, [3, 1, 0], [1, 1, 0] },
        { "only units longer than the time left", 10 * Minute, FiveFifteenSixty, [0, 0, 2], [0, 0, 1] },
        { "the search keeps the least overshoot", 21 * Minute, [5, 15, 60, 180], [2, 1, 1, 0], [2, 1, 0, 0] },
        { "a boost the title data does not list is never proposed", 4 * Minute, [5], [0, 3], [0, 0] },
        { "a timer beyond what the search counts still gets a covering set", 25 * Day, [30 * 24 * 60], [1], [1] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_chosen_set_covers_the_time_left_with_little_waste(string name, long remaining, int[] minutes, int[] owned, int[] chosen)
    {
        // The name only labels the case in the test output.
        Assert.NotNull(name);
        Assert.Equal(chosen, TimeBoostChoice.SelectBoosts(remaining, owned, minutes));
    }

    [Fact]
    public void Whenever_the_owned_boosts_cover_the_time_the_proposal_does_and_no_shortest_unit_is_spare()
    {
        int[] owned = [3, 2, 1];
        var total = TimeBoostChoice.GetTotalTimeFromSelected(owned, FiveFifteenSixty);
        // The owned boosts add up to 105 minutes. A step of 67 s, not a whole minute, lets the
        // times fall at differing seconds within the minute.
        for (var remaining = 0L; remaining < total; remaining += Minute + (7 * Second))
        {
            // Passes a copy, so the comparison with owned below reads the counts as they were.
            var chosen = TimeBoostChoice.SelectBoosts(remaining, [.. owned], FiveFifteenSixty);
            var covered = TimeBoostChoice.GetTotalTimeFromSelected(chosen, FiveFifteenSixty);

            Assert.True(covered >= remaining, $"{remaining} ms left: {covered} ms proposed");
            Assert.All(chosen.Zip(owned), static p => Assert.InRange(p.First, 0, p.Second));
            // The minutes rise with the id, so the first id with a count is the shortest unit
            // chosen; it is -1 when nothing is chosen, as at 0 ms left.
            var lowest = Array.FindIndex(chosen, static c => c > 0);
            if (lowest >= 0)
            {
                // Taking one such unit away must leave less than the time left.
                Assert.True(covered - (FiveFifteenSixty[lowest] * Minute) < remaining, $"{remaining} ms left: a unit of id {lowest} is spare");
            }
        }
    }

    [Fact]
    public void The_total_of_a_selection_counts_in_64_bits()
    {
        // The product is 8,640,000,000,000 ms, far beyond 32 bits.
        Assert.Equal(300_000L * 480 * Minute, TimeBoostChoice.GetTotalTimeFromSelected([0, 300_000], [5, 480]));
    }
}
