using Korvane.Backend;
using Korvane.Core;
using Korvane.Core.UI.Connection;
using Korvane.GameData;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Scene;

namespace Korvane.Startup;

/// <summary>
/// The soft restart, on the connection watchdog's object: drops the session, the record and the game data, destroys
/// the services that load them, tells every subscriber and reloads the splash scene, so the start-up road runs again
/// from its start. The watchdog asks for it (<see cref="ConnectionStatus.Restart"/>) and starts its own loop anew
/// after it.
/// </summary>
public sealed class SoftRestart : Component, IRestart
{
    /// <summary>
    /// The classes whose live object the soft restart destroys. The session and the catalog load only when their
    /// objects are made, so both must be here for a restart to log in and load again. Nothing on this object is
    /// ever destroyed by it.
    /// </summary>
    public string[] classesToRemove = [nameof(MyProfile), nameof(CatalogDownload)];

    /// <summary>The overlay whose freeze the restart lifts.</summary>
    public ConnectionOverlay? overlay;

    public override void OnCreate() => ConnectionStatus.onRestart += StopActionQueue;

    public override void OnShutdown() => ConnectionStatus.onRestart -= StopActionQueue;

    /// <summary>Runs the restart; the subscribers after a failing one are skipped, and the restart goes on.</summary>
    public void Run()
    {
        Log.Info("soft restart");
        overlay?.Unfreeze();
        MyProfile.restarting = true;
        PlayerProfileV2.loaded = false;
        Catalog.loaded = false;
        TitleData.loaded = false;
        DestroyListedServices();
        Managers.OnRestart();
        try
        {
            ConnectionStatus.RaiseRestart();
        }
        catch (Exception e)
        {
            Log.Error("a subscriber of the soft restart failed: " + e);
        }

        SceneManager.LoadScene(0);
    }

    private static void StopActionQueue()
    {
        if (PlayerProfileV2.server is { } server)
        {
            server.StopApiLoop();
        }
    }

    /// <summary>Destroys, in list order, one live object of each listed class; a name of no class, or of a class with no live object, is skipped.</summary>
    private void DestroyListedServices()
    {
        foreach (var name in classesToRemove)
        {
            var type = Array.Find(typeof(SoftRestart).Assembly.GetTypes(), t => t.Name == name && typeof(Component).IsAssignableFrom(t));
            if (type is null)
            {
                continue;
            }

            var live = GameObject.FindObjectsByType<Component>().Find(c => c.GetType() == type && c.IsAlive && c.GameObject != GameObject);
            if (live is not null)
            {
                GameObject.DestroyImmediate(live.GameObject);
            }
        }
    }
}
