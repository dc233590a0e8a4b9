namespace Korvane.Backend.Client;

/// <summary>Links the platform identity of a server auth code to the logged-in account.</summary>
public sealed class LinkGoogleAccountRequest
{
    public string ServerAuthCode { get; set; } = "";

    public bool ForceLink { get; set; }
}
