using Korvane.PlayerData;
using Korvane.Raid;

namespace Korvane.Functions;

/// <summary>The parameters the server functions share, each declared once with its wire name and kind.</summary>
public static class Param
{
    public static readonly FunctionParameter<string> InstanceId = Text("instanceId");
    public static readonly FunctionParameter<string> ItemId = Text("itemId");
    public static readonly FunctionParameter<string> Type = Text("type");
    public static readonly FunctionParameter<int> Slot = Int("slot");
    public static readonly FunctionParameter<int> Id = Int("id");
    public static readonly FunctionParameter<int> Index = Int("index");
    public static readonly FunctionParameter<bool> Force = Bool("force");

    public static FunctionParameter<string> Text(string name) => new(name, ParameterKind.Text);

    public static FunctionParameter<string> OptionalText(string name) => new(name, ParameterKind.OptionalText);

    public static FunctionParameter<int> Int(string name) => new(name, ParameterKind.Int);

    public static FunctionParameter<bool> Bool(string name) => new(name, ParameterKind.Bool);

    public static FunctionParameter<List<int>> IntList(string name) => new(name, ParameterKind.IntList, static list => [.. list]);

    public static FunctionParameter<string[]> TextArray(string name) => new(name, ParameterKind.TextArray, static array => [.. array]);

    /// <summary>The client copy's base record, held by reference: it goes up as the base is when the call is sent.</summary>
    public static FunctionParameter<PlayerDataBase.BaseData> BaseRecord(string name) => new(name, ParameterKind.Record);

    /// <summary>
    /// The raid's record, copied when queued: the raid screen resets and reuses its record for the next raid, and a
    /// call still queued then must report the raid it was made for.
    /// </summary>
    public static FunctionParameter<GameProgressData> RaidRecord(string name) => new(name, ParameterKind.Record, static data => data.Snapshot());
}
