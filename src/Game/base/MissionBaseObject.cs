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
public class MissionBaseObject : RecordStation
{
    public const string MissionsPrompt = "MISSIONS";

    /// <summary>The change events that can change the board's look.</summary>
    public const PlayerDataEvent FollowedEvents = PlayerDataEvent.MISSIONS | PlayerDataEvent.BLUEPRINTS;

    /// <summary>The effect shown while missions run.</summary>
    public GameObject? vfx;

    public override bool Locked => Services.OwnRecord.ftueStep < FTUE_STEP.Missions;

    protected override PlayerDataEvent Events => FollowedEvents;

    public override void UpdateInfo()
    {
        var record = Services.OwnRecord;
        var missions = record.missionsData;
        ShowScenery(missions.AvailableMissions() > 0);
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

    protected override void ShowScenery(bool shown) => vfx?.Toggle(shown);
}
