using Korvane.GameData;
using Skyraid.Platform.Diagnostics;

namespace Korvane.PlayerData;

/// <summary>
/// One bus of the record's change events: callbacks subscribed to the flags they show, run when a publish names
/// one of them. The game runs on <see cref="PlayerDataChange.Bus"/>; a test of a screen hands its own to the
/// run's services and publishes there. Main thread only.
/// </summary>
public sealed class ChangeEventBus
{
    private readonly Dictionary<PlayerDataEvent, HashSet<Action>> listeners = new(64);
    private readonly HashSet<Action> tempSet = [];
    private bool publishing;
    private PlayerDataEvent? pendingToPublish;

    /// <summary>Whether a record is loaded. While it answers false no callback runs at all: the calls are dropped, not deferred.</summary>
    public Func<bool> IsLoaded { get; set; } = static () => false;

    /// <summary>
    /// Calls <paramref name="del"/> when a publish names one of <paramref name="events"/>, or ALL (except for a
    /// subscription to exactly LEVEL). With <paramref name="invokeImmediate"/> it is also called once at once.
    /// </summary>
    public void Subscribe(PlayerDataEvent events, Action del, bool invokeImmediate)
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
    public void UnSubscribe(PlayerDataEvent events, Action del)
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
    public void Publish(PlayerDataEvent events)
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

    // A subscription is also reached by ALL, except one to exactly LEVEL: the level-up screen must not open on
    // every reload of the record.
    private static PlayerDataEvent KeyOf(PlayerDataEvent events) =>
        events == PlayerDataEvent.LEVEL ? events : events | PlayerDataEvent.ALL;

    private void RunCallbacks(PlayerDataEvent events)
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

    private void InvokeAction(Action del)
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
