using System.Text.Json.Nodes;
using Korvane.Functions;
using Korvane.PlayerData;
using Microsoft.Data.Sqlite;
using Skyraid.Backend.Storage;
using Skyraid.Platform.Serialization;

namespace Skyraid.Tests.Backend.Service;

/// <summary>
/// One player whose every action is judged on both sides: by the game's rule on its copy at the action's stamp,
/// and by the backend over HTTP with the same stamp. After each action the backend's reply, merged as the game's
/// server copy merges it, and the backend's stored record must both be the record the game's rule gave.
/// </summary>
public sealed class TwoSidedPlayer
{
    private const string BeforeAfter = "before | after";

    private readonly RunningBackend backend;
    private readonly ApiClient api;
    private readonly ManualClock clock;
    private readonly string device;
    private string ticket = "";

    // The game's server copy, which takes only the backend's replies, merged by their declarations.
    private JsonObject confirmed = [];
    private string account = "";
    private long signedIn;

    private TwoSidedPlayer(RunningBackend backend, ApiClient api, ManualClock clock, string device)
    {
        this.backend = backend;
        this.api = api;
        this.clock = clock;
        this.device = device;
    }

    /// <summary>The game's client copy, to which every action is applied at once under the game's rules.</summary>
    public JsonObject Record { get; private set; } = [];


    /// <summary>The stamp of the last action; the game's stamps never go back.</summary>
    public long LastStamp { get; private set; }

    public static async Task<TwoSidedPlayer> StartAsync(RunningBackend backend, ApiClient api, ManualClock clock, string device)
    {
        var player = new TwoSidedPlayer(backend, api, clock, device);
        await player.SignInAsync();
        return player;
    }

    /// <summary>Once its session has run out the game signs in again and loads the record anew; its clock starts at the backend's.</summary>
    public async Task ResumeAsync()
    {
        if (clock.NowMs - signedIn >= SessionStore.Lifetime)
        {
            await SignInAsync();
        }
    }

    /// <summary>
    /// Applies the action to the client copy at <paramref name="stamp"/>, sends it with that stamp and merges the
    /// reply into the server copy; what the game's copies and the backend's record hold differently, or null when
    /// they agree.
    /// </summary>
    public async Task<string?> ActAsync(PlayerMove move, long stamp)
    {
        var declared = ServerFunctions.All.Single(f => f.Name == move.Function);
        var client = LocalRules.Apply(Record, stamp, StartDay);
        LastStamp = stamp;
        if (!move.QueuedWhenRefused && Judge(client, stamp, move.Rule, []) is (var unsent, { } local))
        {
            // Refused on the client copy, so nothing goes up: the copy must be left as it was.
            Record = Json(unsent);
            return Differ("the game's refusal with " + local + " changed its copy", Comparable(client), Comparable(unsent), BeforeAfter);
        }

        var kept = Stored();
        var reply = await api.ResultAsync(ticket, move.Function, move.Parameters.DeepClone().AsObject(), stamp);
        var stored = Stored();
        var (game, refusal) = Judge(client, stamp, move.Rule, NewIds(declared, reply));
        Record = Json(game);
        var answered = reply["error"]?.GetValue<string>();
        var untouched = refusal is null ? null : Differ("the game's refusal with " + refusal + " changed its copy", Comparable(client), Comparable(game), BeforeAfter);
        if (refusal is not null && declared.ErrorField is not null)
        {
            return answered != refusal ? "the game refused it with " + refusal + ", the backend answered " + (answered ?? "no error")
                : untouched ?? Differ("the refusal changed the stored record", kept, stored, BeforeAfter);
        }

        if (answered is not null)
        {
            return "the backend refused it with " + answered + ", the game took it";
        }

        var merged = LocalRules.Apply(confirmed, stamp, StartDay);
        declared.Merge(merged, JsonUtility.FromJson(reply.ToJsonString(), declared.ReplyType));
        confirmed = Json(merged);

        // A refusal the game never checks for leaves the client copy as it was, and writes nothing.
        return untouched
            ?? Differ("the server copy is not the client copy", Comparable(Record), Comparable(confirmed))
            ?? (refusal is not null
                ? Differ("the refusal changed the stored record", kept, stored, BeforeAfter)
                : Differ("the stored record is not the client copy", Comparable(Record), Comparable(stored)));
    }

    /// <summary>Renames the player as the game does, straight to the backend once the queue is empty; both copies take the name.</summary>
    public async Task RenameAsync(string name)
    {
        var reply = await api.ResultAsync(ticket, "changePlayerName", new JsonObject { ["name"] = name });
        Assert.Null(reply["error"]);
        Record["name"] = name;
        confirmed["name"] = name;
    }

    /// <summary>
    /// Leaves an attack's marks on the stored record, written as another process on the same database would
    /// write it; the game then loads the record anew, as it does when it comes back to the base.
    /// </summary>
    public void Attacked(Action<PlayerDataBase.BaseData> marks) => Edited(record => marks(record.baseData));

    /// <summary>Changes the stored record as another process on the same database would; the game then loads it anew.</summary>
    public void Edited(Action<PlayerDataClient> edit)
    {
        StoredRecord.Edit(backend, account, edit);
        Record = Stored();
        confirmed = Stored();
    }

    private async Task SignInAsync()
    {
        (ticket, account) = await api.LoginAsync(device);
        await api.ResultAsync(ticket, "getAllUserData", new JsonObject { ["reloading"] = false });
        signedIn = clock.NowMs;
        LastStamp = clock.NowMs;
        Record = Stored();
        confirmed = Stored();
    }

    private JsonObject Stored() =>
        JsonNode.Parse(backend.Database.Read(connection => PlayerStore.Load(connection, null, account))!.Record)!.AsObject();

    /// <summary>
    /// The game's rule on a copy of <paramref name="client"/> at the stamp, and its refusal; the game never rolls a
    /// refused rule back, so the copy is as the rule left it.
    /// </summary>
    private static (PlayerDataClient record, string? refusal) Judge(PlayerDataClient client, long stamp, Action<PlayerDataClient> rule, string[] ids)
    {
        var copy = LocalRules.Record(Json(client));
        try
        {
            copy.Apply(LocalRules.Context(copy, stamp, new GivenInstanceIds(ids)), rule);
            return (copy, null);
        }
        catch (DataException refused)
        {
            return (copy, refused.code.ToString());
        }
    }

    private static JsonObject Json(PlayerDataClient record) => JsonNode.Parse(record.ToJson())!.AsObject();

    private static void StartDay(PlayerDataClient player) => player.cratesData.CheckAndResetCrate();

    // The game's copy takes a new building or helicopter under the id the backend gave it.
    private static string[] NewIds(ServerFunction declared, JsonObject reply)
    {
        var made = reply["building"] ?? reply["helicopter"];
        return declared.AddsItem && made?["instanceId"] is { } id ? [id.GetValue<string>()] : [];
    }

    // The time a record was last sent to the game is no part of what a rule judges.
    private static JsonObject Comparable(JsonObject record) => Comparable(LocalRules.Record(record));

    private static JsonObject Comparable(PlayerDataClient record)
    {
        var json = JsonNode.Parse(record.ToJson())!.AsObject();
        json.Remove("time");
        return json;
    }

    private static string? Differ(string what, JsonNode left, JsonNode right, string sides = "game | backend")
    {
        var differences = RecordLeaves.Differences(left, right);
        return differences.Length == 0 ? null : what + " (" + sides + "):\n" + differences;
    }
}
