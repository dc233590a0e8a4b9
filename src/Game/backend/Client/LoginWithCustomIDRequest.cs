namespace Korvane.Backend.Client;

/// <summary>A login by an id of the game's own choosing.</summary>
public sealed class LoginWithCustomIDRequest
{
    public string CustomId { get; set; } = "";

    public bool CreateAccount { get; set; }

    public GetPlayerCombinedInfoRequestParams? InfoRequestParameters { get; set; }
}
