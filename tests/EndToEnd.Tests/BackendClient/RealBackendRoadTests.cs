/*
 * Runs base actions through the PlayerProfileV2 facade against a backend process of its own for
 * each test, started by RealBackendWorld. An action changes the client copy at once and queues a
 * call, and the server copy catches up as world.Run pumps frames until the queue is empty. The
 * tests compare the JSON of both copies, and in two cases the stored record, after success,
 * refusal and loss of the backend; a last one checks the clock. The facade and engine are static,
 * so each test calls Engine.Reset before starting its world.
 */
using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Core.UI.Popups;
using Korvane.PlayerData;

namespace Skyraid.Tests.EndToEnd.BackendClient;

/// <summary>The backend client against the real local backend: the road of the base's actions and what follows a failure.</summary>
[Collection("Engine")]
public sealed class RealBackendRoadTests
{
    [Fact]
    public void Buying_upgrading_and_finishing_a_building_leaves_the_client_copy_the_server_copy_and_the_stored_record_alike()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = RealBackendWorld.Start();
        var slot = Array.FindIndex(PlayerProfileV2.client.baseData.slots, static s => s.cleaned && s.id.Length == 0);

        PlayerProfileV2.BuyBuilding("fl_mine", slot);
        // The purchase shows under a local id until the backend answers, so the id used below is
        // read only after the queue has drained.
        Assert.True(PlayerDataBase.IsLocalId(PlayerProfileV2.client.baseData.slots[slot].id));
        world.Run(PlayerProfileV2.WaitForQueue());
        var mine = PlayerProfileV2.client.baseData.slots[slot].id;
        Assert.False(PlayerDataBase.IsLocalId(mine));

        // The first forced delivery ends the construction at level 0; the upgrade and second
        // delivery then bring the mine to level 1, all before the backend has answered.
        PlayerProfileV2.DeliverBuildingUpgrade(mine, force: true);
        PlayerProfileV2.StartBuildingUpgrade(mine);
        PlayerProfileV2.DeliverBuildingUpgrade(mine, force: true);
        Assert.Equal(1, PlayerProfileV2.client.buildings.Find(b => b.instanceId == mine)!.level);
        world.Run(PlayerProfileV2.WaitForQueue());
        world.RunSeconds(0.2);

        var client = PlayerProfileV2.client.ToJson();
        Assert.Equal(PlayerProfileV2.server.ToJson(), client);
        Assert.Equal(world.StoredRecord(), client);
        Assert.Equal(1, PlayerProfileV2.client.buildings.Find(b => b.instanceId == mine)!.level);

        // The ticket went in headers only: the backend recorded the calls as player events without it.
        var events = world.RecordedEvents();
        Assert.Contains(events, static e => e.Contains("deliverBuildingUpgrade", StringComparison.Ordinal));
        Assert.DoesNotContain(events, e => e.Contains(world.Ticket, StringComparison.Ordinal));
        Assert.DoesNotContain(world.LogLines, l => l.Contains(world.Ticket, StringComparison.Ordinal));
    }

    [Fact]
    public void A_refusal_by_the_backend_reloads_everything_behind_the_overlay()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = RealBackendWorld.Start();
        var oldClient = PlayerProfileV2.client;
        var debris = Array.FindIndex(PlayerProfileV2.client.baseData.slots, static s => !s.cleaned);

        // A client copy that believes a slot is clear that the backend never cleared: its rule accepts the
        // purchase there, the backend's refuses it.
        PlayerProfileV2.client.baseData.slots[debris].cleaned = true;
        PlayerProfileV2.BuyBuilding("fl_mine", debris);
        // Wait for the overlay to appear first: it is not up until the refusal arrives, so waiting
        // only for its absence would pass at once.
        world.RunUntil(() => UINetworkWait.IsShowing);
        world.RunUntil(() => !UINetworkWait.IsShowing);
        world.Run(PlayerProfileV2.WaitForQueue());
        world.RunSeconds(0.2);

        // The reload puts a new object in PlayerProfileV2.client, so the record must be read
        // through the property again, not through oldClient.
        Assert.NotSame(oldClient, PlayerProfileV2.client);
        Assert.Equal(PlayerProfileV2.server.ToJson(), PlayerProfileV2.client.ToJson());

        // The record's "time" is the stamp of the load that sent it, not a part of what the backend stores.
        Assert.Equal(WithoutTime(world.StoredRecord()), WithoutTime(PlayerProfileV2.client.ToJson()));
        Assert.Equal(("", false), (PlayerProfileV2.client.baseData.slots[debris].id, PlayerProfileV2.client.baseData.slots[debris].cleaned));
        Assert.Contains(world.LogLines, static l => l.Contains("CloudScriptException: InvalidSlot", StringComparison.Ordinal));
    }

    [Fact]
    public void A_call_that_cannot_reach_the_backend_is_dropped_and_the_client_copy_falls_back_to_the_server_copy()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = RealBackendWorld.Start();
        var confirmed = PlayerProfileV2.server.ToJson();
        var slot = Array.FindIndex(PlayerProfileV2.client.baseData.slots, static s => s.cleaned && s.id.Length == 0);
        world.StopBackend();

        PlayerProfileV2.BuyBuilding("fl_mine", slot);
        PlayerProfileV2.StartClearSlot(Array.FindIndex(PlayerProfileV2.client.baseData.slots, static s => !s.cleaned));
        // Shows that the local changes took effect; without this, the final comparison would also
        // pass if both actions had done nothing.
        Assert.NotEqual(confirmed, PlayerProfileV2.client.ToJson());
        world.Run(PlayerProfileV2.WaitForQueue());
        world.RunSeconds(0.2);

        Assert.Equal((confirmed, confirmed), (PlayerProfileV2.server.ToJson(), PlayerProfileV2.client.ToJson()));
        Assert.False(UINetworkWait.IsShowing);
    }

    [Fact]
    public void The_clock_follows_the_backends_time_when_it_pulls_it()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = RealBackendWorld.Start();
        // Sets the clock three hours (10,800,000 ms) ahead, far outside the 60,000 ms the wait
        // below accepts, so only a correction can end that wait.
        PlayfabTime.Timestamp = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() + (3 * 3_600_000);

        // Coming back from the background pulls at once.
        Skyraid.Platform.Engine.SetAppPaused(true);
        Skyraid.Platform.Engine.SetAppPaused(false);
        world.RunUntil(() => Math.Abs(PlayfabTime.Timestamp - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds()) < 60_000);

        Assert.InRange(PlayfabTime.Timestamp - DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), -5_000, 5_000);
    }

    /// <summary>
    /// Both sides of a comparison go through this, so they are serialised alike; the order of the
    /// remaining properties still counts.
    /// </summary>
    private static string WithoutTime(string record)
    {
        var json = JsonNode.Parse(record)!.AsObject();
        json.Remove("time");
        return json.ToJsonString();
    }
}
