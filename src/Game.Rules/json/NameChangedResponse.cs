namespace Korvane.Json;

/// <summary>The reply of "changePlayerName"; any error, even an empty one, means the name was refused.</summary>
public struct NameChangedResponse
{
    /// <summary>The name as the backend took it.</summary>
    public string? name;

    /// <summary>"name_taken" or "InvalidSize" when refused.</summary>
    public string? error;
}
