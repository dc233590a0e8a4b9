namespace Korvane.Backend.Client;

/// <summary>What the backend sends back with a login, as its info request asked.</summary>
public sealed class GetPlayerCombinedInfoResultPayload
{
    /// <summary>The title data: key to text, most texts JSON.</summary>
    public Dictionary<string, string>? TitleData { get; set; }

    public UserAccountInfo? AccountInfo { get; set; }

    /// <summary>Balances by currency code ("HC", "SC", "BP", "FL").</summary>
    public Dictionary<string, int>? UserVirtualCurrency { get; set; }
}
