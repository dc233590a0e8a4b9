using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Diagnostics;
using Skyraid.Platform.Timing;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    private const double HousekeepingSeconds = 0.5;

    /// <summary>The engine's repeating call that runs the passes; replaced at every start.</summary>
    private static RepeatingCall? housekeeping;

    /// <summary>(Re)starts the housekeeping: the first pass runs at once, the one it replaces makes no further pass.</summary>
    public static void StartUpdate()
    {
        housekeeping?.Stop();
        Pass();
        housekeeping = RepeatingCall.Every(HousekeepingSeconds, Pass);
    }

    /// <summary>
    /// Resets a crate whose daily count is due on both copies alike, without a backend call. Skipped while calls
    /// are pending, so the local reset never races a reply that is still on its way.
    /// </summary>
    public static void CheckCratesAndReset()
    {
        if (server.QueuedCalls > 0)
        {
            return;
        }

        if (client.cratesData.CheckAndResetCrate())
        {
            server.cratesData.CheckAndResetCrate();
            PlayerDataChange.Publish(PlayerDataEvent.CRATES);
        }
    }

    /// <summary>
    /// Every 500 ms of real time, once the record and the game data are loaded: a simulated attack that is due, an
    /// offer rotation that is due, missions to refill, and the crates' daily reset. The checks read the client copy
    /// through the screens' one rules context, brought up to date in place, so a pass that finds nothing due
    /// allocates nothing. A quit ends the passes.
    /// </summary>
    private static void Pass()
    {
        if (Engine.QuitRequested)
        {
            housekeeping?.Stop();
            return;
        }

        if (loaded && Catalog.loaded && TitleData.loaded)
        {
            Housekeep();
        }
    }

    private static void Housekeep()
    {
        Try(static () =>
        {
            if (client.fakeAttackData.NextAttackTime < PlayfabTime.Timestamp)
            {
                CheckForFakeAttack();
            }
        });
        Try(static () =>
        {
            if (client.offersData.dailyResetTime < PlayfabTime.Timestamp || client.offersData.weeklyResetTime < PlayfabTime.Timestamp)
            {
                CheckOffers();
            }
        });
        Try(static () =>
        {
            if (client.missionsData.NewMissionAvailable())
            {
                GetNewMissions(-1);
            }
        });
        CheckCratesAndReset();
    }

    /// <summary>A failing check is logged and the pass goes on with the next one.</summary>
    private static void Try(Action check)
    {
        try
        {
            check();
        }
        catch (Exception e)
        {
            Log.Error("a periodic check of the player record failed: " + e);
        }
    }
}
