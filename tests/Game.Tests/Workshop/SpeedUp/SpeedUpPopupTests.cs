/*
 * Opens the speed-up popup through taps in the base scene and follows each way out of it: single
 * boosts, gold, and the automatic choice. Arrange gives the record one running timer by name and
 * Tap touches the object that timer belongs to, so that one theory serves all four. Results are
 * read in three places: the popup's widgets, the list of facade actions and the record itself.
 * Spent builds the text expected for a boost's action. Time comes from the scene's clock, so the
 * remaining times are compared with a little slack or after a set wait.
 */
using Korvane.Base;
using Korvane.Core.UI.Popups;
using Korvane.PlayerData;
using Korvane.Workshop.SpeedUp;
using static Skyraid.Tests.Game.Workshop.SpeedUp.SpeedUpWorld;

namespace Skyraid.Tests.Game.Workshop.SpeedUp;

/// <summary>
/// The speed-up popup opened by a tap on a running timer: what it shows for each of the four timers, its row of
/// owned time boosts, and each way it finishes, through the facade on the record.
/// </summary>
[Collection("Engine")]
public sealed class SpeedUpPopupTests
{
    /// <summary>
    /// Fog and debris expect the same action text, so it alone cannot tell them apart; the theory
    /// also checks whether the popup holds an island or a base object.
    /// </summary>
    public static TheoryData<string, string, string> Timers => new()
    {
        // the timer tapped, its title, the time boost's kind and timer as the facade is asked
        { "fog", UIPopupSpeedUp.CleaningTitle, Spent("clear", "") },
        { "debris", UIPopupSpeedUp.CleaningTitle, Spent("clear", "") },
        { "upgrade", UIPopupSpeedUp.UpgradeTitle, Spent("building", "main-vault") },

        // The plant both upgrading and assembling finishes the assembly.
        { "assembly", UIPopupSpeedUp.AssembleTitle, Spent("helicopter", "") },
    };

    [Theory]
    [MemberData(nameof(Timers))]
    public void A_tap_on_a_running_timer_opens_the_popup_on_it_and_a_boost_is_spent_on_that_timer(string timer, string title, string spent)
    {
        var record = Arrange(timer, Player(1000, 2), 30 * Minute);
        using var world = new SpeedUpWorld(record);

        var popup = Tap(world, timer);

        Assert.True(world.Scene.IsShown(PopupType.Speedup));
        Assert.Equal(title, popup.titleText!.Text);
        Assert.Equal(timer == "fog", popup.island is not null);
        Assert.Equal(timer != "fog", popup.baseObject is not null);
        // Up to one second may pass between arranging the timer and reading it. The text rounds
        // down, so anything just below 30 minutes reads "29m 59s".
        Assert.InRange(popup.remaining, (29 * Minute) + 59_000, 30 * Minute);
        Assert.Equal("29m 59s", popup.timerText!.Text);
        Assert.Equal("1,000", popup.availableText!.Text);

        popup.ApplyTimeBoost(0);

        Assert.Equal([spent], world.Actions);
        // One of the two five-minute boosts is gone. About 25 minutes remain, so the popup stays
        // open.
        Assert.Equal([1], record.consumables.timeBoost);
        Assert.True(popup.GameObject.ActiveSelf, "five minutes off half an hour closed the popup");
    }

    [Fact]
    public void The_row_lists_the_owned_time_boosts_and_follows_the_stock()
    {
        var record = Upgrading(Player(1000, 0, 2, 1), 30 * Minute);
        using var world = new SpeedUpWorld(record);
        var popup = world.Tap(world.Scene.Base.vault!);

        // Entries read as the boost's index and its count. Index 0 is owned zero times and gets no
        // entry, yet the others keep their own index.
        Assert.Equal(["1:x2", "2:x1"], Listed(popup.timeBoostGrid));
        Assert.Equal(["15m", "1h"], popup.timeBoostGrid!.GameObject.GetComponentsInChildren<UITimeBoost>().Select(static b => b.timeAmountText!.Text));
        Assert.False(popup.noTimeBoosts!.ActiveSelf);
        Assert.True(popup.autoSelectButton!.GameObject.ActiveSelf);

        // Changing the record alone does not refresh the popup; the published event does, so every
        // change here is followed by Publish.
        record.consumables.timeBoost = [];
        world.Scene.Changes.Publish(PlayerDataEvent.CONSUMABLES);
        Assert.Empty(Listed(popup.timeBoostGrid));
        Assert.True(popup.noTimeBoosts.ActiveSelf);
        Assert.False(popup.autoSelectButton.GameObject.ActiveSelf, "the automatic choice was offered with no boost owned");

        record.consumables.timeBoost = [1];
        record.HC = 7;
        // Both flags go out in one event, and the boost row and the gold count must each react to
        // their own.
        world.Scene.Changes.Publish(PlayerDataEvent.CONSUMABLES | PlayerDataEvent.HC);
        Assert.Equal(["0:x1"], Listed(popup.timeBoostGrid));
        Assert.Equal("7", popup.availableText!.Text);
    }

