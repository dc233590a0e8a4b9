/*
 * Starts a vault upgrade, a fog clearing or a debris clearing on a player record, opens the
 * speed-up popup on it in a SpeedUpWorld, and compares the price text with the gold that leaves
 * the record when the finish button is clicked. Two further tests move the server clock under an
 * open popup and try to finish with too little gold. The timer goes on the record before the world
 * is built, and OpenAtNow runs no frame, so the price read and the price charged belong to the
 * same time.
 */
using Korvane.Backend;
using Korvane.PlayerData;
using static Skyraid.Tests.Game.Workshop.SpeedUp.SpeedUpWorld;

namespace Skyraid.Tests.Game.Workshop.SpeedUp;

/// <summary>
/// The gold price the speed-up popup shows is the price the rule charges when the player finishes with gold, at
/// every time left and on every timer it finishes, and nothing within the last minute.
/// </summary>
[Collection("Engine")]
public sealed class SpeedUpPriceTests
{
    /// <summary>Time left (ms) and the price at one gold bar per two minutes.</summary>
    private static readonly (long Left, int Price)[] Times =
    [
        (-5_000, 0),
        (0, 0),
        (60_000, 0),
        (60_001, 1),
        (120_000, 1),
        (120_001, 2),
        (3_600_000, 30),

        // Past 2^24 ms single precision drops the odd millisecond; shown and charged both say 200, where a
        // double-precision charge said 201.
        (24_000_001, 200),
    ];

    /// <summary>
    /// The switches in the price test match these names and send any other to debris, so a new
    /// timer needs an arm in both.
    /// </summary>
    private static readonly string[] Timers = ["upgrade", "fog", "debris"];

    /// <summary>
    /// Crosses the 3 timers with the 8 rows of Times, giving 24 cases.
    /// </summary>
    public static TheoryData<string, long, int> Prices()
    {
        var data = new TheoryData<string, long, int>();
        foreach (var timer in Timers)
        {
            foreach (var (left, price) in Times)
            {
                data.Add(timer, left, price);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Prices))]
    public void The_price_shown_is_the_price_charged(string timer, long left, int price)
    {
        var record = Player(hc: 1000);
        _ = timer switch
        {
            "upgrade" => Upgrading(record, left),
            "fog" => ClearingFog(record, left),
            _ => ClearingDebris(record, left),
        };
        using var world = new SpeedUpWorld(record);
        var popup = timer switch
        {
            "upgrade" => world.OpenAtNow(world.Scene.Base.vault!),
            "fog" => world.OpenFogAtNow(),
            _ => world.OpenAtNow(world.Debris),
        };
        // Read before the click, since the finish closes the popup.
        var shown = popup.costText!.Text;

        popup.deliveryButton!.OnClick.Invoke();

        Assert.Equal((price, price == 0 ? "FREE" : price.ToString(System.Globalization.CultureInfo.InvariantCulture)), (1000 - record.HC, shown));
        // A timer 5 s overdue counts as 0 left, not -5,000.
        Assert.Equal(Math.Max(left, 0), popup.remaining);
        Assert.False(popup.GameObject.ActiveSelf, "the popup stayed open after the finish");
        Assert.Equal(PlayerDataBase.BaseData.CleaningType.NONE, record.baseData.cleaningType);
        Assert.False(Vault(record).IsUpgrading);
    }

    [Fact]
    public void The_price_follows_the_clock_and_a_timer_run_out_shows_zero_and_free()
    {
        using var world = new SpeedUpWorld(Upgrading(Player(), 3 * Minute));
        var popup = world.OpenAtNow(world.Scene.Base.vault!);
        // 3 minutes at 2 minutes a bar make 1.5 bars, rounded up to 2.
        Assert.Equal(("3m 0s", "2"), (popup.timerText!.Text, popup.costText!.Text));

        // Leaves 59 s; the frames of the wait use up part of a second, so the text reads 58s, and
        // a time within the last minute is free.
        PlayfabTime.Timestamp = Now + (2 * Minute) + 1_000;
        world.Scene.Wait(0.2f);
        Assert.Equal(("58s", "FREE"), (popup.timerText.Text, popup.costText.Text));

        PlayfabTime.Timestamp = Now + (5 * Minute);
        world.Scene.Wait(0.2f);
        Assert.Equal(("0s", "FREE", 0L), (popup.timerText.Text, popup.costText.Text, popup.remaining));
        Assert.True(popup.GameObject.ActiveSelf, "the clock closed the popup");
    }

    [Fact]
    public void Too_few_gold_bars_leave_the_popup_open_on_the_same_timer()
    {
        // 30 minutes cost 15 bars and the player holds 1.
        var record = Upgrading(Player(hc: 1), 30 * Minute);
        using var world = new SpeedUpWorld(record);
        var popup = world.Tap(world.Scene.Base.vault!);

        popup.OnClickDelivery();

        Assert.Empty(world.Actions);
        Assert.Equal(1, record.HC);
        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Same(world.Scene.Base.vault, popup.baseObject);
        Assert.Same(world.Scene.Base.vault, world.Scene.Base.CurrentlySelectedObject);
    }
}
