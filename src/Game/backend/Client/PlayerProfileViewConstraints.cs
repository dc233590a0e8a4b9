namespace Korvane.Backend.Client;

/// <summary>Which parts of the player profile a login asks for.</summary>
public sealed class PlayerProfileViewConstraints
{
    public bool ShowTotalValueToDateInUsd { get; set; }

    public bool ShowLocations { get; set; }
}