    [Fact]
    public void A_boost_that_shortens_the_timer_keeps_the_popup_and_one_that_passes_its_end_closes_it()
    {
        // Nine minutes lie between one and two five-minute boosts: the first leaves about four,
        // the second passes the end.
        var record = Upgrading(Player(1000, 2), 9 * Minute);
        using var world = new SpeedUpWorld(record);
        var popup = world.Tap(world.Scene.Base.vault!);
        var boost = popup.timeBoostGrid!.GameObject.GetComponentsInChildren<UITimeBoost>().Single();

        boost.button!.OnClick.Invoke();
        // Lets the clock move a little, so the display falls just under four minutes and reads "3m
        // 59s".
        world.Scene.Wait(0.2f);

        Assert.True(popup.GameObject.ActiveSelf);
        Assert.Equal("3m 59s", popup.timerText!.Text);
        // The vault stays selected as long as the popup is open on it; closing the popup is what
        // clears the selection further down.
        Assert.Same(world.Scene.Base.vault, world.Scene.Base.CurrentlySelectedObject);

        popup.ApplyTimeBoost(0);

        Assert.False(popup.GameObject.ActiveSelf, "a boost past the timer's end left the popup open");
        Assert.Null(world.Scene.Base.CurrentlySelectedObject);
        Assert.Equal([0], record.consumables.timeBoost);
        // The boosts only make the upgrade ready; unlike the gold delivery, they do not raise the
        // level.
        Assert.True(Vault(record).UpgradeReady);
    }

    [Fact]
    public void Finishing_with_gold_takes_each_timer_s_own_delivery()
    {
        var record = Upgrading(Player(1000), 30 * Minute);
        using var world = new SpeedUpWorld(record);

        // No boost is owned here, so gold is the only way to finish. Half an hour costs 15 gold,
        // taking 1000 to 985.
        world.Tap(world.Scene.Base.vault!).OnClickDelivery();
        Assert.Equal(["deliverBuildingUpgrade(main-vault, True)"], world.Actions);
        Assert.Equal((1, 985), (Vault(record).level, record.HC));
        Assert.Null(world.Scene.Base.CurrentlySelectedObject);

        // The same record is given a fog timer after the vault is delivered, so the popup is used
        // a second time and must now pick the fog's delivery. Another 15 gold leaves 970.
        ClearingFog(record, 30 * Minute);
        world.OpenFogAtNow().OnClickDelivery();
        // The vault's action is still in the list, so only the last entry is compared.
        Assert.Equal("deliverClearFog(True)", world.Actions[^1]);
        Assert.Equal((1, 970), (record.baseData.fogUnlocked, record.HC));
        Assert.False(world.SpeedUp.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_automatic_choice_opens_over_the_popup_and_its_set_finishes_the_timer()
    {
        var record = Upgrading(Player(1000, 3, 2, 1), 50 * Minute);
        using var world = new SpeedUpWorld(record);
        var popup = world.Tap(world.Scene.Base.vault!);

        popup.autoSelectButton!.OnClick.Invoke();
        var choice = world.FinishWithSpeedUps;
        // The choice is computed away from the main thread, so the test runs frames until it
        // arrives, for at most 600.
        Assert.True(world.Scene.Host.RunUntil(() => choice.selectedBoosts is not null, 600), "the choice never came");
        world.Scene.Host.RunFrame();

        Assert.True(popup.GameObject.ActiveSelf, "the speed-up popup did not stay below the choice");
        Assert.Equal(["2:x1"], Listed(choice.timeBoostGrid));
        Assert.False(choice.noTimeBoosts!.ActiveSelf);

        choice.finishButton!.OnClick.Invoke();

        // The chosen set goes out as one action for the vault, however many boosts it holds.
        Assert.Equal([Spent("building", "main-vault")], world.Actions);
        // Only the hour boost is spent, the five- and fifteen-minute stock stays, and finishing
        // closes the choice and the popup beneath it.
        Assert.Equal([3, 2, 0], record.consumables.timeBoost);
        Assert.True(Vault(record).UpgradeReady);
        Assert.False(choice.GameObject.ActiveSelf);
        Assert.False(popup.GameObject.ActiveSelf);
    }

    /// <summary>A time-boost use as the facade writes it down (the list of boosts by its type; the stock tells what was spent).</summary>
    private static string Spent(string kind, string instanceId) => "useTimeBoost(" + typeof(List<int>) + ", " + kind + ", " + instanceId + ")";

    /// <summary>
    /// The timer names must match those in Timers and in Tap. An unknown name falls through to the
    /// vault upgrade in both, so a misspelt row would test the upgrade instead of failing here.
    /// </summary>
    private static PlayerDataClient Arrange(string timer, PlayerDataClient record, long left) => timer switch
    {
        "fog" => ClearingFog(record, left),
        "debris" => ClearingDebris(record, left),
        "assembly" => Assembling(record, left),
        _ => Upgrading(record, left),
    };

    /// <summary>
    /// Touches the object whose timer Arrange started; the two switches must stay in step, or the
    /// tap would land on something with no running timer.
    /// </summary>
    private static UIPopupSpeedUp Tap(SpeedUpWorld world, string timer) => timer switch
    {
        "fog" => world.TapFog(),
        "debris" => world.Tap(world.Debris),
        "assembly" => world.Tap(world.Scene.Base.assemblyPlant!),
        _ => world.Tap(world.Scene.Base.vault!),
    };
}
