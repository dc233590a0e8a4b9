/*
 * Takes purchases through their three calls: "recordPurchase" returns a transaction id and a
 * receipt, "consumePurchases" trades them for the credit, and "purchaseStates" tells whether a
 * sale is open or consumed. Buy, Consume and States wrap these calls, and Record is the unchecked
 * form of Buy for sales that should be refused. A sale has to be recorded before it can be
 * credited. The last test skips the service and exercises the signing of receipts directly on the
 * backend's data directory.
 */
using System.Text.Json.Nodes;
using Korvane.PlayerData;
using Skyraid.Backend.Functions.Duties;

namespace Skyraid.Tests.Backend.Service;

/// <summary>
/// The store's side of a purchase and its credit: the store sells only what it offers the player and signs a
/// receipt for each sale; "consumePurchases" credits a sale only with its own receipt, for its own player and
/// item, and only once. Anything else is refused and leaves the record as it was.
/// </summary>
public sealed class PurchaseTests : RunningBackendTest
{
    private const string Gold = "hcpack001";
    private const string ValuePack = "offer013";

    [Fact]
    public async Task A_recorded_sale_is_credited_once_and_its_state_follows()
    {
        var (ticket, _) = await api.LoginAsync("buyer");
        var before = await api.ResultAsync(ticket, "getAllUserData");
        var sale = await Buy(ticket, Gold);

        Assert.Equal([sale.Id], await States(ticket, "open", sale.Id));
        var credited = await Consume(ticket, Gold, sale.Id, sale.Receipt);
        // Repeats the same call with a genuine receipt, so the only ground for refusing it is that
        // the sale has already been credited.
        var again = await Consume(ticket, Gold, sale.Id, sale.Receipt);

        Assert.Null(credited["error"]);
        // The expected amount comes from the shipped catalog, so a change of the pack's size does
        // not break the test.
        var pack = LocalRules.Data.Catalog.purchases[Gold].amount;
        Assert.Equal(before["HC"]!.GetValue<long>() + pack, credited["virtualCurrency"]!["HC"]!.GetValue<long>());
        Assert.Equal(nameof(DataException.Code.CantBePurchased), again["error"]!.GetValue<string>());
        // A fresh read must show the starting gold plus one pack, not two, which proves that the
        // refused repeat left the balance alone.
        Assert.Equal(before["HC"]!.GetValue<long>() + pack, (await api.ResultAsync(ticket, "getAllUserData"))["HC"]!.GetValue<long>());
        Assert.Equal([sale.Id], await States(ticket, "consumed", sale.Id));
    }

    public static TheoryData<string> Forgeries => ["no sale", "forged receipt", "other item", "other player", "unknown transaction"];

    [Theory]
    [MemberData(nameof(Forgeries))]
    public async Task A_credit_without_the_callers_own_unconsumed_receipt_is_refused_and_changes_nothing(string forgery)
    {
        var (ticket, _) = await api.LoginAsync("forger-" + forgery.Replace(' ', '-'));
        var (other, _) = await api.LoginAsync("victim-" + forgery.Replace(' ', '-'));
        // For "other player" the second account buys, so the caller later presents a receipt that
        // is genuine but was signed for somebody else. In the other cases the caller owns the
        // sale.
        var sale = await Buy(forgery == "other player" ? other : ticket, Gold);
        var before = (await api.ResultAsync(ticket, "getAllUserData")).ToJsonString();

        // Each arm departs from a valid credit in one respect: nothing filled in, another receipt,
        // another item, another buyer, or, in the last arm, a transaction id that was not issued.
        // The forged receipt is well-formed base64 of 32 bytes.
        var reply = forgery switch
        {
            "no sale" => await api.ResultAsync(ticket, "consumePurchases", new JsonObject { ["itemId"] = Gold, ["transactionId"] = "", ["receipt"] = "" }, clock.NowMs),
            "forged receipt" => await Consume(ticket, Gold, sale.Id, Convert.ToBase64String(new byte[32])),
            "other item" => await Consume(ticket, "hcpack006", sale.Id, sale.Receipt),
            "other player" => await Consume(ticket, Gold, sale.Id, sale.Receipt),
            _ => await Consume(ticket, Gold, "made-up", sale.Receipt),
        };

        Assert.Equal(nameof(DataException.Code.CantBePurchased), reply["error"]!.GetValue<string>());
        Assert.Equal(before, (await api.ResultAsync(ticket, "getAllUserData")).ToJsonString());
        // The sale must not count as consumed for the caller, whoever bought it.
        Assert.Empty(await States(ticket, "consumed", sale.Id));
    }

