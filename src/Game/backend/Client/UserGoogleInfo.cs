namespace Korvane.Backend.Client;

/// <summary>The platform identity linked to an account.</summary>
public sealed class UserGoogleInfo
{
    public string GoogleId { get; set; } = "";
}
