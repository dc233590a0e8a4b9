namespace Korvane.Backend.Client;

/// <summary>Why a backend request failed, as the backend (or the client, for a failed transfer) reports it.</summary>
public sealed class PlayFabError
{
    /// <summary>The backend's error code; callers decide by it.</summary>
    public PlayFabErrorCode Error { get; init; }

    /// <summary>The backend's own text; empty for a script error of a server function.</summary>
    public string ErrorMessage { get; init; } = "";

    /// <summary>The error's name as the backend gave it ("AccountBanned"); empty when it gave none.</summary>
    public string ErrorName { get; init; } = "";

    /// <summary>The HTTP status of the reply; 0 when no reply came.</summary>
    public int HttpCode { get; init; }

    /// <summary>The status text of the reply ("BadRequest"); empty when no reply came.</summary>
    public string HttpStatus { get; init; } = "";
}
