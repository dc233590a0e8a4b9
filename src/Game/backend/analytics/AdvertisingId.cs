namespace Korvane.Backend.Analytics;

/// <summary>One advertising id of the device, as the attribution service reports it.</summary>
public sealed class AdvertisingId
{
    public bool enabled;

    /// <summary>"Adid" for the platform's advertising id, "Adjust" for the attribution service's own device id.</summary>
    public string type = "";

    public string id = "";
}
