using System.Text.Json.Serialization;

namespace Korvane.Backend.Client;

/// <summary>A call of one named server function.</summary>
public sealed class ExecuteCloudScriptRequest
{
    public string FunctionName { get; set; } = "";

    /// <summary>
    /// The function's parameter object, in its key order. It goes up in the upload form (records as their
    /// properties and then their fields, enumerations by name), written when the call is made.
    /// </summary>
    [JsonConverter(typeof(UploadJsonConverter))]
    public OrderedDictionary<string, object?> FunctionParameter { get; set; } = [];

    /// <summary>Whether the backend records the execution as a player event.</summary>
    public bool GeneratePlayStreamEvent { get; set; }

    public CloudScriptRevisionOption RevisionSelection { get; set; }

    /// <summary>Set only with <see cref="CloudScriptRevisionOption.Specific"/>.</summary>
    public int? SpecificRevision { get; set; }
}
