using Korvane.Core;
using Korvane.PlayerData;
using Korvane.Progression;
using Skyraid.Platform.Scene;

namespace Korvane.Base;

/// <summary>
/// The missions board, a station beside the islands; it opens once the tutorial reaches its missions lesson. Its
/// effect plays while some mission runs, and its badge shows the tick when a mission's reward waits, else the
/// "MISSIONS" sign (with the arrow when the missions' tier can rise).
/// </summary>
public class MissionBaseObject : StaticBaseObject
{
    public const string MissionsPrompt = "MISSIONS";

    /// <summary>The change events that can change the board's look.</summary>
    public const PlayerDataEvent Events = PlayerDataEvent.MISSIONS | PlayerDataEvent.BLUEPRINTS;

    /// <summary>The effect shown while missions run.</summary>
    public GameObject? vfx;

    private RecordFollowing? following;

    public bool Locked => Services.OwnRecord.ftueStep < FTUE_STEP.Missions;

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
        if (attacking || Locked)
        {
            infoCanvas?.Toggle(false);
            vfx?.Toggle(false);
            return;
        }

        following?.Start(invokeImmediate: true);
    }

    public void UpdateInfo()
    {
        var record = Services.OwnRecord;
        var missions = record.missionsData;
        vfx?.Toggle(missions.AvailableMissions() > 0);
        if (missions.HasPendingReward())
        {
            infoCanvas?.ShowUpgradeComplete();
        }
        else if (record.ftueStep > FTUE_STEP.Missions)
        {
            // At the missions lesson itself the badge keeps its face: the lesson points at the board its own way.
            infoCanvas?.ShowExplore(MissionsPrompt, missions.CanUpgrade());
        }
    }
}
