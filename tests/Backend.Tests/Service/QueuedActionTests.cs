/*
 * Runs queued actions through a running backend and compares each answer with the game's own rule
 * applied locally to the same loaded record. A test logs in, loads the record with getAllUserData,
 * moves the test clock, and sends a function with a stamp saying when the action happened.
 * LocalRules works out the expected record or refusal, with Act translating a function name and
 * its JSON into the matching player action. Other tests cover stamps behind or ahead of the
 * backend's clock, a day change, the tutorial's end, and calls without parameters.
 */
using Skyraid.Backend.Storage;
using System.Text.Json.Nodes;
using Korvane.Functions;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Backend.Functions;
using Skyraid.Platform.Serialization;

namespace Skyraid.Tests.Backend.Service;

/// <summary>A queued action over HTTP is judged by the game's own rule: merged as the game merges it, the reply gives the record the rule gives.</summary>
public sealed class QueuedActionTests : RunningBackendTest
{
    /// <summary>
    /// A case needs only a function name and its parameters, because the expected record is
    /// computed from the rule and not written down. The function must be in ServerFunctions.All,
    /// where Declared looks it up.
    /// </summary>
    [Theory]
    [InlineData("startBuildingUpgrade", """{"instanceId":"@headquarter"}""")]
    [InlineData("startClearSlot", """{"slot":3}""")]
    [InlineData("convertCurrency", """{"currency":"SC","amount":250}""")]
    [InlineData("buyArmoryCrate", """{"id":0,"mode":"free_time"}""")]
    [InlineData("collectDailyReward", "{}")]
    public async Task TheMergedReplyGivesTheRecordTheGamesRuleGives(string function, string parameters)
    {
        var (ticket, _) = await api.LoginAsync("device-" + function);
        var loaded = await api.ResultAsync(ticket, "getAllUserData", new JsonObject { ["reloading"] = false });
        var arguments = WithIds(JsonNode.Parse(parameters)!.AsObject(), loaded);
        clock.Advance(TimeSpan.FromSeconds(2));
        // The clock has moved 2 s since the load and the stamp lies 1.5 s back, so the action
        // falls 0.5 s after the load: later than the loaded record, earlier than its arrival.
        var stamp = clock.NowMs - 1_500;

        var expected = LocalRules.Apply(loaded, stamp, player => Act(player, function, arguments));
        var reply = await api.ResultAsync(ticket, function, arguments.DeepClone().AsObject(), stamp);
        Assert.Null(reply["error"]);
        // This plays the game's side: a fresh copy of the loaded record that receives nothing but
        // the reply. A change missing from the reply therefore shows up as a difference from the
        // expected record.
        var copy = LocalRules.Record(loaded);
        var declared = Declared(function);
        declared.Merge(copy, JsonUtility.FromJson(reply.ToJsonString(), declared.ReplyType));

        Assert.Equal(expected.ToJson(), copy.ToJson());
        var stored = LocalRules.Record(await api.ResultAsync(ticket, "getAllUserData"));
        // The later load may carry another time, so that field is levelled and everything else
        // must match what the backend kept.
        stored.time = copy.time;
        Assert.Equal(copy.ToJson(), stored.ToJson());
    }

    [Theory]
    [InlineData("ftueBreed", "{}")]
    [InlineData("convertCurrency", """{"currency":"SC","amount":0}""")]
    [InlineData("convertCurrency", """{"currency":"SC","amount":5000}""")]
    [InlineData("startBuildingUpgrade", """{"instanceId":"0123456789ABCDEF"}""")]
    [InlineData("startClearSlot", """{"slot":24}""")]
    public async Task ARefusedActionAnswersTheRulesCodeAndChangesNothing(string function, string parameters)
    {
        var (ticket, _) = await api.LoginAsync("refused-" + function);
        var before = await api.ResultAsync(ticket, "getAllUserData");
        var arguments = JsonNode.Parse(parameters)!.AsObject();
        // The code comes from the rule itself, so the test need not name it. Assert.Throws also
        // fails if the rule accepts the action, which keeps a case from passing without a refusal.
        var refusal = Assert.Throws<DataException>(() => LocalRules.Apply(before, clock.NowMs, player => Act(player, function, arguments)));

        var reply = await api.ResultAsync(ticket, function, arguments, clock.NowMs);

        Assert.Equal(refusal.code.ToString(), reply["error"]!.GetValue<string>());
        // A JsonObject enumerates its properties, so this demands that the error is the reply's
        // only one.
        Assert.Single(reply);
        // The whole JSON text is compared, which works because the clock stands still throughout
        // this test.
        Assert.Equal(before.ToJsonString(), (await api.ResultAsync(ticket, "getAllUserData")).ToJsonString());
    }

