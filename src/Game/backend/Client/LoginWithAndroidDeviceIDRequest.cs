namespace Korvane.Backend.Client;

/// <summary>A login by the device's id, creating the account when asked and none has it.</summary>
public sealed class LoginWithAndroidDeviceIDRequest
{
    public string AndroidDeviceId { get; set; } = "";

    public bool CreateAccount { get; set; }

    public GetPlayerCombinedInfoRequestParams? InfoRequestParameters { get; set; }
}
