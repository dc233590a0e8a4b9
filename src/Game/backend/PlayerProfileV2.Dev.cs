using Skyraid.Platform.Diagnostics;

namespace Korvane.Backend;

public static partial class PlayerProfileV2
{
    /// <summary>
    /// The developer tool that once topped up the currencies. The backend grants nothing outside the game's own
    /// actions, so all that is left is the wait: input is blocked until every queued call has gone out.
    /// </summary>
    public static Task AddCurrency() => DeveloperWait(nameof(AddCurrency));

    /// <summary>The developer tool that once raised a helicopter a level for free; like every tool, it only waits for the queue.</summary>
    public static Task UpgradeHelicopterCheat(string instanceId)
    {
        ArgumentNullException.ThrowIfNull(instanceId);
        return DeveloperWait(nameof(UpgradeHelicopterCheat));
    }

    /// <summary>The developer tool that once handed out a helicopter kind; like every tool, it only waits for the queue.</summary>
    public static Task AddHelicopterCheat(string itemId)
    {
        ArgumentNullException.ThrowIfNull(itemId);
        return DeveloperWait(nameof(AddHelicopterCheat));
    }

    /// <summary>The developer tool that once brought the store's offers forward; like every tool, it only waits for the queue.</summary>
    public static Task AccelerateOffersCheat() => DeveloperWait(nameof(AccelerateOffersCheat));

    // No developer tool has a server function: a player's client could otherwise call it against the backend.
    private static async Task DeveloperWait(string tool)
    {
        OnSyncCall(true);
        try
        {
            await WaitForQueue();
        }
        catch (Exception e)
        {
            Log.Error($"the developer tool {tool} failed: " + e.Message);
        }
        finally
        {
            OnSyncCall(false);
        }
    }
}
