namespace Korvane.PlayerData;

/// <summary>How far back a mine's claim time lies for the stock it holds.</summary>
internal static class MineProduction
{
    /// <summary>
    /// The time (ms) a mine producing <paramref name="rate"/> units an hour takes to produce <paramref name="stock"/>.
    /// A full storage of a slow mine is hundreds of hours, beyond a 32-bit count of milliseconds, so the time is
    /// kept in 64 bits.
    /// </summary>
    public static long TimeToProduce(long stock, float rate)
    {
        if (stock <= 0 || !(rate > 0))
        {
            return 0;
        }

        return (long)Math.Floor(stock * (double)Milliseconds.PerHour / rate);
    }
}
