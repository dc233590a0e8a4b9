using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Screens;
using Korvane.Store;
using Skyraid.Platform.Driving;
using Skyraid.Tests.EndToEnd.Base;

namespace Skyraid.Tests.EndToEnd.Store;

/// <summary>
/// Purchases through the store's own screens and the local store, against the real backend process on a copy of
/// the shipped data whose new player is a VIP until 2100: gold bought through the purchase sheet, a declined and
/// a failed purchase, VIP days on top of the running VIP, an offer bought and then refused the second time, and
/// credits the game asks for without a sale of its own. Each sale is credited once and confirmed; the rest change
/// nothing; afterwards the client copy, the server copy and the stored record are the same.
/// </summary>
[Collection("Engine")]
public sealed class StoreFromTheWindowTests : IDisposable
{
    private const long VipUntil = 4_102_444_800_000;
    private const long Day = 86_400_000;
    private const string Gold = "hcpack001";

    private readonly List<StorePurchase> completed = [];
    private readonly List<string> failed = [];

    public StoreFromTheWindowTests()
    {
        PurchaseCredits.Reset();
        SeenOffers.Reset();
    }

    public void Dispose() => LocalStore.Answer = StoreAnswer.Sheet;

    [Fact]
    public void Sales_are_credited_once_and_confirmed_and_nothing_else_credits_anything()
    {
        using var live = LiveBase.ForNewPlayer(static record => record["vipTime"] = VipUntil);
        live.PastTheTutorial();
        Follow();
        var ui = live.Game.Driver;
        var gold = PlayerProfileV2.client.HC;

        // Gold through the sheet: the Resources tab's smallest pack, confirmed.
        ui.Tap(WidgetQuery.Showing("STORE"));
        ui.WaitFor(WidgetQuery.Showing("PACKS"));
        ui.Tap(WidgetQuery.Showing("RESOURCES"));
        ui.RunFrames(5);
        ui.Tap(WidgetQuery.Showing("$0.99"));
        ui.WaitFor(WidgetQuery.Showing(PurchaseSheet.TestNote));
        ui.Tap(WidgetQuery.Showing("CONFIRM"));
        Credited(live, "the gold bought");
        Assert.Equal(gold + 100, PlayerProfileV2.client.HC);
        var sale = completed.Single();

        // Declined and failed purchases end at the store; only the failure is worth a word to the player.
        var popups = RunServices.Find().Popups!;
        LocalStore.Answer = StoreAnswer.Decline;
        ui.Tap(WidgetQuery.Showing("$0.99"));
        live.Settle("the declined purchase");
        Assert.False(popups.IsShowing(Korvane.Core.UI.Popups.PopupType.Generic));
        LocalStore.Answer = StoreAnswer.Fail;
        ui.Tap(WidgetQuery.Showing("$0.99"));
        live.Settle("the failed purchase");
        Assert.True(popups.IsShowing(Korvane.Core.UI.Popups.PopupType.Generic));
        ui.Tap(WidgetQuery.Showing("OK"));
        ui.RunFrames(5);

        Assert.Equal(2, failed.Count);
        Assert.Equal(gold + 100, PlayerProfileV2.client.HC);

        // Seven VIP days on top of the VIP running until 2100.
        LocalStore.Answer = StoreAnswer.Approve;
        ui.Tap(WidgetQuery.Showing("ELITE"));
        ui.RunFrames(5);
        ui.Tap(WidgetQuery.Showing("BUY: $4.99"));
        Credited(live, "the VIP days");
        Assert.Equal(VipUntil + (7 * Day), PlayerProfileV2.client.vipTime);

        // An offer on show, bought once, then refused by the store.
        ui.Tap(WidgetQuery.Showing("PACKS"));
        live.Game.RunUntil(static () => PlayerProfileV2.client.offersData.currentOffers.Count > 0, "the offers");
        ui.RunFrames(5);
        var packs = RunServices.Find().Screens!.GetScreen<UIScreenStore>(ScreenType.Store)!.packsGO!.GetComponent<UIStorePacks>()!;
        var card = packs.dailyContainer!.ActiveSelf ? packs.dailyOffer! : packs.items[0];
        var offer = card.pack!.id;
        var offerGold = card.pack.offerData!.Content.Where(static c => c.type == "HC").Sum(static c => (long)c.amount);
        ui.Tap(card.buyButton!.GameObject);
        Credited(live, "the offer");
        Assert.DoesNotContain(PlayerProfileV2.client.offersData.currentOffers, o => o.id == offer);
        PurchaseService.Current.Buy(offer);
        live.Game.RunUntil(() => failed.Count == 3, "the store's refusal of the offer bought already");
        Assert.Equal("CantBePurchased", failed[^1]);

        // Credits without a sale of the game's own: a forged receipt, and the first sale's receipt again.
        var before = PlayerProfileV2.client.HC;
        PlayerProfileV2.ProcessPurchase(Gold, "forged", Convert.ToBase64String(new byte[32]));
        Resynchronised(live, before, "the forged credit");
        PlayerProfileV2.ProcessPurchase(sale.ProductId, sale.TransactionId, sale.Receipt);
        Resynchronised(live, before, "the replayed credit");

        Assert.Equal(gold + 100 + offerGold, PlayerProfileV2.client.HC);
        live.AssertTheThreeCopiesAlike();
    }

