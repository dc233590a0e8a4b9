using Korvane.Backend;
using Skyraid.Platform.Scene;

namespace Korvane.Core.UI.Popups;

/// <summary>
/// The full-screen blocker shown while the game waits for the backend: it swallows every press until it is hidden.
/// Made on first use from its template, and kept across scene loads.
/// </summary>
public sealed class UINetworkWait : AutoSingleton<UINetworkWait>
{
    public static string pathToResources = UIContent.NetworkWaitTemplateName;
    public static bool dontDestroy = true;

    private static bool following;

    /// <summary>The blocker is shown.</summary>
    public static bool IsShowing { get; private set; }

    /// <summary>Shows the blocker whenever the facade waits on the backend in a way the player must not interrupt; once per run.</summary>
    public static void FollowTheFacade()
    {
        if (following)
        {
            return;
        }

        following = true;
        PlayerProfileV2.OnSyncCall += static show => Instance.Toggle(show);
    }

    public override void OnCreate() => Toggle(false);

    public override void OnActivate() => IsShowing = true;

    public override void OnDeactivate() => IsShowing = false;

    /// <summary>Shows or hides the blocker; asking for the state it is in changes nothing.</summary>
    public void Toggle(bool show) => GameObject.Toggle(show);
}
