using System.Diagnostics;
using System.Text.Json.Nodes;
using Skyraid.Backend.Api;

namespace Skyraid.Backend.Functions;

/// <summary>
/// "ExecuteCloudScript": calls a server function by name with its parameter object. The envelope's
/// "sessionTicket" is dropped on arrival (the header's ticket is the one that counts), so it is never logged nor
/// stored with the player's event of the call. A failure inside the function answers a script error
/// ("JavascriptException") and writes nothing; the game then reloads the player's data.
/// </summary>
public sealed class ExecuteCloudScript : IClientRequest
{
    public const string SessionTicketKey = "sessionTicket";

    /// <summary>The name of the player event that records a call made with "GeneratePlayStreamEvent".</summary>
    public const string ExecutionEvent = "player_executed_cloudscript";

    private readonly Dictionary<string, IServerFunction> functions;
    private readonly FunctionRunner runner;
    private readonly ILogger log;

    public ExecuteCloudScript(IEnumerable<IServerFunction> functions, FunctionRunner runner, ILogger log)
    {
        this.functions = functions.ToDictionary(static f => f.Name, StringComparer.Ordinal);
        this.runner = runner;
        this.log = log;
    }

    public string Name => "ExecuteCloudScript";

    public bool NeedsSession => true;

    public async Task<JsonNode?> HandleAsync(ClientCall call)
    {
        var name = RequestFields.Text(call.Body, "FunctionName");
        var parameters = call.Body["FunctionParameter"] switch
        {
            null => new JsonObject(),
            JsonObject given => given,
            _ => throw RequestFields.Invalid("FunctionParameter", "an object"),
        };
        RequestFields.OptionalText(call.Body, "RevisionSelection");
        RequestFields.OptionalInt(call.Body, "SpecificRevision");
        var track = RequestFields.Flag(call.Body, "GeneratePlayStreamEvent", false);
        parameters.Remove(SessionTicketKey);
        var function = functions.GetValueOrDefault(name)
            ?? throw new ApiException(ApiError.InvalidParams("no server function named '" + ClientApi.Printable(name) + "'"));
        call.LoggedDetail = function.Name;

        var watch = Stopwatch.StartNew();
        var reply = new JsonObject { ["FunctionName"] = function.Name, ["Revision"] = 1 };
        try
        {
            var tracked = track ? new JsonObject { ["FunctionName"] = function.Name, ["FunctionParameter"] = parameters.DeepClone() }.ToJsonString() : null;
            var (result, outcome) = await runner.RunAsync(function, call.SessionAccount, new FunctionParameters(parameters), call.Now, tracked);
            reply["FunctionResult"] = result;
            call.LoggedResult = outcome;
        }
        catch (Exception e) when (e is not ApiException and not OperationCanceledException)
        {
            // A fault of the function itself: the game reloads the player's data, and nothing of the call was written.
            log.LogError(e, "server function {Function} failed", function.Name);
            reply["Error"] = new JsonObject { ["Error"] = "JavascriptException", ["Message"] = e.GetType().Name, ["StackTrace"] = "" };
            call.LoggedResult = "script error";
        }

        reply["Logs"] = new JsonArray();
        reply["ExecutionTimeSeconds"] = watch.Elapsed.TotalSeconds;
        return reply;
    }
}
