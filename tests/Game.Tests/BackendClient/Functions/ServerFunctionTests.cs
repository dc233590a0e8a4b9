/*
 * Checks the functions queued on the server copy, from the request each one sends to the parts of
 * the reply it merges. The table in Functions drives most tests: one row is queued on a
 * FunctionWorld, answered with EveryPart's full reply, and the resulting record is compared with
 * EveryPart.Expected. Because the reply offers more parts than a function takes, a part merged by
 * mistake shows up as well as one left out. The same rows serve for refusals, and MissingParts
 * derives from them the replies that lack a record. The tutorial step follows rules of its own, so
 * it is treated apart in several places.
 */
using System.Text.Json.Nodes;
using Korvane.Backend;
using Korvane.Functions;
using Korvane.Progression;

namespace Skyraid.Tests.Game.BackendClient.Functions;

[Collection("Engine")]
public sealed class ServerFunctionTests
{
    /// <summary>
    /// The keys added to each call after its own parameters, in the order they are sent; the tests
    /// count on them being the last five.
    /// </summary>
    private static readonly string[] Envelope = ["client_time", "sessionTicket", "version", "analytics", "app_version"];

    /// <summary>
    /// Each queued function: how it is queued, its own parameters as sent (in order, before the envelope), the
    /// parts of the reply it merges, and whether it adds an item. "matchOver" has tests of its own below.
    /// </summary>
    public static TheoryData<string, Action<PlayerDataServer>, string, string[], bool> Functions() => new()
    {
        { "upgradeHelicopter", static s => s.Queue(ServerFunctions.UpgradeHelicopter, "h-1"), """{"instanceId":"h-1"}""", ["currencies", "helicopter", "questRewards"], false },
        { "buildHelicopter", static s => s.Queue(ServerFunctions.BuildHelicopter, "heli2"), """{"itemId":"heli2"}""", ["blueprintsData"], false },
        {
            "deliverHelicopter", static s => s.Queue(ServerFunctions.DeliverHelicopter, true), """{"force":true}""",
            ["blueprintsData", "heliSlots", "helicopter", "currencies", "questRewards"], true
        },
        {
            "breedHelicopter", static s => s.Queue(ServerFunctions.BreedHelicopter, new[] { "heli1", "heli2" }, true), """{"itemIds":["heli1","heli2"],"forceProgress":true}""",
            ["blueprintsData", "currencies"], false
        },
        { "ftueBreed", static s => s.Queue(ServerFunctions.FtueBreed), "{}", ["blueprintsData", "currencies", "ftueStep"], false },
        { "buyHelicopter", static s => s.Queue(ServerFunctions.BuyHelicopter, "heli4"), """{"itemId":"heli4"}""", ["heliSlots", "helicopter", "currencies", "questRewards"], false },
        { "repairHelicopter", static s => s.Queue(ServerFunctions.RepairHelicopter, "h-1"), """{"instanceId":"h-1"}""", ["consumables", "helicopter"], false },
        { "swapHelicopter", static s => s.Queue(ServerFunctions.SwapHelicopter, "h-1", "h-9"), """{"currentId":"h-1","targetId":"h-9"}""", ["heliSlots"], false },
        { "buyHelicopterSlot", static s => s.Queue(ServerFunctions.BuyHelicopterSlot), "{}", ["heliSlots", "currencies"], false },
        {
            "equipHelicopterItem", static s => s.Queue(ServerFunctions.EquipHelicopterItem, "AB", "h-1", 3, true), """{"type":"AB","instanceId":"h-1","id":3,"equip":true}""",
            ["helicopter"], false
        },
        {
            "enterMatch", static s => s.Queue(ServerFunctions.EnterMatch, "enemy-9", "h-1", false), """{"enemyId":"enemy-9","helicopterId":"h-1","first":false}""",
            ["helicopter", "currencies", "matchData", "consumables"], false
        },
        { "convertCurrency", static s => s.Queue(ServerFunctions.ConvertCurrency, "BP", 200), """{"currency":"BP","amount":200}""", ["currencies"], false },
        { "collectMissionReward", static s => s.Queue(ServerFunctions.CollectMissionReward), "{}", ["missionsData", "currencies"], false },
        { "removeMission", static s => s.Queue(ServerFunctions.RemoveMission, 1), """{"slot":1}""", ["missionsData"], false },
        { "upgradeMissions", static s => s.Queue(ServerFunctions.UpgradeMissions), "{}", ["missionsData", "blueprintsData"], false },
        { "collectQuestReward", static s => s.Queue(ServerFunctions.CollectQuestReward, "q1"), """{"rewardId":"q1"}""", ["currencies", "questRewards", "consumables"], false },
        {
            "useTimeBoost", static s => s.Queue(ServerFunctions.UseTimeBoost, new List<int> { 2, 0 }, "building", "b-new"), """{"boosts":[2,0],"type":"building","instanceId":"b-new"}""",
            ["building", "blueprintsData", "consumables", "baseData", "forgeData"], false
        },
        { "buyConsumable", static s => s.Queue(ServerFunctions.BuyConsumable, "TB", 1, 2), """{"type":"TB","id":1,"boostId":2}""", ["currencies", "consumables"], false },
        { "consumeBoost", static s => s.Queue(ServerFunctions.ConsumeBoost, "SCP", 500), """{"type":"SCP","id":500}""", ["consumables", "currencies"], false },
        { "collectDailyReward", static s => s.Queue(ServerFunctions.CollectDailyReward), "{}", ["currencies", "consumables", "dailyRewards"], false },
        { "startForgeItem", static s => s.Queue(ServerFunctions.StartForgeItem, "SB", 2), """{"type":"SB","id":2}""", ["forgeData"], false },
        { "deliverForgeItem", static s => s.Queue(ServerFunctions.DeliverForgeItem, "one", 1), """{"forceType":"one","index":1}""", ["currencies", "forgeData", "consumables"], false },
        { "buyForgeSlot", static s => s.Queue(ServerFunctions.BuyForgeSlot), "{}", ["currencies", "forgeData"], false },
        { "cancelForgeItem", static s => s.Queue(ServerFunctions.CancelForgeItem, 0), """{"index":0}""", ["forgeData"], false },
        { "buyForgePack", static s => s.Queue(ServerFunctions.BuyForgePack, 3), """{"id":3}""", ["currencies", "consumables", "forgeData"], false },
        { "buyArmoryCrate", static s => s.Queue(ServerFunctions.BuyArmoryCrate, 1, "multi"), """{"id":1,"mode":"multi"}""", ["currencies", "consumables", "cratesData"], false },
        {
            "consumePurchases", static s => s.Queue(ServerFunctions.ConsumePurchases, "vip7", "t1", "r1"), """{"itemId":"vip7","transactionId":"t1","receipt":"r1"}""",
            ["vipTime", "consumables", "cratesData", "offersData", "currencies"], false
        },
        { "nextFtueStep", static s => s.Queue(ServerFunctions.NextFtueStep), "{}", ["ftueStep", "fakeAttackData"], false },
    };

