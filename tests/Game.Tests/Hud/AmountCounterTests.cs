/*
 * Drives the counter frame by frame and reads its number, text and fill at chosen moments. The
 * constructor resets the engine, builds one object with a label and a child image, and attaches
 * the counter to both. Tests then call SetAmount and let the host run: 30 frames are half a roll,
 * and 62 or 70 are safely past its end. The first SetAmount also rolls, so tests that need a
 * settled start wait for that roll to finish.
 */
using Korvane.Base.Hud;
using Skyraid.Platform;
using Skyraid.Platform.Hosting;
using Skyraid.Platform.Scene;
using Skyraid.Platform.UI;

namespace Skyraid.Tests.Game.Hud;

/// <summary>The rolling counter on a host stepping 60 frames a second: what it shows as a roll goes, for amounts small and past 32 bits.</summary>
[Collection("Engine")]
public sealed class AmountCounterTests
{
    private readonly HeadlessHost host;
    private readonly UIAmountAnimatedChange counter;

    public AmountCounterTests()
    {
        // The engine state is shared by the tests, so it is reset before the new host and objects
        // are made.
        Engine.Reset();
        host = HeadlessHost.WithFixedStep();
        var root = new GameObject("Counter");
        var text = root.AddComponent<Label>();
        var fill = new GameObject("Fill", root.Transform).AddComponent<Image>();
        fill.Type = ImageType.Filled;
        counter = (UIAmountAnimatedChange)root.AddComponent(new UIAmountAnimatedChange { text = text, fill = fill });
        host.RunFrame();
    }

    /// <summary>
    /// Five billion is above int.MaxValue (2,147,483,647), so a 32-bit step in the roll or the text
    /// would show. With letters it is written in millions, as "5,000M".
    /// </summary>
    public static TheoryData<string, long, long, bool, string> Rolls => new()
    {
        // case, from, to, letters, the text at the end
        { "thousands with letters", 1_200, 2_500, true, "2.5K" },
        { "thousands without letters", 1_200, 2_500, false, "2,500" },
        { "under a thousand with letters", 10, 999, true, "999" },
        { "past 32 bits without letters", 2_000_000_000, 5_000_000_000, false, "5,000,000,000" },
        { "past 32 bits with letters", 2_000_000_000, 5_000_000_000, true, "5,000M" },
        { "down past 32 bits", 9_000_000_000, 3_000_000_000, false, "3,000,000,000" },
    };

    [Theory]
    [MemberData(nameof(Rolls))]
    public void A_roll_runs_one_second_through_the_values_between_and_ends_on_the_target(string name, long from, long to, bool letters, string end)
    {
        counter.useBigNumberLetter = letters;
        counter.SetAmount(from, 0f);
        host.RunFrames(70);
        counter.SetAmount(to, 0.5f);

        host.RunFrames(30);
        Assert.True(counter.Rolling, name);
        var halfWay = from + ((to - from) / 2);
        // For 1,200 to 2,500 the middle is 1,850 and the margin a twentieth of the distance, 65,
        // so 1,785 to 1,915 passes.
        Assert.InRange(counter.ShownAmount, Math.Min(halfWay, to) - Math.Abs(to - from) / 20, Math.Max(halfWay, from) + Math.Abs(to - from) / 20);
        Assert.InRange(counter.fill!.FillAmount, 0.2f, 0.3f);

        // 62 frames in total, two past the second, leave room for rounding in the frame times.
        host.RunFrames(32);
        Assert.False(counter.Rolling);
        Assert.Equal((to, end, 0.5f), (counter.ShownAmount, counter.text!.Text, counter.fill.FillAmount));
    }

    /// <summary>
    /// Before any amount was set the counter stands at -1, so even an amount of 0 is a change and
    /// starts a roll.
    /// </summary>
    [Fact]
    public void The_first_amount_rolls_from_minus_one_and_shows_zero_from_its_first_step()
    {
        counter.SetAmount(0, 0f);
        host.RunFrame();
        Assert.Equal(("0", 0L), (counter.text!.Text, counter.ShownAmount));
        Assert.True(counter.Rolling);
    }

    [Fact]
    public void A_fill_change_under_the_threshold_is_not_shown_and_one_over_it_rolls_the_fill_alone()
    {
        counter.SetAmount(500, 0.28f);
        host.RunFrames(70);

        // The fill differs by only 0.02, so the call changes nothing, the cached percent included.
        // The next one is measured from 0.28 and differs by 0.12.
        counter.SetAmount(500, 0.30f);
        Assert.False(counter.Rolling);
        Assert.Equal(0.28f, counter.cachedPercent);

        counter.SetAmount(500, 0.40f);
        Assert.True(counter.Rolling);
        host.RunFrames(30);
        Assert.Equal("500", counter.text!.Text);
        Assert.InRange(counter.fill!.FillAmount, 0.3f, 0.38f);
        host.RunFrames(32);
        Assert.Equal(0.40f, counter.fill.FillAmount);
    }

    [Fact]
    public void A_new_amount_half_way_jumps_to_the_last_target_and_rolls_from_there_for_a_whole_second()
    {
        counter.useBigNumberLetter = false;
        counter.SetAmount(100, 0f);
        host.RunFrames(70);
        counter.SetAmount(200, 0f);
        host.RunFrames(30);
        Assert.InRange(counter.ShownAmount, 140, 160);

        counter.SetAmount(300, 0f);
        host.RunFrame();
        // One frame of the new roll adds 100 / 60, about 1.7, to the old target of 200.
        Assert.InRange(counter.ShownAmount, 200, 202);
        host.RunFrames(55);
        // 56 frames into the new roll it must still be running; had it kept the old roll's clock,
        // it would have ended by now.
        Assert.True(counter.Rolling);
        host.RunFrames(7);
        Assert.Equal(("300", false), (counter.text!.Text, counter.Rolling));
    }

    [Fact]
    public void A_counter_without_a_fill_shows_its_number()
    {
        // The fill is optional: the percent passed is then without effect and the number still
        // rolls to its end.
        counter.fill = null;
        counter.SetAmount(42, 0.9f);
        host.RunFrames(62);
        Assert.Equal("42", counter.text!.Text);
    }
}
