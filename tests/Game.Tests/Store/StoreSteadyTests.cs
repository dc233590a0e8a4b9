/*
 * Measures the managed memory that the open store allocates per tab: it warms the tab up, reads
 * the thread's allocation counter, runs more frames and expects no difference.
 */
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules.Economy;

namespace Skyraid.Tests.Game.Store;

/// <summary>The store open on each of its tabs, over an offer counting its days down: steady frames allocate nothing.</summary>
[Collection("Engine")]
public sealed class StoreSteadyTests
{
    private const int WarmUpFrames = 60;
    private const int MeasuredFrames = 240;

    [Theory]
    [InlineData("PACKS")]
    [InlineData("ELITE")]
    [InlineData("RESOURCES")]
    public void The_open_store_allocates_nothing_once_warmed(string tab)
    {
        using var world = new StoreWorld(EconomyWorld.Player(), StoreWorld.Offer("offer_001", 50, "SC:0:1000\\nHC:0:20"));
        world.Record.offersData.currentOffers = [new PlayerDataBase.OffersData.ActiveOffer { id = "offer_001", type = "weekly", isNew = true }];
        // Three days ahead in milliseconds, so the countdown stays live throughout the
        // measurement.
        world.Record.offersData.weeklyResetTime = Skyraid.Tests.Game.Rules.RulesFixture.Now + (3 * 86_400_000L);
        world.Open();
        world.Tab(tab);
        world.UI.Frames(WarmUpFrames);

        // The counter covers this thread only, so the frames must run on it, and nothing else may
        // stand between the two readings.
        var before = GC.GetAllocatedBytesForCurrentThread();
        world.UI.Frames(MeasuredFrames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
