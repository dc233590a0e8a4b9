namespace Korvane.Json;

/// <summary>The reply of "resetProfile".</summary>
public struct SimpleResponse
{
    public bool success;

    /// <summary>Not read by the game.</summary>
    public string? errorCode;
}
