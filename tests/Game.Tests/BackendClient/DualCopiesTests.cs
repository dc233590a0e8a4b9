/*
 * Tests how PlayerProfileV2 keeps two copies of a player's record: server, which holds what the
 * backend has confirmed, and client, which the screens read and which shows an action at once. An
 * action changes the client copy and queues a call; when the queue has drained, the client copy is
 * brought in line with the server copy, and listeners of ALL hear nothing if the two already
 * agree. Each test resets the engine before it builds a BackendWorld, hands over a record, scripts
 * the replies it expects and then runs the world forward.
 */
using Korvane.Backend;
using Korvane.Core.UI.Popups;
using Korvane.GameData;
using Korvane.Json;
using Korvane.PlayerData;
using Skyraid.Tests.Game.Rules;

namespace Skyraid.Tests.Game.BackendClient;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because the profile,
/// the event bus and the catalog are static and shared.
/// </summary>
[Collection("Engine")]
public sealed class DualCopiesTests
{
    /// <summary>
    /// Differs from the local id the client makes up, so finding it in the client copy proves that
    /// the backend's answer was taken over.
    /// </summary>
    private const string BackendId = "00c0ffee0000beef";

    [Fact]
    public void A_new_login_publishes_nothing_to_anyone_and_the_screens_then_read_the_client_copy()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        var heard = 0;
        void Heard() => heard++;
        PlayerDataChange.Subscribe(PlayerDataEvent.SC, Heard, invokeImmediate: false);
        try
        {
            var record = BackendWorld.QuietPlayer();

            world.Install(record);

            Assert.Equal((0, true), (heard, PlayerProfileV2.loaded));
            // The server copy is the installed object itself, while the client copy is a separate
            // object with equal content, so a local action can't alter the confirmed state.
            Assert.Same(record, PlayerProfileV2.server);
            Assert.NotSame(record, PlayerProfileV2.client);
            Assert.Equal(record.ToJson(), PlayerProfileV2.client.ToJson());

            // Outside any action the record's queries read the game's own services.
            Assert.Equal(RulesContext.Current.Now, PlayfabTime.Timestamp);
            Assert.Same(PlayerProfileV2.client, RulesContext.Current.Player);
        }
        finally
        {
            PlayerDataChange.UnSubscribe(PlayerDataEvent.SC, Heard);
        }
    }

    [Fact]
    public void An_action_shows_at_once_under_a_local_id_and_the_backends_answer_replaces_it_at_the_drain_with_one_ALL()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Install(BackendWorld.QuietPlayer());
        using var alls = new EventCount();
        // The answer is built only when the request arrives; by then the client copy already holds
        // the new building that Bought copies.
        world.Backend.ExpectFunction("buyBuilding", static call => FakeBackend.FunctionResult("buyBuilding", Bought(call)));

        PlayerProfileV2.BuyBuilding("turret000", 1);

        var local = PlayerProfileV2.client.buildings[^1];
        Assert.True(PlayerDataBase.IsLocalId(local.instanceId));
        Assert.Equal((500L, local.instanceId), (PlayerProfileV2.client.SC, PlayerProfileV2.client.baseData.slots[1].id));
        world.RunUntil(() => PlayerProfileV2.server.QueuedCalls == 0);
        world.RunSeconds(0.1);

        var sent = world.Backend.Received[^1].ParameterObject;
        Assert.Equal(("turret000", 1), ((string?)sent["itemId"], (int)sent["slot"]!));
        Assert.Equal(PlayerProfileV2.server.ToJson(), PlayerProfileV2.client.ToJson());
        Assert.Equal((BackendId, BackendId), (PlayerProfileV2.client.buildings[^1].instanceId, PlayerProfileV2.client.baseData.slots[1].id));
        // Only the ids differed, yet that is enough for the drain to publish. Counting began
        // before the purchase, so a second ALL from either step would show.
        Assert.Equal(1, alls.Count);
    }

    [Fact]
    public void When_the_backend_confirms_the_same_outcome_the_drain_publishes_nothing()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Install(BackendWorld.QuietPlayer());
        using var alls = new EventCount();
        // The reply echoes the client copy's balances and base as they stand when the request
        // arrives, so the confirmed state equals what the client already shows and the drain has
        // nothing to tell.
        world.Backend.ExpectFunction("startClearSlot", static _ => FakeBackend.FunctionResult("startClearSlot", Replies.Of(new BaseResponse
        {
            virtualCurrency = Replies.Balances(PlayerProfileV2.client),
            baseData = Replies.Copy(PlayerProfileV2.client.baseData),
            questRewards = [],
        })));

        PlayerProfileV2.StartClearSlot(3);
        world.RunUntil(() => PlayerProfileV2.server.QueuedCalls == 0);
        world.RunSeconds(0.1);

        Assert.Equal(PlayerDataBase.BaseData.CleaningType.SLOT, PlayerProfileV2.server.baseData.cleaningType);
        Assert.Equal(PlayerProfileV2.server.ToJson(), PlayerProfileV2.client.ToJson());
        Assert.Equal(0, alls.Count);
    }

    [Fact]
    public void A_refused_action_sends_nothing_and_leaves_both_copies_as_they_were()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        var record = BackendWorld.QuietPlayer();
        record.SC = 499;
        world.Install(record);
        var before = PlayerProfileV2.client.ToJson();

        var refusal = Assert.Throws<DataException>(() => PlayerProfileV2.BuyBuilding("turret000", 1));
        world.RunSeconds(1);

        Assert.Equal((DataException.Code.InsufficientSC, 500), (refusal.code, (int)refusal.extras[0]));
        Assert.Equal((before, before, 0), (PlayerProfileV2.client.ToJson(), PlayerProfileV2.server.ToJson(), PlayerProfileV2.server.QueuedCalls));
        // The single request stems from setting up the world; the refused purchase adds none.
        Assert.Single(world.Backend.Received);
    }

    [Fact]
    public void A_failed_call_takes_back_what_the_client_copy_showed_of_it_and_of_every_call_dropped_behind_it()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Install(BackendWorld.QuietPlayer());
        using var alls = new EventCount();
        var confirmed = PlayerProfileV2.server.ToJson();
        world.Backend.ExpectFunction("buyBuilding", static _ => FakeBackend.Error(1001, "AccountNotFound", "User not found"));

        PlayerProfileV2.BuyBuilding("turret000", 1);
        PlayerProfileV2.StartClearSlot(3);
        Assert.Equal(PlayerDataBase.BaseData.CleaningType.SLOT, PlayerProfileV2.client.baseData.cleaningType);
        // The quiet record has 4 buildings and the purchase makes 5, so a count of 4 marks the
        // moment the purchase has been taken back.
        world.RunUntil(() => PlayerProfileV2.client.buildings.Count == 4);
        // Half a second more gives a wrongly kept second call the chance to go out; the total of 2
        // is the set-up request plus the purchase.
        world.RunSeconds(0.5);

        Assert.Equal((confirmed, confirmed), (PlayerProfileV2.server.ToJson(), PlayerProfileV2.client.ToJson()));
        Assert.Equal(1, alls.Count);
        Assert.Equal(2, world.Backend.Received.Count);
    }

    [Fact]
    public void A_refusal_by_the_backend_reloads_everything_behind_the_blocking_overlay()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Install(BackendWorld.QuietPlayer());
        var oldClient = PlayerProfileV2.client;
        using var alls = new EventCount();
        // The request itself succeeds; the refusal is the error inside the function's result,
        // which leads to a reload instead of the plain rollback that a failed call gets.
        world.Backend.ExpectFunction("startClearSlot", static _ => FakeBackend.FunctionResult("startClearSlot", Replies.Clearing(5, 3, error: "AllSlotsCleaned")));
        var reloaded = BackendWorld.QuietPlayer();
        // A balance that neither copy has held before, so 777 in both can only come from the
        // reload.
        reloaded.SC = 777;
        world.Backend.ExpectFunction("getAllUserData", _ => FakeBackend.FunctionResult("getAllUserData", reloaded.ToJson()));

        PlayerProfileV2.StartClearSlot(3);
        // This purchase waits behind the refused call and is never sent; the request counts below
        // leave out the set-up request.
        PlayerProfileV2.BuyBuilding("turret000", 1);
        world.RunSeconds(0.1);
        Assert.True(UINetworkWait.IsShowing);
        Assert.Equal(1, world.Backend.Received.Count - 1);
        world.RunSeconds(0.3);
        Assert.Equal(1, world.Backend.Received.Count - 1);
        world.RunUntil(() => !UINetworkWait.IsShowing);

        var load = world.Backend.Received[^1];
        Assert.Equal(("getAllUserData", true), (load.Function, (bool)load.ParameterObject["reloading"]!));
        Assert.NotSame(oldClient, PlayerProfileV2.client);
        Assert.Equal((777L, 777L), (PlayerProfileV2.client.SC, PlayerProfileV2.server.SC));
        Assert.Equal(1, alls.Count);
    }

    [Fact]
    public void A_raid_by_a_real_player_reaches_the_server_copy_first_and_the_client_copy_at_the_drain()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Install(BackendWorld.QuietPlayer());
        // The damage is marked on a copy, so the client's own base stays intact until the answer
        // is merged.
        var raided = Replies.Copy(PlayerProfileV2.client.baseData);
        raided.slots[0].destroyed = true;
        var held = new TaskCompletionSource<HttpResponseMessage>();
        world.Backend.ExpectHeldFunction("checkForRealAttack", held.Task);

        PlayerProfileV2.OnPullInfoRespone(new PulledInfo { playfabTime = RulesFixture.Now, attacked = true });
        world.RunSeconds(0.1);
        Assert.False(PlayerProfileV2.client.baseData.slots[0].destroyed);

        held.SetResult(FakeBackend.FunctionResult("checkForRealAttack", Replies.Of(new UpdateBaseResponse
        {
            baseData = raided,
            buildings = [],
            fakeAttackData = PlayerProfileV2.server.fakeAttackData,
        })));
        world.RunUntil(() => PlayerProfileV2.client.baseData.slots[0].destroyed);

        Assert.True(PlayerProfileV2.server.baseData.slots[0].destroyed);
    }

    [Fact]
    public void A_repair_that_changes_nothing_queues_nothing()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        world.Install(BackendWorld.QuietPlayer());

        Assert.False(PlayerProfileV2.RepairBuildings(out var times, out var destroyed));

        Assert.Equal((0, false, 0), (times.Count, destroyed, PlayerProfileV2.server.QueuedCalls));
    }

    [Fact]
    public void The_checks_every_half_second_wait_for_the_game_data_and_then_run_what_is_due()
    {
        Skyraid.Platform.Engine.Reset();
        using var world = new BackendWorld();
        var record = BackendWorld.QuietPlayer();
        // Time 0 lies far enough back that an attack check is due as soon as the checks may run.
        record.fakeAttackData.lastAttackTime = 0;
        // The install is done step by step here, because the catalog must be marked as not loaded
        // before SetData hands over the record.
        BackendWorld.LoadGameData();
        world.ShowInterface();
        Catalog.loaded = false;
        PlayerProfileV2.SetData(record, reloading: false);
        world.RunSeconds(2);
        Assert.Single(world.Backend.Received);

        world.Backend.ExpectFunction("checkForFakeAttack", static _ => FakeBackend.FunctionResult("checkForFakeAttack", Replies.Of(new UpdateBaseResponse
        {
            baseData = Replies.Copy(PlayerProfileV2.client.baseData),
            buildings = [],
            fakeAttackData = new PlayerDataBase.FakeAttackData { lastAttackTime = RulesFixture.Now + RulesFixture.Hour },
        })));
        Catalog.loaded = true;
        // Two half-second checks fit into 1.2 seconds, which leaves time for the call and its
        // answer.
        world.RunSeconds(1.2);

        // The attacks the check applied were taken over from the backend's answer at the drain.
        Assert.Equal("checkForFakeAttack", world.Backend.Received[^1].Function);
        Assert.Equal(RulesFixture.Now + RulesFixture.Hour, PlayerProfileV2.client.fakeAttackData.lastAttackTime);
    }

    /// <summary>The backend's answer to the purchase: the client's outcome under the backend's own id.</summary>
    private static string Bought(FakeCall call)
    {
        var client = PlayerProfileV2.client;
        // Copies are needed, because writing the backend's id into the client's own objects would
        // hide whether the drain replaced them.
        var building = Replies.Copy(client.buildings[^1]);
        var layout = Replies.Copy(client.baseData);
        // Slot and building must carry the same id, since the slot refers to its building by it.
        layout.slots[(int)call.ParameterObject["slot"]!].id = BackendId;
        building.instanceId = BackendId;
        return Replies.Of(new BuildingResponse
        {
            virtualCurrency = Replies.Balances(client),
            building = building,
            baseData = layout,
            questRewards = [],
            blueprintsData = client.blueprintsData,
        });
    }
}
