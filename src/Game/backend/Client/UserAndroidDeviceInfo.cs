namespace Korvane.Backend.Client;

/// <summary>The device id linked to an account.</summary>
public sealed class UserAndroidDeviceInfo
{
    public string AndroidDeviceId { get; set; } = "";
}
