/*
 * Sends malformed, oversized, wrongly typed and wrongly encoded requests to a running backend and
 * checks both the refusal and that nothing was stored. Each test logs in where it needs a ticket,
 * takes a snapshot, posts the bad body and compares the snapshot afterwards. The first theory
 * compares the player's record as the API returns it, while the encoding and chunked theories
 * compare the database contents through Everything. Spliced builds the bodies that no C# string
 * could carry to the wire.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Skyraid.Backend.Api;

namespace Skyraid.Tests.Backend.Service;

/// <summary>Bad input gets a clear error, writes nothing, and the service goes on serving.</summary>
public sealed class BadInputTests : RunningBackendTest
{
    /// <summary>
    /// Each row is a request, its body, and the status expected both from HTTP and in the reply's
    /// code. The 20,000 brackets are refused as bad input with 400, while the body padded with
    /// 300,000 characters is refused for its size with 413.
    /// </summary>
    public static TheoryData<string, string, int> BadBodies => new()
    {
        { "ExecuteCloudScript", "not json at all", 400 },
        { "ExecuteCloudScript", "[1, 2, 3]", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "startClearSlot", "FunctionName": "startClearFog"}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": 5}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "noSuchFunction"}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "startClearSlot", "FunctionParameter": {"slot": "three"}}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "startClearSlot", "FunctionParameter": {"slot": 3.5}}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "startClearSlot", "FunctionParameter": {}}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "startClearSlot", "FunctionParameter": [3]}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "startClearSlot", "FunctionParameter": {"slot": 3, "client_time": "now"}}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "updateBaseData", "FunctionParameter": {"baseData": {"slots": 7}}}""", 400 },
        { "ExecuteCloudScript", """{"FunctionName": "matchOver", "FunctionParameter": {"data": {"destroyedBuildings": [1]}}}""", 400 },
        { "ExecuteCloudScript", new string('[', 10_000) + new string(']', 10_000), 400 },
        { "ExecuteCloudScript", "{\"FunctionName\": \"startClearSlot\", \"pad\": \"" + new string('x', 300_000) + "\"}", 413 },
        { "NoSuchRequest", "{}", 404 },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task BadInputIsRefusedClearlyAndWritesNothing(string request, string body, int status)
    {
        var (ticket, _) = await api.LoginAsync("careless");
        var before = await api.ResultAsync(ticket, "getAllUserData");

        var (code, reply) = await api.PostAsync(request, body, ticket);

        Assert.Equal(status, (int)code);
        Assert.Equal(status, reply["code"]!.GetValue<int>());
        Assert.Equal(1000, reply["errorCode"]!.GetValue<int>());
        Assert.False(string.IsNullOrEmpty(reply["errorMessage"]!.GetValue<string>()));
        // Comparing the whole reply as text catches a change in any field of the record.
        Assert.Equal(before.ToJsonString(), (await api.ResultAsync(ticket, "getAllUserData")).ToJsonString());
        // A well-formed call on slot 3 must still succeed, which shows that the service is alive
        // and that the refused startClearSlot rows did not already start clearing that slot.
        Assert.Null((await api.ResultAsync(ticket, "startClearSlot", new JsonObject { ["slot"] = 3 }, clock.NowMs))["error"]);
    }

    /// <summary>Bodies whose "@" stands where a broken text goes: every text field the client API reads, keys too.</summary>
    public static TheoryData<string, string> TextFields => new()
    {
        { "LoginWithAndroidDeviceID", """{"AndroidDeviceId": "phone@", "CreateAccount": true}""" },
        { "LoginWithCustomID", """{"CustomId": "custom@", "CreateAccount": true}""" },
        { "ExecuteCloudScript", """{"FunctionName": "pullInfo@"}""" },
        { "ExecuteCloudScript", """{"FunctionName": "changePlayerName", "FunctionParameter": {"name": "Mave@rick"}}""" },
        { "WritePlayerEvent", """{"EventName": "ftue@"}""" },
        { "WritePlayerEvent", """{"EventName": "ftue", "Body": {"step": "@"}}""" },
        { "WritePlayerEvent", """{"EventName": "ftue", "Body": {"@": 1}}""" },
    };

    /// <summary>Text that is not whole Unicode: a lone surrogate in an escape, or bytes that are not UTF-8 ("%XY" is one raw byte).</summary>
    public static readonly string[] BrokenTexts = ["\\ud800", "\\udc00x", "%FF", "%C3", "%ED%A0%80"];

    /// <summary>
    /// Crosses every text field with every broken text: 7 bodies by 5 texts give 35 cases. The "@"
    /// stays in the body here and is replaced only inside the test, so the case data remains
    /// ordinary text.
    /// </summary>
    public static TheoryData<string, string, string> BrokenTextFields()
    {
        var cases = new TheoryData<string, string, string>();
        foreach (var field in TextFields)
        {
            foreach (var broken in BrokenTexts)
            {
                cases.Add((string)field[0], (string)field[1], broken);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(BrokenTextFields))]
    public async Task TextThatIsNotWholeUnicodeIsRefusedAndWritesNothing(string request, string body, string broken)
    {
        var (ticket, _) = await api.LoginAsync("careless");
        // Taken after the login, since creating the account and its session writes rows that must
        // not count against the request under test.
        var before = Everything();

        var (code, reply) = await api.PostAsync(request, Spliced(body, broken), ticket);

        Assert.Equal(HttpStatusCode.BadRequest, code);
        AssertRefusal(reply, 400, "BadRequest");
        Assert.Equal(before, Everything());
    }

    [Theory]
    [InlineData("ExecuteCloudScript")]
    [InlineData("WritePlayerEvent")]
    [InlineData("LoginWithAndroidDeviceID")]
    public async Task AChunkedBodyPastTheLimitIsTooLargeAndWritesNothing(string request)
    {
        var (ticket, _) = await api.LoginAsync("chatty");
        var before = Everything();
        // The padding alone is MaxBytes long and ASCII takes one byte per character, so the JSON
        // around it pushes the body past the limit. Sent in chunks, it announces no length, so the
        // excess can only be noticed while the body is being read.
        var body = Encoding.ASCII.GetBytes("{\"EventName\": \"ftue\", \"pad\": \"" + new string('x', RequestBody.MaxBytes) + "\"}");

        var (code, reply) = await api.PostChunkedAsync(request, body, ticket);

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, code);
        AssertRefusal(reply, 413, "PayloadTooLarge");
        Assert.Equal(before, Everything());
    }

    [Fact]
    public async Task ALoginWithoutItsIdIsRefused()
    {
        // Sent without a ticket, as a login comes before there is one; the message must name the
        // missing field.
        var (status, reply) = await api.PostAsync("LoginWithAndroidDeviceID", """{"CreateAccount": true}""");

        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Contains("AndroidDeviceId", reply["errorMessage"]!.GetValue<string>(), StringComparison.Ordinal);
    }

    /// <summary>The body's bytes with the broken text in place of "@": "%XY" is that raw byte, anything else is sent as typed.</summary>
    internal static byte[] Spliced(string body, string broken)
    {
        // Only the first "@" is replaced, and the body must contain one: without it the index is
        // -1 and the slice throws.
        var at = body.IndexOf('@', StringComparison.Ordinal);
        var middle = broken.StartsWith('%')
            ? Convert.FromHexString(broken.Replace("%", "", StringComparison.Ordinal))
            : Encoding.ASCII.GetBytes(broken);
        return [.. Encoding.UTF8.GetBytes(body[..at]), .. middle, .. Encoding.UTF8.GetBytes(body[(at + 1)..])];
    }

    /// <summary>
    /// The code and status differ between a bad body and one too large, but error and errorCode are
    /// the same for both. The HTTP status is checked by the caller.
    /// </summary>
    private static void AssertRefusal(JsonObject reply, int code, string status)
    {
        Assert.Equal(code, reply["code"]!.GetValue<int>());
        Assert.Equal(status, reply["status"]!.GetValue<string>());
        Assert.Equal("InvalidParams", reply["error"]!.GetValue<string>());
        Assert.Equal(1000, reply["errorCode"]!.GetValue<int>());
        Assert.False(string.IsNullOrEmpty(reply["errorMessage"]!.GetValue<string>()));
    }

    /// <summary>Every row of every table, as text: equal before and after means the request wrote nothing.</summary>
    private string Everything() => backend.Database.Read(static connection =>
    {
        // Table names come from the database's own schema, so a table added later is compared
        // without a change here; sorting them keeps the two snapshots in the same order.
        var tables = new List<string>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' ORDER BY name";
            using var names = list.ExecuteReader();
            while (names.Read())
            {
                tables.Add(names.GetString(0));
            }
        }

        var text = new StringBuilder();
        foreach (var table in tables)
        {
            using var rows = connection.CreateCommand();
            // A table name cannot be passed as an SQL parameter, so it is quoted into the text.
            rows.CommandText = "SELECT * FROM \"" + table + "\"";
            using var reader = rows.ExecuteReader();
            while (reader.Read())
            {
                text.Append(table).Append(':');
                for (var i = 0; i < reader.FieldCount; i++)
                {
                    // A row of table t holding 1 and NULL reads "t:1||", as DBNull turns into
                    // empty text.
                    text.Append(reader.GetValue(i)).Append('|');
                }

                text.AppendLine();
            }
        }

        return text.ToString();
    });
}
