using Korvane.PlayerData;

namespace Korvane.Base;

/// <summary>
/// A base object's following of one part of the player's record: subscribed once for the object's whole life, so
/// a pooled object that comes and goes piles up no subscriptions, and acted on only while it is turned on (the
/// object is active on the own base). Record changes meanwhile are left unseen; turning it on shows the state.
/// </summary>
public sealed class RecordFollowing
{
    private readonly Action update;
    private bool following;

    public RecordFollowing(PlayerBaseObject owner, PlayerDataEvent events, Action update)
    {
        this.update = update;
        owner.Services.Subscribe(owner, events, OnChange, invokeImmediate: false);
    }

    public bool Following => following;

    /// <summary>Follows the record from now on; <paramref name="invokeImmediate"/> shows its state at once too.</summary>
    public void Start(bool invokeImmediate)
    {
        following = true;
        if (invokeImmediate)
        {
            update();
        }
    }

    public void Stop() => following = false;

    /// <summary>Follows the record and shows its state now when <paramref name="follow"/>, else stops following it.</summary>
    public void FollowIf(bool follow)
    {
        if (follow)
        {
            Start(invokeImmediate: true);
        }
        else
        {
            Stop();
        }
    }

    private void OnChange()
    {
        if (following)
        {
            update();
        }
    }
}
