namespace Korvane.Backend.Client;

/// <summary>The account facts a login sends back.</summary>
public sealed class UserAccountInfo
{
    public string PlayFabId { get; set; } = "";

    /// <summary>When the account was made (UTC); the player's A/B variants depend on it.</summary>
    public DateTime Created { get; set; }

    /// <summary>The platform identity linked to the account, when there is one.</summary>
    public UserGoogleInfo? GoogleInfo { get; set; }

    /// <summary>The device id linked to the account, when the backend tells it.</summary>
    public UserAndroidDeviceInfo? AndroidDeviceInfo { get; set; }
}
