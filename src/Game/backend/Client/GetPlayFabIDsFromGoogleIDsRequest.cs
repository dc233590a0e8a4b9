namespace Korvane.Backend.Client;

/// <summary>Asks which accounts the given platform user ids belong to.</summary>
public sealed class GetPlayFabIDsFromGoogleIDsRequest
{
    public List<string> GoogleIDs { get; set; } = [];
}