    /// <summary>Every function but "nextFtueStep" with each whole record it merges, left out of the reply.</summary>
    public static TheoryData<string, Action<PlayerDataServer>, string> MissingParts()
    {
        // Derived from Functions, so a new row there gets its missing-part cases without a second
        // list to maintain.
        var cases = new TheoryData<string, Action<PlayerDataServer>, string>();
        foreach (var row in Functions())
        {
            // Columns 0, 1 and 3 are the name, the queueing action and the merged parts;
            // reordering the table's columns would break these casts.
            var (function, queue, merged) = ((string)row[0], (Action<PlayerDataServer>)row[1], (string[])row[3]);
            if (function == "nextFtueStep")
            {
                // The tutorial step takes fakeAttackData only under a condition, which has its own
                // test below.
                continue;
            }

            // Each whole record gives a case in which it alone is missing: a function that merges
            // two gives two cases, and one that merges none gives none.
            foreach (var part in merged.Intersect(EveryPart.WholeRecords))
            {
                cases.Add(function, queue, part);
            }
        }

        return cases;
    }

    /// <summary>
    /// Covers the accepted call from end to end: the request's keys and values, the merged record,
    /// the flag of the drain and the absence of a reload.
    /// </summary>
    [Theory]
    [MemberData(nameof(Functions))]
    public void A_queued_function_sends_its_name_and_parameters_and_merges_exactly_its_parts(
        string function, Action<PlayerDataServer> queue, string parameters, string[] merged, bool itemAdded)
    {
        using var run = new FunctionWorld();
        run.Backend.ExpectFunction(function, EveryPart.Reply());
        // The merge writes into the server copy, so the expected record is built from a clone
        // taken before the call.
        var before = run.Server.Clone<PlayerDataServer>();

        run.Send(queue);

        var sent = run.Backend.Received[^1].ParameterObject;
        var keys = sent.Select(static p => p.Key).ToArray();
        // The envelope must close the request in exactly this order, which lets the next step cut
        // it off by count.
        Assert.Equal(Envelope, keys[^Envelope.Length..]);
        // For swapHelicopter the request has 7 keys, and 7 - 5 leaves currentId and targetId; a
        // function without parameters leaves "{}". The values are cloned because a JsonNode that
        // already has a parent cannot be added to another object.
        Assert.Equal(parameters, new JsonObject(sent.Take(keys.Length - Envelope.Length).Select(static p => KeyValuePair.Create(p.Key, p.Value?.DeepClone()))).ToJsonString());
        // The whole record is compared, so a change outside the listed parts fails too.
        Assert.Equal(EveryPart.Expected(before, merged).ToJson(), run.Server.ToJson());
        // One drain is expected, and its flag is true only for the row that adds an item.
        Assert.Equal([itemAdded], run.Ended);
        Assert.Equal(0, run.Reloads);
    }

