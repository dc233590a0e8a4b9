using Korvane.Backend.Client;
using Korvane.Core;
using Korvane.Functions;
using Korvane.Json;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Storage;

namespace Korvane.Backend;

/// <summary>
/// The session's side of the platform sign-in: once the sign-in chain has the player's platform user id and a server
/// auth code, it links that identity to the current account; when the identity already belongs to another account,
/// it asks the backend whose it is and offers the player, on the account-exists overlay, to switch to it. The switch
/// moves this device's login to that account and restarts softly, so the start-up road lands in it. Main thread only.
/// </summary>
public static class SocialAccount
{
    /// <summary>Fresh server auth codes tried for one link or one switch before it gives up.</summary>
    public const int MostFreshCodes = 3;

    private static bool switching;

    /// <summary>The end of the sign-in chain: link, look up the owner, or nothing when the account holds this identity already.</summary>
    public static void OnSocialInfoReady(MyProfile? profile)
    {
        if (profile is null || string.IsNullOrEmpty(GameServicesMgr.userId) || string.IsNullOrEmpty(GameServicesMgr.loginKey) || !profile.accountInfoReady)
        {
            return;
        }

        if (!profile.linkedToGooglePlus)
        {
            _ = LinkSocial(profile, false);
        }
        else if (GameServicesMgr.userId != profile.socialId)
        {
            _ = GetProfileFromSocialId(profile);
        }
    }

    /// <summary>
    /// Links the identity of the current server auth code to the account: true once linked. An identity that belongs
    /// to another account leads to its owner; a refused code is replaced by a fresh one, a few times at most.
    /// </summary>
    public static async Task<bool> LinkSocial(MyProfile profile, bool force)
    {
        ArgumentNullException.ThrowIfNull(profile);
        for (var fresh = 0; fresh <= MostFreshCodes; fresh++)
        {
            if (!BackendClient.IsClientLoggedIn())
            {
                return false;
            }

            try
            {
                await PlayfabUtils.LinkGoogleAccount(new LinkGoogleAccountRequest { ServerAuthCode = GameServicesMgr.loginKey ?? "", ForceLink = force });
                profile.linkedToGooglePlus = true;
                profile.socialId = GameServicesMgr.userId;
                return true;
            }
            catch (PlayfabUtils.PlayFabException e) when (e.error.Error == PlayFabErrorCode.LinkedAccountAlreadyClaimed)
            {
                _ = GetProfileFromSocialId(profile);
                return false;
            }
            catch (PlayfabUtils.PlayFabException e) when (e.error.Error == PlayFabErrorCode.InvalidGoogleToken)
            {
                if (!await FreshCode())
                {
                    return false;
                }
            }
            catch (PlayfabUtils.PlayFabException e)
            {
                ConnectionStatus.ShowDebugPopup(e.Message);
                return false;
            }
            catch (Exception e) when (e is InvalidOperationException or ReplyException)
            {
                return false;
            }
        }

        return false;
    }

    /// <summary>
    /// Finds the account the identity belongs to and offers it when it holds game data; an owner without game data
    /// takes the link over to this account when this one has none; any other answer signs out of the platform.
    /// Every failure ends the lookup silently.
    /// </summary>
    public static async Task GetProfileFromSocialId(MyProfile profile)
    {
        ArgumentNullException.ThrowIfNull(profile);
        if (GameServicesMgr.userId is null)
        {
            try
            {
                await (GameServicesMgr.Instance ?? throw new GameServicesException("no platform sign-in")).GetUserId();
            }
            catch (Exception e) when (e is GameServicesException or System.Text.Json.JsonException)
            {
                return;
            }
        }

        var owner = await OwnerOf(GameServicesMgr.userId!);

        // The account itself never needs offering to itself.
        if (owner is null || owner == PlayerProfileV2.id)
        {
            return;
        }

        PlayerInfoSmall info;
        try
        {
            info = await PlayfabUtils.ExecuteCloudscript<PlayerInfoSmall>(DirectFunctions.GetPlayerInfoSmall, new() { ["userId"] = owner }, null, true);
        }
        catch (Exception e) when (e is PlayfabUtils.PlayFabException or ReplyException or InvalidOperationException)
        {
            return;
        }

        if (!info.error)
        {
            await ConnectionStatus.ShowOtherAccount(info);
        }
        else if (info.accountDontExist && !profile.SocialLinked)
        {
            _ = LinkSocial(profile, true);
        }
        else
        {
            GameServicesMgr.Instance?.Logout();
        }
    }

