using System.Text.Json;
using Skyraid.Platform.Serialization;

namespace Korvane.GameData;

/// <summary>Reads the JSON of the game data with the engine's JSON utility and turns its failures into game-data faults.</summary>
internal static class GameJson
{
    public static T Read<T>(string json)
    {
        try
        {
            return JsonUtility.FromJson<T>(json);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException)
        {
            throw new GameDataException("not valid JSON: " + e.Message, inner: e);
        }
    }

    /// <summary>An array member that the data must hold.</summary>
    public static T[] Required<T>(T[]? array, string member) =>
        array ?? throw new GameDataException("missing", field: member);
}