    [Fact]
    public async Task AnActionStampedBeforeThePreviousOneArrivedIsStillJudgedAtItsStamp()
    {
        var (ticket, _) = await api.LoginAsync("queued-behind");
        await api.ResultAsync(ticket, "getAllUserData");
        clock.Advance(TimeSpan.FromSeconds(5));

        // The game queued both in one go: the second was stamped before the first reached the backend.
        var first = clock.NowMs - 3_000;
        // Counted from the load, the stamps lie at 2 s and 3 s while both calls arrive at 5 s. The
        // second stamp is thus older than the first call's arrival, yet newer than its stamp.
        var second = clock.NowMs - 2_000;
        await api.ResultAsync(ticket, "convertCurrency", new JsonObject { ["currency"] = "SC", ["amount"] = 250 }, first);
        var afterFirst = await api.ResultAsync(ticket, "getAllUserData");
        var headquarter = Id(afterFirst, "headquarter");
        var expected = LocalRules.Apply(afterFirst, second, player => player.StartBuildingUpgrade(headquarter));

        var reply = await api.ResultAsync(ticket, "startBuildingUpgrade", new JsonObject { ["instanceId"] = headquarter }, second);

        // The end time depends on the moment the upgrade starts, so judging at arrival instead of
        // at the stamp would give a value 2 s later.
        Assert.Equal(expected.buildings.Single(b => b.instanceId == headquarter).upgradeTime, reply["building"]!["upgradeTime"]!.GetValue<long>());
    }

    [Fact]
    public async Task AnyQueuedCallOnANewDayStoresTheCratesNewDayAsTheGamesCopiesHaveIt()
    {
        var (ticket, account) = await api.LoginAsync("crates-next-day");
        await api.ResultAsync(ticket, "getAllUserData");
        var opened = await api.ResultAsync(ticket, "buyArmoryCrate", new JsonObject { ["id"] = 0, ["mode"] = "free_time" }, clock.NowMs);
        // The count must be 1 here, or the 0 expected after the day change would prove nothing.
        Assert.Equal(1, opened["cratesData"]!["crates"]![0]!["dayCount"]!.GetValue<int>());
        clock.Advance(TimeSpan.FromDays(1));
        (ticket, _) = await api.LoginAsync("crates-next-day");

        // Not a crate of its own: the game started the new day on its copies without a call.
        await api.ResultAsync(ticket, "convertCurrency", new JsonObject { ["currency"] = "SC", ["amount"] = 250 }, clock.NowMs);

        // Read straight from the database, so the assertions see what the call stored and not what
        // another load would answer.
        var stored = LocalRules.Record(JsonNode.Parse(backend.Database.Read(connection => PlayerStore.Load(connection, null, account))!.Record)!);
        var crate = stored.cratesData.crates[0];
        Assert.Equal(0, crate.dayCount);
        Assert.True(crate.resetTime > clock.NowMs);
    }