    [Fact]
    public void A_sale_left_uncredited_when_the_game_stopped_is_credited_once_at_the_next_start()
    {
        using var live = new LiveBase();
        var gold = PlayerProfileV2.client.HC;
        Korvane.Json.RecordPurchaseResponse? reply = null;
        _ = Record();
        live.Game.RunUntil(() => reply is not null, "the store's sale");
        var sale = new StorePurchase(Gold, reply!.transactionId!, reply.receipt!);

        // The store charged, and the game stopped before it credited the sale.
        new PendingPurchases(live.GameFolder).Add(sale);
        PurchaseCredits.Reset();
        live.Restart();
        live.Game.RunUntil(() => PlayerProfileV2.client.HC == gold + 100 && PurchaseService.Current.PendingPurchases.Count == 0, "the credit at the next start");
        live.Settle("the credit");

        // A sale the backend credited but the store was not told of is confirmed at the next start, not credited again.
        new PendingPurchases(live.GameFolder).Add(sale);
        PurchaseCredits.Reset();
        live.Restart();
        live.Game.RunUntil(static () => PurchaseService.Current.PendingPurchases.Count == 0, "the confirmation at the next start");
        live.Settle("the confirmation");

        Assert.Equal(gold + 100, PlayerProfileV2.client.HC);
        Assert.Empty(new PendingPurchases(live.GameFolder).All);
        live.AssertTheThreeCopiesAlike();

        async Task Record() => reply = await PlayerProfileV2.RecordPurchase(Gold);
    }

    private void Follow()
    {
        PurchaseService.Current.PurchaseCompleted += completed.Add;
        PurchaseService.Current.PurchaseFailed += (_, reason) => failed.Add(reason);
    }

    /// <summary>Runs until the store's last sale was credited and confirmed, and its reward, shown over the store, has gone.</summary>
    private static void Credited(LiveBase live, string what)
    {
        live.Game.RunUntil(static () => PurchaseService.Current.PendingPurchases.Count == 0 && PlayerProfileV2.server.QueuedCalls == 0, what);
        live.Settle(what);
        live.Game.RunUntil(static () => !RunServices.Find().RewardAnimationShowing(), "the reward of " + what);
    }

    /// <summary>Runs until the backend's refusal brought the client copy's gold, credited at once by the game's rule, back to <paramref name="before"/>.</summary>
    private static void Resynchronised(LiveBase live, long before, string what)
    {
        live.Game.RunFrames(2);
        live.Game.RunUntil(() => PlayerProfileV2.loaded && PlayerProfileV2.server.QueuedCalls == 0 && PlayerProfileV2.client.HC == before, what);
        live.Settle(what);
    }
}
