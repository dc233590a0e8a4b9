/*
 * Pins the generator's exact output and the limits on its seeds and ranges. The tests read the
 * public state next to the returned values, because state shows how many values a call consumed,
 * which a result alone can't tell. NextInt advances the state and returns it, and NextRange draws
 * through the same state, repeating the draw when a value can't be mapped evenly. The first three
 * values of seed 1 are the reference for the range tests too.
 */
using Korvane;

namespace Skyraid.Tests.Game.Core;

public class RandomNumberGeneratorTests
{
    private const long M = Utils.RandomNumberGenerator.m;

    [Fact]
    public void A_seed_gives_its_fixed_sequence()
    {
        var generator = new Utils.RandomNumberGenerator(1);

        Assert.Equal([1015568748L, 1586792639L, 321897341L], new[] { generator.NextInt(), generator.NextInt(), generator.NextInt() });
        Assert.Equal(321897341, generator.state);
        Assert.Equal(1013904223, new Utils.RandomNumberGenerator(0).NextInt());
    }

    /// <summary>
    /// A value's place in the whole range picks the result, not its remainder: the last digits of
    /// the three values are 8, 9 and 1, yet the draws are 4, 7 and 1.
    /// </summary>
    [Fact]
    public void Ranges_are_drawn_by_buckets_with_both_ends_included()
    {
        var digits = new Utils.RandomNumberGenerator(1);
        Assert.Equal([4L, 7L, 1L], new[] { digits.NextRange(0, 9), digits.NextRange(0, 9), digits.NextRange(0, 9) });

        var coin = new Utils.RandomNumberGenerator(1);
        Assert.Equal([0L, 1L], new[] { coin.NextRange(0, 1), coin.NextRange(0, 1) });
    }

    /// <summary>
    /// The answer is known beforehand, but the state still moves, so the later sequence does not
    /// depend on whether a span happened to hold one value.
    /// </summary>
    [Fact]
    public void A_single_value_span_consumes_one_value()
    {
        var generator = new Utils.RandomNumberGenerator(1);

        Assert.Equal(5, generator.NextRange(5, 5));
        Assert.Equal(1015568748, generator.state);
    }

    [Fact]
    public void A_value_in_the_incomplete_last_bucket_is_drawn_again()
    {
        // With 2^30 + 1 values a bucket holds one value and everything from 2^30 + 1 on is rejected:
        // the second value of seed 1 (1586792639) is skipped.
        var generator = new Utils.RandomNumberGenerator(1);

        Assert.Equal(1015568748, generator.NextRange(0, 1 << 30));
        Assert.Equal(321897341, generator.NextRange(0, 1 << 30));
        Assert.Equal(321897341, generator.state);
    }

    /// <summary>
    /// The bounds are inclusive, so 10 to 10 + M - 2 holds M - 1 values. Each bucket is one value
    /// wide and the first draw is simply added to the minimum.
    /// </summary>
    [Fact]
    public void The_widest_span_the_generator_can_draw_evenly_still_works()
    {
        var generator = new Utils.RandomNumberGenerator(1);

        Assert.Equal(1015568748 + 10, generator.NextRange(10, 10 + M - 2));
    }

    /// <summary>
    /// The first two spans are empty. 0 to M - 1 holds M values, one more than the widest allowed,
    /// and in the last row max - min overflows a long. The unchanged state of 7 shows that the
    /// check comes before any draw.
    /// </summary>
    [Theory]
    [InlineData(0L, -1L)]
    [InlineData(5L, 4L)]
    [InlineData(0L, M - 1)]
    [InlineData(-10L, M)]
    [InlineData(long.MinValue, long.MaxValue)]
    public void A_span_that_is_empty_or_too_wide_is_refused_without_drawing(long min, long max)
    {
        var generator = new Utils.RandomNumberGenerator(7);

        Assert.Throws<ArgumentOutOfRangeException>(() => generator.NextRange(min, max));
        Assert.Equal(7, generator.state);
    }

    [Fact]
    public void No_seed_starts_somewhere_random_and_never_keeps_the_no_seed_mark()
    {
        var first = new Utils.RandomNumberGenerator(Utils.RandomNumberGenerator.NoSeed);
        var second = new Utils.RandomNumberGenerator(Utils.RandomNumberGenerator.NoSeed);

        Assert.InRange(first.state, 0, M - 1);
        Assert.NotEqual(first.state, second.state);
    }

    /// <summary>
    /// The rows cover negative seeds and seeds from M upwards, including both ends of long.
    /// </summary>
    [Theory]
    [InlineData(-5L)]
    [InlineData(long.MinValue)]
    [InlineData(M)]
    [InlineData(long.MaxValue)]
    public void A_seed_out_of_range_is_brought_into_it_so_draws_stay_in_their_span(long seed)
    {
        var generator = new Utils.RandomNumberGenerator(seed);

        Assert.InRange(generator.state, 0, M - 1);
        for (var i = 0; i < 20; i++)
        {
            Assert.InRange(generator.NextRange(3, 9), 3, 9);
        }
    }
}
