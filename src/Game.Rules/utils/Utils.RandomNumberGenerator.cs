namespace Korvane;

public static partial class Utils
{
    /// <summary>
    /// The seeded generator behind every random economy outcome. The backend draws with the same arithmetic from the
    /// same seed, so a rule that makes the same calls in the same order reaches the backend's result. Callers store
    /// <see cref="state"/> back into the record's seed field after drawing.
    /// </summary>
    public sealed class RandomNumberGenerator
    {
        public const long m = 2147483647;
        public const long a = 1664525;
        public const long c = 1013904223;

        /// <summary>A seed that asks for a fresh random start instead of a stored one.</summary>
        public const long NoSeed = -1;

        /// <summary>The last value produced; initially the seed. Always in 0 .. m - 1.</summary>
        public long state;

        public RandomNumberGenerator(long seed)
        {
            // Seeds outside 0 .. m - 1 are brought into it: a negative state would keep its sign through the truncated
            // remainder and make NextRange answer below its minimum. Seeds in range are kept as they are.
            // NoSeed is the one place an unseeded start is asked for; nothing that both sides must agree on uses it.
#pragma warning disable RS0030
            state = seed == NoSeed ? Random.Shared.NextInt64(0, m) : ((seed % m) + m) % m;
#pragma warning restore RS0030
        }

        public long NextInt()
        {
            var t = unchecked((a * state) + c);
            state = t % m;
            return state;
        }

        /// <summary>A value in <paramref name="min"/> .. <paramref name="max"/>, both ends included; may consume more than one value.</summary>
        /// <exception cref="ArgumentOutOfRangeException">
        /// the span holds no value (max below min) or more values than the generator can draw evenly (m - 1), which
        /// would otherwise answer outside the span or never return.
        /// </exception>
        public long NextRange(long min, long max)
        {
            var span = (Int128)max - min + 1;
            if (span < 1 || span >= m)
            {
                throw new ArgumentOutOfRangeException(
                    nameof(max),
                    $"cannot draw from {min} .. {max}: the span must hold 1 to {m - 1} values");
            }

            var range = (double)(long)span;
            var bucket = Math.Floor(((double)m - 1.0) / range);
            var limit = bucket * range;
            long v;
            do
            {
                v = NextInt();
            }
            while (v >= limit);

            return min + (long)Math.Floor(v / bucket);
        }
    }
}
