using Korvane.Functions;
using Korvane.Json;
using Skyraid.Platform.Diagnostics;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>A list of this many opponents or more is offered again until a raid ends; a shorter one is asked for anew.</summary>
    private const int EnoughEnemies = 6;

    /// <summary>
    /// Makes sure <see cref="currentEnemies"/> holds the opponents to raid, asking the backend once every queued
    /// call has gone out, with input blocked meanwhile. False when the backend could not be asked; the list is then
    /// the one before.
    /// </summary>
    public static async Task<bool> GetEnemies()
    {
        if (currentEnemies is { Count: >= EnoughEnemies })
        {
            return true;
        }

        OnSyncCall(true);
        try
        {
            await WaitForQueue();

            // Not a play-stream event: the list is asked for each time the raid's target screen opens.
            var reply = await PlayfabUtils.ExecuteCloudscript<GetEnemiesResponse>(DirectFunctions.GetEnemies, null, null, false);
            currentEnemies = reply.enemies ?? throw new ReplyException("the reply of \"getEnemies\" lacks \"enemies\"");
            return true;
        }
        catch (Exception e)
        {
            Log.Error("the opponents could not be loaded: " + e);
            return false;
        }
        finally
        {
            OnSyncCall(false);
        }
    }
}
