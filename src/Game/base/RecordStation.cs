using Korvane.PlayerData;

namespace Korvane.Base;

/// <summary>
/// A station that follows its part of the player's record while it is open on the own base: each load sets it up
/// again, and a station that is locked, or stands on a raided base, goes dark and leaves the record's changes unseen.
/// </summary>
public abstract class RecordStation : StaticBaseObject
{
    private RecordFollowing? following;

    /// <summary>The station does not work yet for this player.</summary>
    public abstract bool Locked { get; }

    /// <summary>The change events after which the station shows its part of the record again.</summary>
    protected abstract PlayerDataEvent Events { get; }

    public override void OnCreate()
    {
        base.OnCreate();
        following = new RecordFollowing(this, Events, UpdateInfo);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        following?.Stop();
    }

    public override void Setup(bool attacking)
    {
        base.Setup(attacking);
        following?.Stop();
        StopAllRoutines();
        if (attacking || Locked)
        {
            infoCanvas?.Toggle(false);
            ShowScenery(false);
            return;
        }

        following?.Start(invokeImmediate: true);
    }

    /// <summary>Shows the station's part of the record: its badge and its scenery.</summary>
    public abstract void UpdateInfo();

    /// <summary>Shows or hides what the station sets beside itself for its record (an effect, reward models).</summary>
    protected abstract void ShowScenery(bool shown);
}
