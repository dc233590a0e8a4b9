/*
 * Buys one mine into slot 0 of a fresh player's base and then sends "updateBaseData" uploads
 * derived from the stored record. One test mixes a legal move with false claims of progress and
 * reads the base in the reply; the other sends one broken slot list per case and compares the
 * whole record before and after. Both build the upload with Upload, whose callback edits a copy of
 * the stored slots. The record has to be read after the purchase, or the upload would lack the
 * mine.
 */
using System.Text.Json.Nodes;
using Korvane.PlayerData;

namespace Skyraid.Tests.Backend.Service;

/// <summary>What the backend judges itself: the base layout upload.</summary>
public sealed class DutyTests : RunningBackendTest
{
    [Fact]
    public async Task TheBaseUploadOnlyRearrangesOwnBuildingsIntoClearedSlots()
    {
        var (ticket, _) = await api.LoginAsync("architect");
        await api.ResultAsync(ticket, "getAllUserData");
        var bought = await api.ResultAsync(ticket, "buyBuilding", new JsonObject { ["itemId"] = "fl_mine", ["slot"] = 0 }, clock.NowMs);
        Assert.Null(bought["error"]);
        var mine = bought["building"]!["instanceId"]!.GetValue<string>();
        var record = await api.ResultAsync(ticket, "getAllUserData");

        // Moving the mine to the next cleared slot, while claiming the fog open and the cleaning done, moves only the mine.
        var moved = Upload(record, slots => { slots[0]!["id"] = ""; slots[1]!["id"] = mine; });
        // Neither claim makes the call fail: the reply must carry no error and still show
        // fogUnlocked as 0 and slot 10 as uncleaned. Such fields are dropped, while a bad slot
        // list is refused.
        moved["fogUnlocked"] = 4;
        moved["slots"]![10]!["cleaned"] = true;
        var reply = await api.ResultAsync(ticket, "updateBaseData", new JsonObject { ["baseData"] = moved }, clock.NowMs);

        Assert.Null(reply["error"]);
        var slots = reply["baseData"]!["slots"]!.AsArray();
        Assert.Equal("", slots[0]!["id"]!.GetValue<string>());
        Assert.Equal(mine, slots[1]!["id"]!.GetValue<string>());
        Assert.Equal(0, reply["baseData"]!["fogUnlocked"]!.GetValue<int>());
        Assert.False(slots[10]!["cleaned"]!.GetValue<bool>());
    }

    [Theory]
    [InlineData("uncleared", nameof(DataException.Code.InvalidSlot))]
    [InlineData("headquarter", nameof(DataException.Code.InvalidBuilding))]
    [InlineData("twice", nameof(DataException.Code.InvalidBuilding))]
    [InlineData("unknown", nameof(DataException.Code.InvalidBuilding))]
    [InlineData("short", nameof(DataException.Code.InvalidSlot))]
    public async Task ABaseUploadThatIsNoRearrangementIsRefused(string fault, string code)
    {
        var (ticket, _) = await api.LoginAsync("forger-" + fault);
        await api.ResultAsync(ticket, "getAllUserData");
        var mine = (await api.ResultAsync(ticket, "buyBuilding", new JsonObject { ["itemId"] = "fl_mine", ["slot"] = 0 }, clock.NowMs))["building"]!["instanceId"]!.GetValue<string>();
        var record = await api.ResultAsync(ticket, "getAllUserData");
        var upload = Upload(record, slots =>
        {
            // Each case breaks one rule and keeps the rest legal. "uncleared" empties slot 0
            // before filling slot 10, so the mine is not also a duplicate; "twice" leaves it in
            // slot 0 and repeats it in slot 1.
            switch (fault)
            {
                case "uncleared":
                    slots[0]!["id"] = "";
                    slots[10]!["id"] = mine;
                    break;
                case "headquarter":
                    // The id is taken from the player's own record, so the refusal cannot come
                    // from a building the player does not have.
                    slots[1]!["id"] = QueuedActionTests.Id(record, "headquarter");
                    break;
                case "twice":
                    slots[1]!["id"] = mine;
                    break;
                case "unknown":
                    slots[1]!["id"] = "0123456789ABCDEF";
                    break;
                // This arm serves "short": the mine stays in slot 0 and the last slot is dropped,
                // so the length is the only difference from the stored slots.
                default:
                    slots.RemoveAt(slots.Count - 1);
                    break;
            }
        });

        var reply = await api.ResultAsync(ticket, "updateBaseData", new JsonObject { ["baseData"] = upload }, clock.NowMs);

        Assert.Equal(code, reply["error"]!.GetValue<string>());
        // Comparing the full text catches a partial write anywhere in the record, not only in the
        // base.
        Assert.Equal(record.ToJsonString(), (await api.ResultAsync(ticket, "getAllUserData")).ToJsonString());
    }

    // The client copy's base record as "updateBaseData" uploads it: readable properties first, enums by name.
    private static JsonObject Upload(JsonObject record, Action<JsonArray> change)
    {
        var stored = record["baseData"]!.AsObject();
        // The copy is needed twice over: a JsonNode can have only one parent, so putting the
        // stored array into the new object would throw, and the callback's edits would alter the
        // record that the test later compares with.
        var slots = stored["slots"]!.DeepClone().AsArray();
        change(slots);
        return new JsonObject
        {
            ["IsCleaningFog"] = false,
            ["IsCleaningFogReady"] = false,
            ["RemainingTime"] = -1,
            ["SlotCleanCost"] = 0,
            ["FogCleanCost"] = 0,
            ["FogCleanTime"] = 0,
            ["SlotCleanTime"] = 0,
            ["slots"] = slots,
            ["cleaningId"] = 0,
            ["cleaningTime"] = 0,
            ["cleaningType"] = "NONE",
            ["fogUnlocked"] = stored["fogUnlocked"]!.GetValue<int>(),
            ["baseDestroyed"] = false,
        };
    }
}
