using Korvane;
using Korvane.Core;
using Korvane.Core.UI.Widgets;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Base.Stations;

/// <summary>
/// A countdown's text is written exactly when what it shows changes: never stale across the day, hour and minute
/// boundaries, and not written again while it would read the same (a countdown of hours once a minute).
/// </summary>
[Collection("Engine")]
public sealed class CountdownReadingTests
{
    private const long Second = 1000;
    private const long Minute = 60 * Second;
    private const long Hour = 60 * Minute;
    private const long Day = 24 * Hour;

    [Theory]
    [InlineData(true, Day + (2 * Minute))]
    [InlineData(true, Hour + (2 * Minute))]
    [InlineData(true, 2 * Minute)]
    [InlineData(false, Day + (2 * Minute))]
    [InlineData(false, Hour + (2 * Minute))]
    [InlineData(false, 3 * Minute)]
    public void The_text_is_written_when_and_only_when_it_reads_differently(bool useSeconds, long from)
    {
        Engine.Reset();
        var label = new GameObject("Countdown").AddComponent<Label>();
        var countdown = default(CountdownText);
        string? previous = null;
        var writes = 0;
        for (var left = from; left >= from - (5 * Minute) && left >= 0; left -= 250)
        {
            var expected = Utils.FormatTime(left, useSeconds);
            label.Text = "untouched";
            countdown.Show(label, left, useSeconds);
            if (expected == previous)
            {
                Assert.Equal("untouched", label.Text);
            }
            else
            {
                Assert.Equal(expected, label.Text);
                writes++;
            }

            previous = expected;
        }

        Assert.InRange(writes, 2, 5 * 60 * 4);
    }
}
