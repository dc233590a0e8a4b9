namespace Korvane.Backend.Client;

/// <summary>A login by a server auth code of the platform's sign-in.</summary>
public sealed class LoginWithGoogleAccountRequest
{
    public string ServerAuthCode { get; set; } = "";

    public bool CreateAccount { get; set; }

    public GetPlayerCombinedInfoRequestParams? InfoRequestParameters { get; set; }
}