    /// <summary>
    /// A refusal still arrives as an answered call, so it is the error in the reply, not a failed
    /// request, that must stop the merge and ask for the reload.
    /// </summary>
    [Theory]
    [MemberData(nameof(Functions))]
    public void A_refusal_in_the_reply_merges_nothing_and_asks_for_a_reload_except_for_the_tutorial_step(
        string function, Action<PlayerDataServer> queue, string parameters, string[] merged, bool itemAdded)
    {
        // The rows are shared with the test above, and these two columns have no use here.
        _ = (parameters, itemAdded);
        using var run = new FunctionWorld();
        run.Backend.ExpectFunction(function, EveryPart.Reply(error: "InvalidIds"));
        var before = run.Server.Clone<PlayerDataServer>();

        run.Send(queue);

        // The tutorial step has no error check: the backend answers a refused step with the record's own.
        var stepMerged = function == "nextFtueStep";
        // For the tutorial step the reply's parts are merged in spite of the error; for the others
        // the record must equal the clone.
        Assert.Equal((stepMerged ? EveryPart.Expected(before, merged) : before).ToJson(), run.Server.ToJson());
        Assert.Equal(stepMerged ? 0 : 1, run.Reloads);
    }

    /// <summary>
    /// Unlike a refusal, an incomplete reply asks for no reload, yet the queue still drains and the
    /// log names the missing record.
    /// </summary>
    [Theory]
    [MemberData(nameof(MissingParts))]
    public void A_reply_without_a_record_the_function_takes_over_is_a_failed_call_that_merges_nothing(
        string function, Action<PlayerDataServer> queue, string missing)
    {
        using var run = new FunctionWorld();
        run.Backend.ExpectFunction(function, EveryPart.Reply(null, missing));
        // Kept as text, since only equality with the later state matters here.
        var before = run.Server.ToJson();

        run.Send(queue);

        // Parts that did come must not be merged either, so a reply is taken whole or not at all.
        Assert.Equal(before, run.Server.ToJson());
        Assert.Equal(0, run.Reloads);
        Assert.Contains(run.World.LogLines, l => l.Contains(missing, StringComparison.Ordinal));
    }

    /// <summary>
    /// Zero means the clock has not started, so the record's own attack data stays; 1 is the
    /// smallest value that replaces it.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_tutorial_step_takes_the_simulated_attacks_only_once_their_clock_runs(long lastAttackTime, bool taken)
    {
        var reply = JsonNode.Parse(EveryPart.Reply())!.AsObject();
        // Only this field of the full reply differs between the two cases.
        reply["fakeAttackData"]!["lastAttackTime"] = lastAttackTime;
        using var run = new FunctionWorld();
        run.Backend.ExpectFunction("nextFtueStep", reply.ToJsonString());
        // The object itself is kept, not a clone, so that the last check can tell whether it was
        // replaced.
        var before = run.Server.fakeAttackData;

        run.Send(static s => s.Queue(ServerFunctions.NextFtueStep));

        // The step is taken from the reply in both cases, whatever happens to the attack data.
        Assert.Equal(FTUE_STEP.SecondBreed, run.Server.ftueStep);
        // With 0 the record keeps its starting time of 17 and the same object; with 1 it holds 1
        // and a different object.
        Assert.Equal((taken ? lastAttackTime : 17, !taken), (run.Server.fakeAttackData.lastAttackTime, ReferenceEquals(before, run.Server.fakeAttackData)));
    }

    /// <summary>
    /// Guards against a queued call holding on to the caller's array or list, which the caller may
    /// change before the call is sent.
    /// </summary>
    [Fact]
    public void Copied_arguments_go_up_as_they_were_queued()
    {
        using var run = new FunctionWorld();
        run.Backend.ExpectFunction("breedHelicopter", EveryPart.Reply());
        run.Backend.ExpectFunction("useTimeBoost", EveryPart.Reply());
        string[] parents = ["heli1", "heli2"];
        List<int> boosts = [1];

        // Send runs this action before it starts the loop, so both changes happen while the calls
        // are still waiting.
        run.Send(s =>
        {
            s.Queue(ServerFunctions.BreedHelicopter, parents, false);
            s.Queue(ServerFunctions.UseTimeBoost, boosts, "forge", "");
            parents[0] = "heli9";
            boosts.Add(4);
        });

        // Calls go out in the order they were queued, so the last request but one is
        // breedHelicopter; without a copy it would carry heli9, and the boosts after it would be
        // [1,4].
        Assert.Equal("""["heli1","heli2"]""", run.Backend.Received[^2].ParameterObject["itemIds"]!.ToJsonString());
        Assert.Equal("[1]", run.Backend.Received[^1].ParameterObject["boosts"]!.ToJsonString());
    }
}
