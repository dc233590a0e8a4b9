/*
 * Checks how Engine.RunFrame advances the values of GameTime, and how Engine.Reset puts them back.
 * Game time follows the scaled frame length, unscaled time the plain length, and
 * RealtimeSinceStartup the clock handed to Reset. That state is static, so each test resets it
 * before reading.
 */
using Skyraid.Platform.Timing;

namespace Skyraid.Tests.Platform.Timing;

public sealed class GameTimeTests
{
    /// <summary>
    /// Starts away from zero, so a real time of 0 after Reset shows that the start is subtracted.
    /// </summary>
    private readonly FakeClock clock = new() { RealSeconds = 100 };


    /// <summary>
    /// A negative, NaN or infinite scale acts as 0, and a negative or NaN length counts as no time
    /// at all. The frame itself is still counted.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f, 0.5f)]
    [InlineData(0f, 0.5f, 0f, 0.5f)]
    [InlineData(-1f, 0.5f, 0f, 0.5f)]
    [InlineData(float.NaN, 0.5f, 0f, 0.5f)]
    [InlineData(float.PositiveInfinity, 0.5f, 0f, 0.5f)]
    [InlineData(1f, -0.5f, 0f, 0f)]
    [InlineData(1f, float.NaN, 0f, 0f)]
    public void A_frame_advances_game_time_by_the_scaled_length_and_real_time_by_the_length(float timeScale, float length, float delta, float unscaledDelta)
    {
        Engine.Reset(clock);
        GameTime.TimeScale = timeScale;

        Engine.RunFrame(length);
        Engine.RunFrame(length);

        Assert.Equal(delta, GameTime.DeltaTime);
        Assert.Equal(unscaledDelta, GameTime.UnscaledDeltaTime);
        Assert.Equal(2 * delta, GameTime.Time, 1e-6);
        Assert.Equal(2 * unscaledDelta, GameTime.UnscaledTime, 1e-6);
        Assert.Equal(2, GameTime.FrameCount);
    }

    [Fact]
    public void Real_time_counts_from_the_reset_and_moves_within_a_frame()
    {
        Engine.Reset(clock);
        Assert.Equal(0, GameTime.RealtimeSinceStartup);

        // No frame runs here: 101.5 - 100 gives 1.5 from the clock alone.
        clock.RealSeconds = 101.5;

        Assert.Equal(1.5, GameTime.RealtimeSinceStartup, 1e-9);
    }

    [Fact]
    public void Reset_puts_the_clock_back_before_the_first_frame()
    {
        Engine.Reset(clock);
        GameTime.TimeScale = 0.5f;
        clock.RunFrames(3, 0.1f);

        Engine.Reset(clock);

        Assert.Equal((0L, 0.0, 0.0, 1f), (GameTime.FrameCount, GameTime.Time, GameTime.UnscaledTime, GameTime.TimeScale));
        Assert.Equal(0, GameTime.RealtimeSinceStartup);
    }
}
