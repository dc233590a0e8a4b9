/*
 * Checks what a matchOver call sends and what its reply changes in the server copy. Each test
 * queues the call on a FunctionWorld, lets the loop send it to the fake backend, then compares the
 * whole record or the request's own text with what was expected. The engine and the settings are
 * static, so the class joins the Engine collection, whose tests xUnit does not run side by side.
 */
using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Functions;
using Korvane.GameData;
using Korvane.Raid;
using Skyraid.Platform.Storage;

namespace Skyraid.Tests.Game.BackendClient.Functions;

[Collection("Engine")]
public sealed class MatchOverCallTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, and the new Guid gives each one its own settings,
    /// so an autoShoot set by one does not reach the next.
    /// </summary>
    public MatchOverCallTests()
    {
        // Read only, never saved: the folder is not made.
        Settings.Use(new StoredSettings(Path.Combine(Path.GetTempPath(), "skyraid-match-over-" + Guid.NewGuid().ToString("N"))));
    }

    [Theory]
    [InlineData(false, new[] { "helicopters", "currencies", "matchData", "missionsData", "consumables" })]
    [InlineData(true, new[] { "currencies", "matchData", "missionsData", "consumables" })]
    public void The_report_merges_every_helicopter_flown_then_the_rest_even_with_none_flown(bool noneFlown, string[] merged)
    {
        // The full reply is edited as JSON, so with noneFlown only helicopters changes, to an
        // empty list, and the other parts still come.
        var reply = JsonNode.Parse(EveryPart.Reply())!.AsObject();
        if (noneFlown)
        {
            reply["helicopters"] = new JsonArray();
        }

        using var run = new FunctionWorld();
        run.Backend.ExpectFunction("matchOver", reply.ToJsonString());
        // Cloned before sending, since the merge changes the server copy itself and the
        // expectation starts from its old state.
        var before = run.Server.Clone<PlayerDataServer>();
        run.Send(s => s.Queue(ServerFunctions.MatchOver, new GameProgressData()));

        Assert.Equal(EveryPart.Expected(before, merged).ToJson(), run.Server.ToJson());
    }

    [Fact]
    public void A_report_still_queued_when_the_raid_record_is_reset_for_the_next_raid_carries_the_raid_it_was_made_for()
    {
        using var run = new FunctionWorld();
        var inFront = new TaskCompletionSource<HttpResponseMessage>();
        // enterMatch stays unanswered until inFront is completed, which keeps matchOver waiting
        // behind it in the queue.
        run.Backend.ExpectHeldFunction("enterMatch", inFront.Task);
        run.Backend.ExpectFunction("matchOver", EveryPart.Reply());
        Settings.SetInt("autoShoot", 0);
        var timeout = PlayfabTime.Timestamp + 30_000;
        var raid = new GameProgressData
        {
            usedAbilities = [HeliAbility.Fireball, HeliAbility.Cloak],
            usedHelis = new() { ["h-1"] = new() { hp = 0.5, damage = 600 } },
            destroyedBuildings = ["e-2", "e-1"],
            totalBaseHealth = 2000,
            damageDone = 600,
            selectHelicopterTimeout = timeout,
            secondaryDestroyed = 2,
        };
        run.Server.Queue(ServerFunctions.EnterMatch, "enemy-9", "h-1", true);
        run.Server.Queue(ServerFunctions.MatchOver, raid);
        run.Server.ApiLoop();
        run.World.RunSeconds(0.1);

        // The raid screen starts its next raid on the same record, and the player switches auto-shoot on.
        raid.usedAbilities.Clear();
        raid.usedHelis.Clear();
        raid.destroyedBuildings.Clear();
        (raid.totalBaseHealth, raid.damageDone, raid.selectHelicopterTimeout, raid.secondaryDestroyed) = (0, 0, 0, 0);
        Settings.SetInt("autoShoot", 1);
        // Only now can matchOver go out, so the raid values it carries must have been kept from
        // before the reset.
        inFront.SetResult(FakeBackend.FunctionResult("enterMatch", EveryPart.Reply()));
        run.World.RunUntil(() => run.Ended.Count == 1);

        var sent = run.Backend.Received[^1].ParameterObject;
        var data = sent["data"]!.AsObject();
        Assert.Equal(
            ["DamagePercent", "TimeoutRemainingTime", "usedAbilities", "usedHelis", "destroyedBuildings", "totalBaseHealth", "damageDone", "selectHelicopterTimeout", "secondaryDestroyed"],
            data.Select(static p => p.Key));
        // The time left is the timeout less the clock, at most 30,000 here; worked out from the
        // cleared timeout of 0 it would fall outside this range.
        Assert.InRange((long)data["TimeoutRemainingTime"]!, 29_000, 30_000);
        // Removed because it varies with the clock; the rest is compared as exact text, with
        // DamagePercent as 600 / 2000 = 0.3.
        data.Remove("TimeoutRemainingTime");
        Assert.Equal(
            $$$"""{"DamagePercent":0.3,"usedAbilities":["Fireball","Cloak"],"usedHelis":{"h-1":{"hp":0.5,"damage":600}},"destroyedBuildings":["e-2","e-1"],"totalBaseHealth":2000,"damageDone":600,"selectHelicopterTimeout":{{{timeout}}},"secondaryDestroyed":2}""",
            data.ToJsonString());

        // The setting is the player's, not the raid's: it goes as it is when the report goes out.
        Assert.Equal("""{"auto_shoot":true}""", sent["analytics"]!.ToJsonString());
    }
}
