using System.Text.Json;

namespace Korvane.Backend.Client;

/// <summary>The outcome of a server function call: what the function returned, or the error it failed with.</summary>
public sealed class ExecuteCloudScriptResult
{
    public string FunctionName { get; set; } = "";

    public int Revision { get; set; }

    /// <summary>The function's returned value as JSON; absent when it returned nothing.</summary>
    public JsonElement? FunctionResult { get; set; }

    /// <summary>Set when the function failed while running.</summary>
    public ScriptExecutionError? Error { get; set; }
}
