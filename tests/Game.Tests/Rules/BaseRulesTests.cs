/*
 * Checks the rules for clearing base slots and fog: prices, readiness, the next slot to clear and
 * the upload format of the base. Each test builds a record with Player or WithCleaned, changes its
 * fields directly, then queries it. Values that depend on the game tables or the clock are read
 * inside player.Read, whose optional second argument moves the clock away from Now, while plain
 * state checks are called without it.
 */
using System.Text.Json;
using Korvane.PlayerData;
using Skyraid.Platform.Serialization;
using static Skyraid.Tests.Game.Rules.RulesFixture;

namespace Skyraid.Tests.Game.Rules;

public sealed class BaseRulesTests
{
    /// <summary>
    /// Slots are cleaned from index 0 upward, so the cleaned count is also the index of the next
    /// dirty slot. With 3 of 10, slots 0 to 2 are clean and slot 3 is next; with cleaned equal to
    /// slots, no dirty slot is left.
    /// </summary>
    private static PlayerDataClient WithCleaned(int cleaned, int slots = 10)
    {
        var player = Player();
        player.baseData.slots = Enumerable.Range(0, slots).Select(i => new PlayerDataBase.BaseData.Slot { cleaned = i < cleaned }).ToArray();
        return player;
    }

    /// <summary>
    /// The fifth clearing, after 4 cleaned slots, is the last one with a price of its own. From 5
    /// on, the result stays at cost 0 and time 1,000,000, whether the count is just past the rows
    /// or far past them.
    /// </summary>
    [Theory]
    [InlineData(3, 400, 300_000L)]
    [InlineData(4, 500, 360_000L)]
    [InlineData(5, 0, 1_000_000L)]
    [InlineData(9, 0, 1_000_000L)]
    public void The_next_slot_clearing_is_priced_by_the_row_after_the_cleaned_slots(int cleaned, int cost, long time)
    {
        var player = WithCleaned(cleaned);

        Assert.Equal(cost, player.Read(() => player.baseData.SlotCleanCost));
        Assert.Equal(time, player.Read(() => player.baseData.SlotCleanTime));
    }

    [Theory]
    [InlineData(0, 1000, 7_200_000L)]
    [InlineData(1, 2000, 10_800_000L)]
    [InlineData(2, 0, 1_000_000L)]
    public void The_next_fog_clearing_is_priced_by_the_row_after_the_open_regions(int fogUnlocked, int cost, long time)
    {
        var player = Player();
        player.baseData.fogUnlocked = fogUnlocked;

        Assert.Equal(cost, player.Read(() => player.baseData.FogCleanCost));
        Assert.Equal(time, player.Read(() => player.baseData.FogCleanTime));
    }

    /// <summary>
    /// The cleaned count must match the open slots exactly: with no fog unlocked, 5 passes while
    /// both 4 and 6 fail. One unlocked region raises the required count to 10.
    /// </summary>
    [Theory]
    [InlineData(0, 4, false)]
    [InlineData(0, 5, true)]
    [InlineData(0, 6, false)]
    [InlineData(1, 10, true)]
    public void The_fog_may_be_cleared_once_every_open_slot_is_clean(int fogUnlocked, int cleaned, bool can)
    {
        var player = WithCleaned(cleaned);
        player.baseData.fogUnlocked = fogUnlocked;

        Assert.Equal(can, player.baseData.CanClearFog());
    }

    [Fact]
    public void Clearing_jobs_are_ready_strictly_after_their_end()
    {
        var data = WithCleaned(3).baseData;
        data.cleaningType = PlayerDataBase.BaseData.CleaningType.SLOT;
        data.cleaningId = 3;
        data.cleaningTime = Now;
        // The job belongs to a different record than the one that reads it, so these results come
        // from the job's own fields and the clock given to Read.
        var player = Player();

        Assert.True(data.IsCleaningSlot(3));
        Assert.False(data.IsCleaningSlot(4));
        Assert.False(player.Read(() => data.IsCleaningSlotReady(3)));
        Assert.True(player.Read(() => data.IsCleaningSlotReady(3), Now + 1));
        Assert.False(data.IsCleaningFog);
        // A slot that is being cleaned still counts as the next to clear, because it is not marked
        // cleaned yet.
        Assert.Equal(3, data.GetNextToClear());
        // The remaining time is not clamped at zero; 5 ms after the end it reads -5.
        Assert.Equal(-5, player.Read(() => data.RemainingTime, Now + 5));

        // Only the type changes and cleaningId stays 3, so the last assertion shows that a slot
        // job is recognised by its type as well as its id.
        data.cleaningType = PlayerDataBase.BaseData.CleaningType.FOG;
        Assert.True(player.Read(() => data.IsCleaningFogReady, Now + 1));
        Assert.False(player.Read(() => data.IsCleaningSlotReady(3), Now + 1));
    }

    [Fact]
    public void Every_slot_clean_leaves_nothing_to_clear()
    {
        Assert.Equal(-1, WithCleaned(10).baseData.GetNextToClear());
    }

    [Fact]
    public void The_base_goes_up_with_its_derived_values_first_then_its_fields()
    {
        var player = WithCleaned(3, slots: 5);
        player.baseData.cleaningType = PlayerDataBase.BaseData.CleaningType.FOG;
        player.baseData.cleaningTime = Now + 1000;

        var json = player.Read(() => UploadJson.Serialize(player.baseData));

        using var document = JsonDocument.Parse(json);
        // Both sequences are compared in order, so a renamed, added or moved property fails here
        // even when the values are right.
        Assert.Equal(
            [
                "IsCleaningFog", "IsCleaningFogReady", "RemainingTime", "SlotCleanCost", "FogCleanCost", "FogCleanTime",
                "SlotCleanTime", "slots", "cleaningId", "cleaningTime", "cleaningType", "fogUnlocked", "baseDestroyed",
            ],
            document.RootElement.EnumerateObject().Select(p => p.Name));
        Assert.Equal(1000, document.RootElement.GetProperty("RemainingTime").GetInt64());
        Assert.Equal(400, document.RootElement.GetProperty("SlotCleanCost").GetInt32());
        Assert.Equal("FOG", document.RootElement.GetProperty("cleaningType").GetString());
    }
}
