/*
 * Runs each entry of ServerFunctions.All against a live backend, so the declarations and the
 * backend cannot drift apart unnoticed. Both theories log in a new player, load the record, and
 * build arguments from the declaration through AsTheGameSendsIt and Sample. One sends them
 * complete and checks the parts of the reply; the other leaves out one parameter at a time and
 * checks the refusal.
 */
using System.Text.Json.Nodes;
using Korvane.Functions;
using Korvane.PlayerData;
using Korvane.Raid;
using Skyraid.Platform.Serialization;

namespace Skyraid.Tests.Backend.Service;

/// <summary>
/// Every declared server function, written as the game's queue writes it, is one the backend knows, reads every
/// declared parameter of, and answers with no part the game would not merge.
/// </summary>
public sealed class DeclaredFunctionTests : RunningBackendTest
{
    /// <summary>
    /// Cases carry just the name, and each test looks the function up again; Single also fails on a
    /// name declared twice.
    /// </summary>
    public static TheoryData<string> Declared => new([.. ServerFunctions.All.Select(static f => f.Name)]);

    [Theory]
    [MemberData(nameof(Declared))]
    public async Task The_backend_reads_every_declared_parameter_and_answers_only_declared_parts(string name)
    {
        var function = ServerFunctions.All.Single(f => f.Name == name);
        var (ticket, _) = await api.LoginAsync("declared-" + name);
        var record = LocalRules.Record(await api.ResultAsync(ticket, "getAllUserData"));

        var reply = await api.ResultAsync(ticket, name, AsTheGameSendsIt(function, record, clock.NowMs), clock.NowMs);

        var keys = reply.Select(static p => p.Key).ToHashSet();
        // "error" is allowed for every function, since sample values such as "x" or 0 may well be
        // turned down by the game's rules.
        var declared = function.Parts.Select(static p => p.Key).Append("error");
        Assert.Empty(keys.Except(declared));
        if (reply["error"] is null)
        {
            // Required parts are demanded only of a call that went through; a reply with an error
            // may lack them.
            Assert.Empty(function.Parts.Where(p => p.Required).Select(static p => p.Key).Except(keys));
        }
    }

    [Theory]
    [MemberData(nameof(Declared))]
    public async Task A_call_without_one_of_its_declared_parameters_is_refused_by_that_parameters_name(string name)
    {
        var function = ServerFunctions.All.Single(f => f.Name == name);
        var (ticket, _) = await api.LoginAsync("missing-" + name);
        var record = LocalRules.Record(await api.ResultAsync(ticket, "getAllUserData"));
        // Optional texts are skipped, as this test expects a refusal for each parameter it
        // removes.
        foreach (var parameter in function.Parameters.Where(static p => p.Kind != ParameterKind.OptionalText))
        {
            // Built anew each round, because Remove changes the object and the client adds its
            // envelope keys to it.
            var sent = AsTheGameSendsIt(function, record, clock.NowMs);
            sent.Remove(parameter.Name);

            var (status, reply) = await api.TryExecuteAsync(ticket, name, sent, clock.NowMs);

            Assert.Equal(System.Net.HttpStatusCode.BadRequest, status);
            // The message must open with the quoted name, so a refusal over some other parameter
            // does not pass.
            Assert.StartsWith("\"" + parameter.Name + "\"", reply["errorMessage"]!.GetValue<string>(), StringComparison.Ordinal);
        }
    }

    /// <summary>The call's arguments in the game's upload encoding, each a plain value of its parameter's type.</summary>
    private static JsonObject AsTheGameSendsIt(ServerFunction function, PlayerDataBase record, long now)
    {
        var args = function.With([.. function.Parameters.Select(p => Sample(p, record))]);
        var written = LocalRules.Context(record, now).Read(() => UploadJson.Serialize(args.ForQueue()));
        return JsonNode.Parse(written)!.AsObject();
    }

    /// <summary>
    /// The base data is the player's own, as just loaded. A parameter type without a sample throws,
    /// so declaring a new type needs an arm here.
    /// </summary>
    private static object? Sample(FunctionParameter parameter, PlayerDataBase record) => parameter.ValueType switch
    {
        var t when t == typeof(string) => parameter.Kind == ParameterKind.OptionalText ? "" : "x",
        var t when t == typeof(int) => 0,
        var t when t == typeof(bool) => false,
        var t when t == typeof(List<int>) => new List<int>(),
        var t when t == typeof(string[]) => Array.Empty<string>(),
        var t when t == typeof(PlayerDataBase.BaseData) => record.baseData,
        var t when t == typeof(GameProgressData) => new GameProgressData(),
        var t => throw new ArgumentException("no sample value of " + t.Name),
    };
}
