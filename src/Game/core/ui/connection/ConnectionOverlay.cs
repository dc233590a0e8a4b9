using Korvane.Backend;
using Korvane.Core.UI.Widgets;
using Korvane.GameData;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;
using static Korvane.Backend.ConnectionStatus;

namespace Korvane.Core.UI.Connection;

/// <summary>
/// The connection overlay: a canvas above every screen, popup and the network wait, on which one screen at a time
/// says what the connection watchdog or the login found (a new version, maintenance, no connection, a ban, an account
/// found elsewhere, a failed load) and offers what the player can do about it. It sits on the canvas, which is
/// hidden while no screen is on show.
/// </summary>
public sealed class ConnectionOverlay : Component, IConnectionOverlay
{
    /// <summary>The screens, in <see cref="CSSreen"/> order.</summary>
    public GameObject[] screens = [];

    public bool Frozen { get; private set; }

    public CSSreen? Showing
    {
        get
        {
            if (!GameObject.ActiveSelf)
            {
                return null;
            }

            var shown = Array.FindIndex(screens, static s => s.ActiveSelf);
            return shown < 0 ? null : (CSSreen)shown;
        }
    }

    /// <summary>Opens the game's page in the platform's store.</summary>
    public static void OnClickStore() => SystemBrowser.Open(Const.RateLinkAndroid);

    /// <summary>Quits the game.</summary>
    public static void OnClickNoSpace() => Engine.Quit();

    /// <summary>NewVersion, UnderMaintenance, OtherLogin, AccountExist, Banned and LoadFailed freeze the overlay.</summary>
    public void Show(CSSreen screen, bool forceFreeze)
    {
        if (Frozen)
        {
            return;
        }

        if (Showing != screen)
        {
            Log.Info("connection overlay: " + screen);
        }

        GameObject.Toggle(true);
        Frozen = Freezes(screen) || forceFreeze;
        for (var i = 0; i < screens.Length; i++)
        {
            screens[i].Toggle(i == (int)screen);
        }
    }

    public void Hide(bool force)
    {
        if ((!Frozen || force) && GameObject.ActiveSelf)
        {
            GameObject.SetActive(false);
        }
    }

    public void Unfreeze() => Frozen = false;

    /// <summary>Plays on here: the whole start-up road again, the overlay hidden.</summary>
    public void OnClickOtherLogin()
    {
        Restart();
        Hide(true);
    }

    private static bool Freezes(CSSreen screen) =>
        screen is CSSreen.NewVersion or CSSreen.UnderMaintenance or CSSreen.OtherLogin or CSSreen.AccountExist or CSSreen.Banned or CSSreen.LoadFailed;
}