    /// <summary>
    /// The switch to the account of the platform identity, the player's yes on the account-exists overlay. A brand-new
    /// current account is reset first and every stored setting erased. Then this device's login moves to the other
    /// account (a login by the platform identity, which links this device's id to it) and the game restarts softly,
    /// so the start-up road logs in there. A switch that fails on the way restarts into the current account.
    /// </summary>
    public static async Task ForceSocialLogin()
    {
        if (switching)
        {
            return;
        }

        switching = true;
        try
        {
            MyProfile.forcingSocialLogin = true;

            // Nothing queued may reach either account while the session changes hands.
            PlayerProfileV2.server?.StopApiLoop();
            var profile = MyProfile.Instance;
            if (profile is { newlyCreated: true })
            {
                profile.newlyCreated = false;
                if (!await ResetCurrentAccount())
                {
                    MyProfile.forcingSocialLogin = false;
                    RestartInto(profile);
                    return;
                }
            }

            if (await MoveDeviceLogin() == SwitchOutcome.Banned)
            {
                return;
            }

            RestartInto(profile);
        }
        finally
        {
            switching = false;
        }
    }

    private static async Task<string?> OwnerOf(string platformUserId)
    {
        try
        {
            var pairs = await PlayfabUtils.GetPlayFabIDsFromGoogleIDs(new GetPlayFabIDsFromGoogleIDsRequest { GoogleIDs = [platformUserId] });
            return pairs.Data.FirstOrDefault()?.PlayFabId is { Length: > 0 } owner ? owner : null;
        }
        catch (Exception e) when (e is PlayfabUtils.PlayFabException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>"resetProfile" on the current account; once it is confirmed every stored setting is erased, and saved at once.</summary>
    private static async Task<bool> ResetCurrentAccount()
    {
        try
        {
            var reply = await PlayfabUtils.ExecuteCloudscript<SimpleResponse>(DirectFunctions.ResetProfile, null, null, true);
            if (!reply.success)
            {
                return false;
            }
        }
        catch (Exception e) when (e is PlayfabUtils.PlayFabException or ReplyException or InvalidOperationException)
        {
            Log.Error("the account could not be reset for the switch: " + e.Message);
            return false;
        }

        Settings.DeleteAll();
        Settings.Save();
        return true;
    }

    /// <summary>
    /// Logs in by the platform identity (a refused code is replaced by a fresh one) and links this device's id to that
    /// account, taking it from the current one: from then on this device logs into the other account.
    /// </summary>
    private static async Task<SwitchOutcome> MoveDeviceLogin()
    {
        for (var fresh = 0; fresh <= MostFreshCodes; fresh++)
        {
            try
            {
                await PlayfabUtils.LoginWithGoogleAccount(new LoginWithGoogleAccountRequest { ServerAuthCode = GameServicesMgr.loginKey ?? "", CreateAccount = false });
                await PlayfabUtils.LinkAndroidDeviceID(new LinkAndroidDeviceIDRequest { AndroidDeviceId = MyProfile.GetDeviceId(), ForceLink = true });
                return SwitchOutcome.Moved;
            }
            catch (PlayfabUtils.PlayFabException e) when (e.error.Error == PlayFabErrorCode.AccountBanned)
            {
                ConnectionStatus.ShowScreen(ConnectionStatus.CSSreen.Banned, false);
                return SwitchOutcome.Banned;
            }
            catch (PlayfabUtils.PlayFabException e) when (e.error.Error == PlayFabErrorCode.InvalidGoogleToken)
            {
                if (!await FreshCode())
                {
                    return SwitchOutcome.Failed;
                }
            }
            catch (Exception e) when (e is PlayfabUtils.PlayFabException or InvalidOperationException)
            {
                Log.Error("the switch of account failed: " + e.Message);
                return SwitchOutcome.Failed;
            }
        }

        return SwitchOutcome.Failed;
    }

    /// <summary>Outside the splash scene a soft restart; in it, a new login at once.</summary>
    private static void RestartInto(MyProfile? profile)
    {
        if (!Utils.InSplash)
        {
            ConnectionStatus.Restart();
            return;
        }

        MyProfile.restarting = true;
        profile?.Login(false);
    }

    private static async Task<bool> FreshCode()
    {
        try
        {
            await (GameServicesMgr.Instance ?? throw new GameServicesException("no platform sign-in")).GetToken();
            return true;
        }
        catch (GameServicesException)
        {
            return false;
        }
    }

    private enum SwitchOutcome
    {
        Moved,
        Failed,
        Banned,
    }
}
