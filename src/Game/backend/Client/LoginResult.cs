namespace Korvane.Backend.Client;

/// <summary>
/// The answer to every login. The client keeps the session ticket for the requests that follow; the game reads it
/// only to know that it holds a session, never to write it anywhere.
/// </summary>
public sealed class LoginResult
{
    public string SessionTicket { get; set; } = "";

    /// <summary>The account's id.</summary>
    public string PlayFabId { get; set; } = "";

    /// <summary>This login created the account.</summary>
    public bool NewlyCreated { get; set; }

    public GetPlayerCombinedInfoResultPayload? InfoResultPayload { get; set; }
}
