using Korvane.Backend;
using Korvane.Progression;
using Skyraid.Platform.Timing;

namespace Korvane.Raid;

public sealed partial class GameManager
{
    /// <summary>Back from the background after too long, the raid is abandoned: its clocks ran on without the player.</summary>
    public override void OnAppPause(bool paused)
    {
        if (paused)
        {
            pauseTime = GameTime.RealtimeSinceStartup;
            return;
        }

        if (!Attacking || FTUEManager.CurrentStep is { isAttack: true })
        {
            return;
        }

        if (GameTime.RealtimeSinceStartup - pauseTime > BackgroundLimit && !ConnectionStatus.TimeOut && !MyProfile.restarting)
        {
            ForceQuitGame();
        }
    }

    /// <summary>The soft restart: the raid and its helicopter go.</summary>
    public void OnRestart()
    {
        seeing = false;
        ReleaseHelicopter();
        Attacking = false;
        loadedEnemy = null;
        CancelAllSchedules();
    }
}