    [Fact]
    public async Task The_store_sells_an_offer_only_while_it_is_offered_and_not_waiting_for_its_credit()
    {
        var (ticket, _) = await api.LoginAsync("offer-buyer");
        await api.ResultAsync(ticket, "getAllUserData");
        var offers = (await api.ResultAsync(ticket, "checkOffers", null, clock.NowMs))["offersData"]!["currentOffers"]!.AsArray();
        var offered = offers[0]!["id"]!.GetValue<string>();
        // Picks a catalog offer that is missing from the player's current list. The pattern also
        // passes over items without offer data and over value packs, which have a test of their
        // own. First throws if the catalog has no such offer.
        var notOffered = LocalRules.Data.Catalog.purchases.Values
            .First(p => p.offerData is { is_value_pack: false } && !offers.Any(o => o!["id"]!.GetValue<string>() == p.id)).id;

        // The same refusal is expected at three points: for an offer not shown to the player, for
        // one that is sold but still waiting for its credit, and for one already credited. Only
        // the sale between the first two goes through.
        Assert.Equal(nameof(DataException.Code.CantBePurchased), (await Record(ticket, notOffered))["error"]!.GetValue<string>());
        var sale = await Buy(ticket, offered);
        Assert.Equal(nameof(DataException.Code.CantBePurchased), (await Record(ticket, offered))["error"]!.GetValue<string>());
        Assert.Null((await Consume(ticket, offered, sale.Id, sale.Receipt))["error"]);
        Assert.Equal(nameof(DataException.Code.CantBePurchased), (await Record(ticket, offered))["error"]!.GetValue<string>());
    }

    [Fact]
    public async Task A_value_pack_is_sold_once()
    {
        var (ticket, _) = await api.LoginAsync("value-buyer");
        await api.ResultAsync(ticket, "getAllUserData");
        var sale = await Buy(ticket, ValuePack);
        Assert.Null((await Consume(ticket, ValuePack, sale.Id, sale.Receipt))["error"]);

        // Unlike the gold pack, this item cannot be sold again after its credit, and the record
        // keeps valuePackBought as the mark of that.
        Assert.Equal(nameof(DataException.Code.CantBePurchased), (await Record(ticket, ValuePack))["error"]!.GetValue<string>());
        Assert.True((await api.ResultAsync(ticket, "getAllUserData"))["offersData"]!["valuePackBought"]!.GetValue<bool>());
    }

    [Fact]
    public void The_receipt_key_is_made_once_for_its_owner_alone_and_signs_each_part()
    {
        var receipts = PurchaseReceipts.Open(backend.DataDirectory);
        var signed = receipts.Sign("t1", "A1", Gold);

        // Opening the same directory again must give the same signature, so the key is kept on
        // disk; a new key at each start would invalidate receipts of sales still open.
        Assert.Equal(signed, PurchaseReceipts.Open(backend.DataDirectory).Sign("t1", "A1", Gold));
        Assert.True(receipts.Verifies("t1", "A1", Gold, signed));
        Assert.False(receipts.Verifies("t1", "A2", Gold, signed));
        // Here the account has moved into the transaction part and its own part is empty. The
        // signature must depend on where one part ends and the next begins, not just on the text
        // they form.
        Assert.False(receipts.Verifies("t1\nA1", "", Gold, signed));
        // Text that cannot be decoded counts as a failed check and must not throw, since receipts
        // arrive from the client.
        Assert.False(receipts.Verifies("t1", "A1", Gold, "not base64!"));
        // File.GetUnixFileMode is not supported on Windows, so the check that only the owner may
        // read and write the key file runs elsewhere.
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(Path.Combine(backend.DataDirectory, PurchaseReceipts.KeyFileName)));
        }
    }

    /// <summary>
    /// Returns the reply unchecked so that a test can read the refusal; Buy adds the check that the
    /// sale went through.
    /// </summary>
    private async Task<JsonObject> Record(string ticket, string itemId) =>
        await api.ResultAsync(ticket, "recordPurchase", new JsonObject { ["itemId"] = itemId });

    private async Task<(string Id, string Receipt)> Buy(string ticket, string itemId)
    {
        var sale = await Record(ticket, itemId);
        Assert.Null(sale["error"]);
        return (sale["transactionId"]!.GetValue<string>(), sale["receipt"]!.GetValue<string>());
    }

    private async Task<JsonObject> Consume(string ticket, string itemId, string transactionId, string receipt) =>
        await api.ResultAsync(ticket, "consumePurchases", new JsonObject { ["itemId"] = itemId, ["transactionId"] = transactionId, ["receipt"] = receipt }, clock.NowMs);

    /// <summary>
    /// Asks about one transaction and returns the ids listed under the given state. The result is
    /// therefore that id when the sale is in this state and an empty array when it is not.
    /// </summary>
    private async Task<string[]> States(string ticket, string state, string transactionId)
    {
        var reply = await api.ResultAsync(ticket, "purchaseStates", new JsonObject { ["transactionIds"] = new JsonArray(transactionId) });
        return [.. reply[state]!.AsArray().Select(static n => n!.GetValue<string>())];
    }
}
