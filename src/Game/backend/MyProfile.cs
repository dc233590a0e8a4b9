using Korvane.Backend.Analytics;
using Korvane.Backend.Client;
using Korvane.Core;
using Korvane.Core.Pools;
using Korvane.GameData;
using Korvane.Startup;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Storage;
using Skyraid.Platform.Timing;

namespace Korvane.Backend;

/// <summary>
/// The game's backend session, a service of the splash scene. Once the watchdog finds the backend reachable it logs
/// in with the device's id, keeps the account facts, hands the title data of the login reply to the game data and
/// loads the player's whole record. A soft restart destroys it; the reloaded splash scene's new one logs in again.
/// Main thread only.
/// </summary>
public sealed class MyProfile : SimpleSingleton<MyProfile>
{
    /// <summary>The stored setting that holds the id this device logs in with.</summary>
    public const string deviceIdKey = "deviceId";

    private const int RetryMilliseconds = 1000;

    /// <summary>
    /// A soft restart or a login retry is under way: <see cref="Login"/> proceeds although the backend client may
    /// still hold the old session. Cleared when a login starts.
    /// </summary>
    public static bool restarting;

    /// <summary>A switch to the account of the platform identity is pending; the splash does not open the base meanwhile.</summary>
    public static bool forcingSocialLogin;

    /// <summary>The account has a platform identity linked.</summary>
    public bool linkedToGooglePlus;

    /// <summary>The account information of the current login has been read.</summary>
    public bool accountInfoReady;

    /// <summary>When the account was made, in ms since the Unix epoch; it picks the A/B variants that apply.</summary>
    public long creationTime;

    /// <summary>The last login created the account.</summary>
    public bool newlyCreated;

    /// <summary>This instance has been destroyed.</summary>
    public bool destroyed;

    /// <summary>The platform identity linked to the account; none until the account information says.</summary>
    public string? socialId;

    /// <summary>Sent with every login: the title data, the account information and the player profile come back with the session.</summary>
    private readonly GetPlayerCombinedInfoRequestParams initialInfoRequest = new()
    {
        GetTitleData = true,
        GetUserAccountInfo = true,
        GetPlayerProfile = true,
        ProfileConstraints = new PlayerProfileViewConstraints { ShowTotalValueToDateInUsd = true, ShowLocations = true },
    };

    public bool SocialLinked => accountInfoReady && linkedToGooglePlus;

    public override void OnCreate()
    {
        base.OnCreate();
        GameTime.TimeScale = 1f;
        _ = StartLogin();
    }

    /// <summary>Logs in as soon as the watchdog has the backend's "ok".</summary>
    public async Task StartLogin()
    {
        while (!ConnectionStatus.connected)
        {
            await ConnectionStatus.WhenConnected();
            if (Stopped)
            {
                return;
            }
        }

        Login(false);
    }

    /// <summary>Logs in, unless a session is held and neither <paramref name="force"/> nor a restart asks for a new one.</summary>
    public void Login(bool force)
    {
        if (Stopped || !(force || !BackendClient.IsClientLoggedIn() || restarting))
        {
            return;
        }

        PlayerProfileV2.loaded = false;
        forcingSocialLogin = false;
        restarting = false;
        socialId = null;
        _ = LoginWithDeviceID(GetDeviceId());
    }

    /// <summary>
    /// The id this device logs in with: the stored one, or, the first time, a new random one, stored and saved at
    /// once, so that no crash before the next save can cost the player the account it opens.
    /// </summary>
    public static string GetDeviceId()
    {
        var stored = Settings.GetString(deviceIdKey);
        if (!string.IsNullOrWhiteSpace(stored))
        {
            return stored;
        }

        var made = Convert.ToHexStringLower(System.Security.Cryptography.RandomNumberGenerator.GetBytes(16));
        Settings.SetString(deviceIdKey, made);
        Settings.Save();
        return made;
    }

