using Korvane.GameData;
using Skyraid.Platform.Diagnostics;

namespace Korvane.PlayerData;

/// <summary>
/// Tells the game which parts of the player record changed. Screens subscribe a callback to the flags they show
/// and refresh when called; every rule that changes the client copy publishes its mask. The bus also announces
/// each reward granted, for the reward animations. Main thread only.
/// </summary>
public static class PlayerDataChange
{
    private static readonly Dictionary<PlayerDataEvent, HashSet<Action>> listeners = new(64);
    private static readonly HashSet<Action> tempSet = [];
    private static bool publishing;
    private static PlayerDataEvent? pendingToPublish;

    /// <summary>
    /// Raised once per reward granted, whether or not the record is loaded. Its handlers' errors are not caught
    /// here; they reach the code that granted the reward.
    /// </summary>
    public static event Action<RewardData> OnReward = static _ => { };

    /// <summary>
    /// The facade's loaded flag. While it answers false no change callback runs at all: the calls are dropped,
    /// not deferred.
    /// </summary>
    public static Func<bool> IsLoaded { get; set; } = static () => false;

    /// <summary>
    /// Calls <paramref name="del"/> when a publish names one of <paramref name="events"/>, or ALL (except for a
    /// subscription to exactly LEVEL). With <paramref name="invokeImmediate"/> it is also called once at once.
    /// </summary>
    public static void Subscribe(PlayerDataEvent events, Action del, bool invokeImmediate)
    {
        var key = KeyOf(events);
        if (!listeners.TryGetValue(key, out var callbacks))
        {
            callbacks = [];
            listeners.Add(key, callbacks);
        }

        callbacks.Add(del);
        if (invokeImmediate)
        {
            InvokeAction(del);
        }
    }

    /// <summary>Removes a callback; it must be given the mask it was subscribed with.</summary>
    public static void UnSubscribe(PlayerDataEvent events, Action del)
    {
        if (listeners.TryGetValue(KeyOf(events), out var callbacks))
        {
            callbacks.Remove(del);
        }
    }

    /// <summary>
    /// Runs once every callback whose subscription shares a flag with <paramref name="events"/>. A publish made
    /// by a callback waits until the running one ends; of several such publishes only the last one is kept.
    /// </summary>
    public static void Publish(PlayerDataEvent events)
    {
        if (publishing)
        {
            pendingToPublish = events;
            return;
        }

        PlayerDataEvent? next = events;
        while (next is { } mask)
        {
            RunCallbacks(mask);
            next = pendingToPublish;
            pendingToPublish = null;
        }
    }

    public static void AddNewReward(string type, int amount, int id, HeliRarity? rarity = null) =>
        OnReward(new RewardData(id, type, amount, rarity));

    // A subscription is also reached by ALL, except one to exactly LEVEL: the level-up screen must not open on
    // every reload of the record.
    private static PlayerDataEvent KeyOf(PlayerDataEvent events) =>
        events == PlayerDataEvent.LEVEL ? events : events | PlayerDataEvent.ALL;

    private static void RunCallbacks(PlayerDataEvent events)
    {
        publishing = true;
        try
        {
            tempSet.Clear();
            foreach (var flag in events.GetFlags())
            {
                foreach (var (key, callbacks) in listeners)
                {
                    if ((key & flag) != 0)
                    {
                        tempSet.UnionWith(callbacks);
                    }
                }
            }

            foreach (var del in tempSet)
            {
                InvokeAction(del);
            }
        }
        finally
        {
            publishing = false;
        }
    }

    private static void InvokeAction(Action del)
    {
        if (!IsLoaded())
        {
            return;
        }

        try
        {
            del();
        }
        catch (Exception error)
        {
            Log.Error("a change-event callback failed: " + error);
        }
    }
}
