using Korvane.Core;
using Korvane.Core.UI.Screens;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Net;
using Skyraid.Platform.Scene;
using Skyraid.Platform.Serialization;
using Skyraid.Platform.Storage;

namespace Korvane.Backend;

/// <summary>
/// The platform sign-in: once the base scene's Base screen shows, it signs the player in to the platform's game
/// services (unless the player signed out before), learns the player's platform user id from the ID token through
/// the identity provider's token-info endpoint, takes a fresh server auth code, and hands over to the session,
/// which links the identity to the account or offers the account that owns it. Its own singleton, kept across
/// scene loads. Main thread only.
/// </summary>
public sealed partial class GameServicesMgr : Component
{
    /// <summary>The stored sign-in preference: 1 (or absent) the player wants to sign in, 0 the player signed out or refused.</summary>
    public static readonly string KeySG = "GameServices3";

    /// <summary>The player's platform user id: the "sub" of the token-info reply for the current ID token.</summary>
    public static string? userId;

    /// <summary>The current server auth code, sent by the platform login and the link; it survives a soft restart.</summary>
    public static string? loginKey;

    /// <summary>The live instance.</summary>
    public static GameServicesMgr? Instance;

    /// <summary>Logs each step of the sign-in, and the failures that end it.</summary>
    public bool debug;

    private static IGameServices? services;
    private static Uri? tokenInfoHost;
    private static HttpFetcher? fetcher;

    /// <summary>Raised with the sign-in's result, and with false on sign-out.</summary>
    public static event Action<bool> OnLoginStateChanged = static _ => { };

    /// <summary>The local player is signed in to the platform's game services.</summary>
    public static bool IsConnected => services?.IsAuthenticated ?? false;

    /// <summary>
    /// The platform's game services and the host of the identity provider's token-info endpoint, set by the host
    /// before the splash scene loads; without them no sign-in succeeds.
    /// </summary>
    public static void Use(IGameServices? gameServices, Uri? tokenInfo, HttpFetcher? pages)
    {
        services = gameServices;
        tokenInfoHost = tokenInfo;
        fetcher = pages;
    }

    public override void OnCreate()
    {
        if (Instance.Alive())
        {
            GameObject.DestroyImmediate(GameObject);
            return;
        }

        Instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        SceneManager.SceneLoaded += OnSceneChange;
    }

    public override void OnShutdown() => SceneManager.SceneLoaded -= OnSceneChange;

    /// <summary>At every load of the base scene (after a soft restart too), the sign-in waits for the Base screen to settle.</summary>
    public void OnSceneChange(Scene scene)
    {
        if (Utils.InMenu)
        {
            UIScreenManager.Instance?.WaitForScreenAndExecute(ScreenType.Base, TryToAutoLogin);
        }
    }

    /// <summary>Signs in, unless the player signed out (or refused) before.</summary>
    public void TryToAutoLogin()
    {
        if (Settings.GetInt(KeySG, 1) != 0)
        {
            _ = Login();
        }
    }

    /// <summary>The whole sign-in chain; it never fails, a failing step only ends it.</summary>
    public async Task Login()
    {
        try
        {
            await LoginInternal();
            await GetUserId();
            await GetToken();
            SocialAccount.OnSocialInfoReady(MyProfile.Instance);
        }
        catch (Exception e) when (e is GameServicesException or System.Text.Json.JsonException)
        {
            if (debug)
            {
                Log.Info("GameServicesMgr> " + e.Message);
            }
        }
    }

    /// <summary>Signs in to the platform; the preference follows the answer, so a refusal stops the automatic sign-in.</summary>
    public async Task LoginInternal()
    {
        if (debug)
        {
            Log.Info("GameServicesMgr> Login()");
        }

        if (IsConnected)
        {
            if (debug)
            {
                Log.Info("GameServicesMgr> already signed in");
            }

            return;
        }

        Settings.SetInt(KeySG, 1);
        Settings.Save();
        var result = services is not null && await services.Authenticate();
        Settings.SetInt(KeySG, result ? 1 : 0);
        Settings.Save();
        RaiseLoginStateChanged(result);
        if (!result)
        {
            throw new GameServicesException("login failed");
        }
    }

    /// <summary>The platform user id, from the identity provider's verification of the current ID token.</summary>
    public async Task GetUserId()
    {
        if (!IsConnected)
        {
            await LoginInternal();
        }

        if (fetcher is null || tokenInfoHost is null)
        {
            throw new GameServicesException("no token-info endpoint");
        }

        // Escaped, unlike the platform's own habit: a token must never change the address it is sent to.
        var address = new Uri(tokenInfoHost, "oauth2/v3/tokeninfo?id_token=" + Uri.EscapeDataString(services!.GetIdToken()));
        string body;
        try
        {
            body = await fetcher.GetTextAsync(address.AbsoluteUri);
        }
        catch (HttpFetchException e)
        {
            throw new GameServicesException(e.Message);
        }

        var validation = JsonUtility.FromJson<TokenValidation>(body) ?? new TokenValidation();
        if (!string.IsNullOrEmpty(validation.error_description))
        {
            throw new GameServicesException(validation.error_description);
        }

        if (string.IsNullOrEmpty(validation.sub))
        {
            throw new GameServicesException("the token names no user");
        }

        userId = validation.sub;
    }

    /// <summary>A fresh server auth code, with a new sign-in when needed.</summary>
    public async Task GetToken()
    {
        if (!IsConnected)
        {
            await LoginInternal();
        }

        var code = services is null ? "" : await services.GetAnotherServerAuthCode(true);
        if (string.IsNullOrEmpty(code))
        {
            throw new GameServicesException("invalid token");
        }

        loginKey = code;
    }

    /// <summary>Signs out of the platform and stops the automatic sign-in; the backend account and its link stay as they are.</summary>
    public void Logout()
    {
        if (!IsConnected)
        {
            return;
        }

        userId = null;
        loginKey = null;
        services?.SignOut();
        Settings.SetInt(KeySG, 0);
        Settings.Save();
        RaiseLoginStateChanged(false);
    }

    private static void RaiseLoginStateChanged(bool signedIn)
    {
        try
        {
            OnLoginStateChanged(signedIn);
        }
        catch (Exception e)
        {
            Log.Error("a listener of the platform sign-in failed: " + e);
        }
    }
}