    [Fact]
    public async Task AStampAheadOfTheBackendsClockIsNotTakenSoNoTimerEndsEarly()
    {
        var (ticket, _) = await api.LoginAsync("early-bird");
        var loaded = await api.ResultAsync(ticket, "getAllUserData");
        var headquarter = Id(loaded, "headquarter");
        await api.ResultAsync(ticket, "startBuildingUpgrade", new JsonObject { ["instanceId"] = headquarter }, clock.NowMs);

        // The upgrade takes 30 s; a stamp 31 s ahead of the backend's own time would deliver it now.
        var reply = await api.ResultAsync(ticket, "deliverBuildingUpgrade", new JsonObject { ["instanceId"] = headquarter, ["force"] = false }, clock.NowMs + 31_000);

        Assert.Equal(nameof(DataException.Code.UpgradeNotReady), reply["error"]!.GetValue<string>());
        // The clock now reaches the very stamp refused above, so the same request succeeds only
        // because the time has really passed.
        clock.Advance(TimeSpan.FromSeconds(31));
        var delivered = await api.ResultAsync(ticket, "deliverBuildingUpgrade", new JsonObject { ["instanceId"] = headquarter, ["force"] = false }, clock.NowMs);
        Assert.Null(delivered["error"]);
        Assert.Equal(1, delivered["building"]!["level"]!.GetValue<int>());
    }

    [Fact]
    public async Task ATutorialStepIsNeverRefusedAndStopsAtTheEnd()
    {
        var (ticket, _) = await api.LoginAsync("tutorial");
        JsonObject reply = new();
        // The count has to carry the tutorial past its last step, since the surplus calls are what
        // show that it stays at End without an error.
        for (var step = 0; step < 30; step++)
        {
            reply = await api.ResultAsync(ticket, "nextFtueStep", null, clock.NowMs);
            Assert.Null(reply["error"]);
        }

        Assert.Equal((int)FTUE_STEP.End, reply["ftueStep"]!.GetValue<int>());
        Assert.NotNull(reply["fakeAttackData"]);
    }

    /// <summary>
    /// Built from the backend's own lists, so a function added to either one is tested without a
    /// new case.
    /// </summary>
    public static TheoryData<string> GameFunctions => new([.. DirectFunctions.All, .. ServerFunctions.All.Select(static f => f.Name)]);

    [Theory]
    [MemberData(nameof(GameFunctions))]
    public async Task EveryServerFunctionOfTheGameAnswersWithoutAScriptFault(string function)
    {
        var (ticket, _) = await api.LoginAsync("caller-" + function);
        await api.ResultAsync(ticket, "getAllUserData");

        // Posted directly because the HTTP status is needed to tell a result from a refusal; no
        // parameters are sent.
        var (status, reply) = await api.PostAsync("ExecuteCloudScript", new JsonObject { ["FunctionName"] = function }, ticket);

        if (status == System.Net.HttpStatusCode.OK)
        {
            Assert.Null(reply["data"]!["Error"]);
            Assert.NotNull(reply["data"]!["FunctionResult"]);
            return;
        }

        // Without its parameters a function refuses the call by naming the one it misses.
        Assert.Equal(1000, reply["errorCode"]!.GetValue<int>());
        Assert.StartsWith("\"", reply["errorMessage"]!.GetValue<string>(), StringComparison.Ordinal);
    }

    /// <summary>The game's action for a server function, with the parameters the game sends.</summary>
    private static void Act(PlayerDataClient player, string function, JsonObject p)
    {
        var declared = Declared(function);
        declared.Apply(player, FunctionArguments.Read(declared, new FunctionParameters(p)));
    }

    /// <summary>
    /// Single throws when the name is missing or declared twice.
    /// </summary>
    private static ServerFunction Declared(string function) => ServerFunctions.All.Single(f => f.Name == function);

    // "@kind" names the instance id of the player's building or helicopter of that kind.
    private static JsonObject WithIds(JsonObject parameters, JsonObject record)
    {
        // The list is a snapshot: assigning to the object while enumerating it would throw.
        foreach (var (key, value) in parameters.ToList())
        {
            if (value is JsonValue given && given.TryGetValue<string>(out var text) && text.StartsWith('@'))
            {
                parameters[key] = Id(record, text[1..]);
            }
        }

        return parameters;
    }

    /// <summary>
    /// Buildings are searched before helicopters and the first match wins, so with several of a
    /// kind the earliest listed is taken. A kind the record lacks throws.
    /// </summary>
    public static string Id(JsonObject record, string kind) =>
        record["buildings"]!.AsArray().Concat(record["helicopters"]!.AsArray())
            .First(b => b!["id"]!.GetValue<string>() == kind)!["instanceId"]!.GetValue<string>();
}
