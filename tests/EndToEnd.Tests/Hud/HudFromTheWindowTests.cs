using System.Text.Json.Nodes;
using Korvane;
using Korvane.Backend;
using Korvane.Base;
using Korvane.Base.Hud;
using Korvane.Core;
using Korvane.Core.UI.Popups;
using Korvane.Core.UI.Screens;
using Korvane.GameData;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Scene;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Hud;

/// <summary>
/// The base screen's bars against the real backend process, on a copy of the shipped data whose new player is past
/// the tutorial with a cash mine that fills within seconds and gold to spare: the mine is collected from the window,
/// its pickup flies into the cash counter and the counter rolls to the record's cash; the fuel counter opens the
/// exchange popup, whose purchase fills the vault and the counter rolls to the record's fuel. Afterwards the client
/// copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class HudFromTheWindowTests
{
    /// <summary>The cash mine's first level yields this much an hour on the copy: a hundred a second.</summary>
    private const int FastRate = 360_000;

    [Fact]
    public void A_collected_mine_and_a_fuel_purchase_roll_their_counters_to_the_record_and_the_three_copies_agree()
    {
        using var live = new LiveBase(GiveNewPlayersAFastCashMineAndGold);
        live.Settle("the start-up");
        var ui = live.Game.Driver;
        var run = RunServices.Find();
        var bar = CurrencyPickups.TopBar(run)!;
        ui.WaitUntil(() => Shows(bar.moneyInfo!, PlayerProfileV2.client.SC) && Shows(bar.fuelInfo!, PlayerProfileV2.client.FL), "the counters on the record");

        // A tap on the full mine collects it; its pickup flies into the cash counter, which rolls to the new cash.
        var mine = run.Base!.AllBaseObjects.OfType<FarmingUtilityObject>().Single();
        ui.WaitUntil(() => mine.Collectable && mine.collectableModel!.ActiveSelf, "the mine's product");
        var cash = PlayerProfileV2.client.SC;
        LiveBase.TapOn(ui, mine);
        var pickup = Assert.Single(GameObject.FindObjectsByType<CurrencyAnimation>(), static p => p.GameObject.ActiveSelf);
        Assert.Equal(CurrencyPickups.CashPickup, pickup.GameObject.Name);
        live.Settle("the mine's collection");
        Assert.True(PlayerProfileV2.client.SC > cash, "no cash was collected");
        ui.WaitUntil(() => !pickup.GameObject.ActiveSelf, "the pickup's arrival");
        ui.WaitUntil(() => Shows(bar.moneyInfo!, PlayerProfileV2.client.SC), "the cash counter on the new cash");

        // The fuel counter offers the fuel the vault lacks for gold; buying it fills the vault.
        ui.Tap(WidgetQuery.Named(RewardType.FL));
        ui.WaitFor(WidgetQuery.Showing("Get More Fuel"));
        ui.Tap(WidgetQuery.Named("Buy"));
        live.Settle("the fuel's purchase");
        Assert.False(run.Popups!.IsShowing(PopupType.GetMore));
        Assert.Equal(PlayerProfileV2.client.MaxFL, PlayerProfileV2.client.FL);
        ui.WaitUntil(() => Shows(bar.fuelInfo!, PlayerProfileV2.client.FL) && bar.fuelInfo!.fill!.FillAmount == 1f, "the fuel counter full");
        Assert.Equal(ScreenType.Base, run.Screens!.GetActiveScreen());

        Assert.DoesNotContain(live.Game.Errors, static e => e.Contains("refused", StringComparison.OrdinalIgnoreCase));
        live.AssertTheThreeCopiesAlike();
    }

    private static bool Shows(UIAmountAnimatedChange counter, long amount) =>
        !counter.Rolling && counter.ShownAmount == amount && counter.text!.Text == Utils.FormatNumber(amount, counter.useBigNumberLetter);

    /// <summary>Past the tutorial and not yet due a simulated attack, gold to spare, and a fast cash mine on the first slot.</summary>
    private static void GiveNewPlayersAFastCashMineAndGold(string content)
    {
        var now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        LiveBase.EditNewPlayer(content, record =>
        {
            record["ftueStep"] = 23;
            record["HC"] = 100_000;
            record["fakeAttackData"] = new JsonObject { ["lastAttackTime"] = now, ["randomSeed"] = 1 };
            record["buildings"]!.AsArray().Add(new JsonObject
            {
                ["id"] = "sc_mine",
                ["type"] = "mine",
                ["instanceId"] = "m1",
                ["upgradeTime"] = 0,
                ["lastClaimTime"] = 0,
                ["level"] = 0,
            });
            record["baseData"]!["slots"]![0]!["id"] = "m1";
        });

        LiveBase.SetFirstLevelRate(content, "sc_mine", FastRate);
    }
}
