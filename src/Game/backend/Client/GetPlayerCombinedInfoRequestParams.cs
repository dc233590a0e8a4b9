namespace Korvane.Backend.Client;

/// <summary>What a login asks the backend to send back with the session.</summary>
public sealed class GetPlayerCombinedInfoRequestParams
{
    public bool GetTitleData { get; set; }

    public bool GetUserAccountInfo { get; set; }

    public bool GetPlayerProfile { get; set; }

    public PlayerProfileViewConstraints? ProfileConstraints { get; set; }

    public bool GetUserVirtualCurrency { get; set; }
}
