using System.Globalization;
using Korvane.Functions;
using Korvane.Startup;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Backend;

/// <summary>
/// Loads the player's whole record ("getAllUserData") and installs it through <see cref="PlayerProfileV2.SetData"/>:
/// up to five tries, waiting 500 ms more after each failed one. The login loads with it, and the full reload after
/// a backend fault.
/// </summary>
public static class PlayerDataLoader
{
    private const int Tries = 5;
    private const int WaitStepMilliseconds = 500;

    /// <summary>
    /// Answers whether a record was installed. <paramref name="wanted"/> is asked before each try and before the
    /// install, so a loader whose owner went away (a soft restart) stops without touching anything.
    /// </summary>
    public static async Task<bool> GetAllData(bool reloading, Func<bool>? wanted = null)
    {
        for (var attempt = 1; attempt <= Tries; attempt++)
        {
            if (!StillWanted(wanted))
            {
                return false;
            }

            try
            {
                var record = await PlayfabUtils.ExecuteCloudscript<PlayerDataServer>(DirectFunctions.GetAllUserData, new() { ["reloading"] = reloading }, null, true);
                if (!StillWanted(wanted))
                {
                    return false;
                }

                PlayerProfileV2.SetData(record, reloading);
                StartUpMilestones.Reach(StartUpMilestones.RecordLoaded);
                return true;
            }
            catch (Exception e)
            {
                Log.Error("the player data could not be loaded (try " + attempt.ToString(CultureInfo.InvariantCulture) + " of " + Tries.ToString(CultureInfo.InvariantCulture) + "): " + e.Message);
                await RealTimeWait.Milliseconds(WaitStepMilliseconds * attempt);
            }
        }

        return false;
    }

    private static bool StillWanted(Func<bool>? wanted) => !Engine.QuitRequested && (wanted?.Invoke() ?? true);
}
