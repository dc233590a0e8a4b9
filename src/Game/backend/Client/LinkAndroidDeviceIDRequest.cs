namespace Korvane.Backend.Client;

/// <summary>Links a device id to the logged-in account; with ForceLink, also when another account has it.</summary>
public sealed class LinkAndroidDeviceIDRequest
{
    public string AndroidDeviceId { get; set; } = "";

    public bool ForceLink { get; set; }
}