    /// <summary>
    /// Logs in by the device's id, making the account the first time. A ban shows the Banned overlay and nothing
    /// retries; any other failure retries a second later with the same id.
    /// </summary>
    public async Task LoginWithDeviceID(string id)
    {
        accountInfoReady = false;
        LoginResult result;
        try
        {
            result = await PlayfabUtils.LoginWithAndroidDeviceID(new LoginWithAndroidDeviceIDRequest
            {
                AndroidDeviceId = id,
                CreateAccount = true,
                InfoRequestParameters = initialInfoRequest,
            });
        }
        catch (PlayfabUtils.PlayFabException e) when (e.error.Error == PlayFabErrorCode.AccountBanned)
        {
            ConnectionStatus.ShowScreen(ConnectionStatus.CSSreen.Banned, false);
            return;
        }
        catch (Exception e)
        {
            ConnectionStatus.ShowDebugPopup(e.Message);

            // Only the backend's word that the id names no account lets it go: a passing fault (no network, a
            // time-out, a busy backend) must never move the player to another, new account.
            if (e is PlayfabUtils.PlayFabException { error.Error: PlayFabErrorCode.AccountNotFound })
            {
                Settings.DeleteKey(deviceIdKey);
            }

            await Retry();
            return;
        }

        await OnLoginResult(result);
    }

    /// <summary>
    /// Takes the session over: the account id, the title data (whose forced-update entry can stop the game on the
    /// NewVersion overlay), the account facts, then the record's load. Any fault here means a whole new login.
    /// </summary>
    public async Task OnLoginResult(LoginResult result)
    {
        ArgumentNullException.ThrowIfNull(result);
        if (Instance != this)
        {
            return;
        }

        StartUpMilestones.Reach(StartUpMilestones.LoggedIn);
        try
        {
            newlyCreated = result.NewlyCreated;
            PlayerProfileV2.id = result.PlayFabId;
            MyAnalytics.SetUserId(result.PlayFabId);
            if (Templates.Contains(AdjustManager.pathToResources))
            {
                // Attribution is a report, never a gate: a build without the attribution service logs in all the same.
                AdjustManager.Instance?.Initialize(result.PlayFabId);
            }
            var payload = result.InfoResultPayload ?? throw new InvalidOperationException("the login reply holds no account information");
            var titleData = payload.TitleData ?? throw new InvalidOperationException("the login reply holds no title data");
            if (!TitleData.SetTitleData(titleData, static android => ConnectionStatus.CheckNewVersion(new ConnectionStatus.BackendVersion { android = android })))
            {
                return;
            }

            AddressablePool.Download();
            GetAccountInfo(payload.AccountInfo ?? throw new InvalidOperationException("the login reply holds no account information"));
        }
        catch (Exception e)
        {
            Log.Error("the login reply could not be taken over: " + e.Message);
            await Retry();
            return;
        }

        _ = GetAllData(false);
    }

    /// <summary>Reads the account facts of the login reply.</summary>
    public void GetAccountInfo(UserAccountInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        socialId = null;
        var googleId = info.GoogleInfo?.GoogleId;
        linkedToGooglePlus = !string.IsNullOrEmpty(googleId);
        var created = info.Created.Kind == DateTimeKind.Unspecified ? DateTime.SpecifyKind(info.Created, DateTimeKind.Utc) : info.Created.ToUniversalTime();
        creationTime = new DateTimeOffset(created).ToUnixTimeMilliseconds();
        PlayerProfileV2.accountCreated = creationTime;
        if (linkedToGooglePlus)
        {
            socialId = googleId;
        }

        accountInfoReady = true;
    }

    /// <summary>
    /// Loads and installs the player's whole record ("getAllUserData", up to five tries). When every try failed the
    /// player is told, with a retry, instead of the start waiting on the splash for ever.
    /// </summary>
    public async Task GetAllData(bool reloading)
    {
        if (await PlayerDataLoader.GetAllData(reloading, () => !destroyed) || Stopped)
        {
            return;
        }

        ConnectionStatus.ShowDebugPopup("the player data could not be loaded");
        ConnectionStatus.ShowScreen(ConnectionStatus.CSSreen.LoadFailed, false);
    }

    protected override void DestroyBehaviour()
    {
        destroyed = true;
        PlayerProfileV2.loaded = false;
        Settings.Save();
    }

    private bool Stopped => destroyed || Engine.QuitRequested;

    /// <summary>A whole new login, a second later.</summary>
    private async Task Retry()
    {
        restarting = true;
        await RealTimeWait.Milliseconds(RetryMilliseconds);
        Login(false);
    }
}
