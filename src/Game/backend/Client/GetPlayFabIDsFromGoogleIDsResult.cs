namespace Korvane.Backend.Client;

/// <summary>The accounts of platform user ids; ids that belong to no account are left out.</summary>
public sealed class GetPlayFabIDsFromGoogleIDsResult
{
    public List<GooglePlayFabIdPair> Data { get; set; } = [];
}
