using Korvane.GameData;
using Korvane.PlayerData;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    private const int HousekeepingMilliseconds = 500;

    /// <summary>(Re)starts the housekeeping loop; the one it replaces ends at the start of its next pass.</summary>
    public static void StartUpdate()
    {
        updateCancelationSource?.Cancel();
        updateCancelationSource = new CancellationTokenSource();
        _ = Update(updateCancelationSource.Token);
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
    /// Every 500 ms, once the record and the game data are loaded: a simulated attack that is due, an offer
    /// rotation that is due, missions to refill, and the crates' daily reset. The first pass runs at once.
    /// </summary>
    private static async Task Update(CancellationToken token)
    {
        while (!Engine.QuitRequested && !token.IsCancellationRequested)
        {
            if (loaded && Catalog.loaded && TitleData.loaded)
            {
                Housekeep();
            }

            await RealTimeWait.Milliseconds(HousekeepingMilliseconds);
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
