/*
 * Drives purchases through LocalStore and compares the lines its two events leave in outcomes.
 * Store() builds a store over a temporary folder, with Record playing the backend: it notes each
 * item and replies with a numbered transaction or the refusal. The static LocalStore.Answer picks
 * how a purchase ends, so it is set before Buy and put back in Dispose. What is kept for later is
 * checked through a new PendingPurchases on the same folder, not through the store's own object.
 */
using Korvane.Json;
using Korvane.Store;
using Skyraid.Platform.Driving;
using Skyraid.Platform.Input;
using Skyraid.Tests.Game.Content;
using Skyraid.Tests.Game.Rules.Economy;

namespace Skyraid.Tests.Game.Store;

/// <summary>
/// The local store stand-in over a fake of the backend's sale record: how each answer ends a purchase, what stays
/// pending in the data folder until confirmed, and the purchase sheet drawn above the game.
/// </summary>
[Collection("Engine")]
public sealed class LocalStoreTests : IDisposable
{
    private readonly StoreWorld world = new(EconomyWorld.Player());
    private readonly TemporaryFolder folder = new();
    private readonly List<string> recorded = [];
    private readonly List<string> outcomes = [];
    /// <summary>
    /// While this is null the backend accepts each sale; any text is returned as the error.
    /// </summary>
    private string? refusal;

    public void Dispose()
    {
        // The answer is static, and the sheet test sets none of its own, so it relies on this
        // value being restored.
        LocalStore.Answer = StoreAnswer.Sheet;
        world.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// Answer chosen, outcome line expected, and whether a sale was made.
    /// </summary>
    public static TheoryData<StoreAnswer, string, bool> Answers => new()
    {
        { StoreAnswer.Approve, "completed gold_100 t1", true },
        { StoreAnswer.Decline, "failed gold_100 cancelled", false },
        { StoreAnswer.Fail, "failed gold_100 the store is unavailable", false },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_answer_ends_the_purchase_and_only_a_sale_is_recorded_and_kept_until_confirmed(StoreAnswer answer, string outcome, bool sold)
    {
        LocalStore.Answer = answer;
        var store = Store();

        store.Buy("gold_100");

        // No frame has run since Buy: these answers end the purchase within the call, helped by
        // Record returning a finished task.
        Assert.Equal([outcome], outcomes);
        Assert.Equal(sold ? ["gold_100"] : [], recorded);
        Assert.Equal(sold ? ["t1"] : [], new PendingPurchases(folder.Path).All.Select(static p => p.TransactionId));
        // Runs for the unsold cases as well, so confirming an unknown transaction must leave the
        // list empty and not throw.
        store.Confirm("t1");
        Assert.Empty(new PendingPurchases(folder.Path).All);
    }

    [Fact]
    public void A_slow_store_completes_the_sale_only_after_its_delay()
    {
        LocalStore.Answer = StoreAnswer.Slow;
        var store = Store();

        store.Buy("gold_100");
        world.UI.Frames(60);
        Assert.Empty(outcomes);
        // Refused at once because gold_100 is still waiting, which is why its failure comes first
        // in the outcomes.
        store.Buy("vip_30");
        // Turns the delay into frames at 60 a second, with 10 to spare: 1,500 ms would be 90 + 10
        // frames.
        world.UI.Frames((LocalStore.SlowMilliseconds * 60 / 1000) + 10);

        Assert.Equal(["failed vip_30 another purchase is under way", "completed gold_100 t1"], outcomes);
    }

    [Fact]
    public void A_sale_the_backend_refuses_fails_and_keeps_nothing()
    {
        LocalStore.Answer = StoreAnswer.Approve;
        refusal = "CantBePurchased";

        Store().Buy("gold_100");

        // The backend's error text is passed on as the reason for the failure.
        Assert.Equal(["failed gold_100 CantBePurchased"], outcomes);
        Assert.Empty(new PendingPurchases(folder.Path).All);
    }

    [Fact]
    public void The_sheet_names_the_product_and_its_price_says_no_money_is_charged_and_answers_confirm_and_escape()
    {
        var store = Store();
        world.Open();

        store.Buy("gold_100b");
        world.UI.Frame();
        Assert.True(PurchaseSheet.Showing);
        var sheet = LocalStore.Sheet!;
        Assert.Equal(("gold_100b", "$0.99"), (sheet.productName!.Text, sheet.price!.Text));
        world.Driver.WaitFor(WidgetQuery.Showing(PurchaseSheet.TestNote));
        world.Driver.Tap(WidgetQuery.Showing("CONFIRM"));
        world.UI.Frame();

        store.Buy("vip_30");
        world.UI.Frame();
        // Both the sheet and the store screen below it could react to this key. The sheet must use
        // it up, so the store has to be still shown afterwards.
        world.UI.Input.TapKey(Key.Escape);
        world.UI.Frames(2);

        Assert.False(PurchaseSheet.Showing);
        Assert.True(world.UI.IsShown(Korvane.Core.UI.Screens.ScreenType.Store), "the back key that cancelled the sheet closed the store below it too");
        // The cancelled purchase has no transaction id, because it never became a sale.
        Assert.Equal(["completed gold_100b t1", "failed vip_30 cancelled"], outcomes);
    }

    /// <summary>
    /// Both events are subscribed before the store is returned, so even a purchase that ends inside
    /// Buy is caught.
    /// </summary>
    private LocalStore Store()
    {
        var store = new LocalStore(new PendingPurchases(folder.Path), Record);
        store.PurchaseCompleted += p => outcomes.Add("completed " + p.ProductId + " " + p.TransactionId);
        store.PurchaseFailed += (product, reason) => outcomes.Add("failed " + product + " " + reason);
        return store;
    }

    private Task<RecordPurchaseResponse> Record(string itemId)
    {
        // Added before the ids are built, so the first sale gets t1 and r1. A refused item is
        // noted too.
        recorded.Add(itemId);
        return Task.FromResult(refusal is null
            ? new RecordPurchaseResponse { transactionId = "t" + recorded.Count, receipt = "r" + recorded.Count }
            : new RecordPurchaseResponse { error = refusal });
    }
}
