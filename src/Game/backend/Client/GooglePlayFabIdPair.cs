namespace Korvane.Backend.Client;

/// <summary>One platform user id and the account it belongs to.</summary>
public sealed class GooglePlayFabIdPair
{
    public string GoogleId { get; set; } = "";

    public string PlayFabId { get; set; } = "";
}
