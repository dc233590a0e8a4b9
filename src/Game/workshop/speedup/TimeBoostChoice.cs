using Korvane.PlayerData;

namespace Korvane.Workshop.SpeedUp;

/// <summary>
/// The set of owned time boosts that covers a timer's time left with the least waste. Pure work on copied counts
/// and the title data's durations, so it runs on a worker task while the frame goes on.
/// </summary>
public static class TimeBoostChoice
{
    /// <summary>The greedy step takes a unit that overshoots what is still to cover by at most this much (ms).</summary>
    public const long GreedyTolerance = 59_000;

    /// <summary>What the exact search answers for a target the units left cannot cover.</summary>
    public const int Uncoverable = 1_073_741_823;

    /// <summary>The memo's first size; searches after the greedy step stay within it.</summary>
    private const int MemoCapacity = 4098;

    /// <summary>
    /// The units to spend per time-boost id on <paramref name="remainingMs"/>: every owned unit when together they
    /// do not cover it, else a covering set found greedily from the longest boosts, completed by an exact search,
    /// then trimmed from the shortest boosts while it still covers.
    /// </summary>
    /// <param name="owned">The owned units per id, a copy the choice uses up.</param>
    /// <param name="minutes">Each id's duration in minutes.</param>
    public static int[] SelectBoosts(long remainingMs, int[] owned, int[] minutes)
    {
        ArgumentNullException.ThrowIfNull(owned);
        ArgumentNullException.ThrowIfNull(minutes);
        var n = owned.Length;

        // A boost the title data does not list would be refused by the rules: it is not offered.
        for (var i = minutes.Length; i < n; i++)
        {
            owned[i] = 0;
        }

        var units = new List<int>();
        long total = 0;
        for (var i = 0; i < n; i++)
        {
            for (var k = 0; k < owned[i]; k++)
            {
                units.Add(i);
                total += Duration(minutes, i);
            }
        }

        if (total <= remainingMs)
        {
            return (int[])owned.Clone();
        }

        var selected = new int[n];
        var left = remainingMs;
        for (var i = n - 1; i >= 0; i--)
        {
            var duration = Duration(minutes, i);
            while (left + GreedyTolerance >= duration && owned[i] > 0)
            {
                owned[i]--;
                selected[i]++;
                units.Remove(i);
                left -= duration;
                if (left <= 0)
                {
                    break;
                }
            }
        }

        if (left > int.MaxValue)
        {
            // Beyond what the exact search counts in: every unit left goes in (together they cover, as the total
            // passed the time left), and the trim takes back what is not needed.
            foreach (var id in units)
            {
                selected[id]++;
            }
        }
        else if (left > 0)
        {
            var result = new List<int>();
            var best = int.MinValue;
            MinSum(units, 0, (int)left, minutes, new Dictionary<(int, int), int>(MemoCapacity), new List<int>(), ref result, ref best);
            foreach (var id in result)
            {
                selected[id]++;
            }
        }

        Trim(selected, remainingMs, minutes);
        return selected;
    }

    /// <summary>
    /// The depth-first search over <paramref name="units"/> from <paramref name="index"/>, skip before take, that
    /// keeps in <paramref name="result"/> the first set found with the least overshoot of <paramref name="m"/> ms.
    /// The value answered only feeds the memo: a state seen again reaches no overshoot its first visit missed.
    /// </summary>
    public static int MinSum(List<int> units, int index, int m, int[] minutes, Dictionary<(int, int), int> memo, List<int> list, ref List<int> result, ref int best)
    {
        ArgumentNullException.ThrowIfNull(units);
        ArgumentNullException.ThrowIfNull(memo);
        ArgumentNullException.ThrowIfNull(list);
        if (m <= 0)
        {
            if (best < m)
            {
                best = m;
                result = [.. list];
            }

            return m;
        }

        if (index == units.Count)
        {
            return Uncoverable;
        }

        if (memo.TryGetValue((index, m), out var known))
        {
            return known;
        }

        var d = (int)Math.Min(Duration(minutes, units[index]), int.MaxValue);
        var skipValue = MinSum(units, index + 1, m, minutes, memo, list, ref result, ref best);
        list.Add(units[index]);
        var takeValue = MinSum(units, index + 1, m - d, minutes, memo, list, ref result, ref best);
        list.RemoveAt(list.Count - 1);
        var value = (int)Math.Min(skipValue, (long)takeValue + d);
        memo[(index, m)] = value;
        return value;
    }

    /// <summary>The time the selected units take off a timer, in ms.</summary>
    public static long GetTotalTimeFromSelected(int[] selected, int[] minutes)
    {
        ArgumentNullException.ThrowIfNull(selected);
        long total = 0;
        for (var i = 0; i < selected.Length; i++)
        {
            total += Duration(minutes, i) * selected[i];
        }

        return total;
    }

    /// <summary>Takes units away from the lowest ids first, stopping before the set would no longer cover the time left.</summary>
    private static void Trim(int[] selected, long remainingMs, int[] minutes)
    {
        while (Array.FindIndex(selected, static c => c > 0) is var id and >= 0)
        {
            selected[id]--;
            if (GetTotalTimeFromSelected(selected, minutes) < remainingMs)
            {
                selected[id]++;
                return;
            }
        }
    }

    private static long Duration(int[] minutes, int id) => id < minutes.Length ? minutes[id] * Milliseconds.PerMinute : 0L;
}
