using Korvane.PlayerData;
using Korvane.Progression;

namespace Korvane.Base;

/// <summary>
/// The research plant, the main building on the slot kept for the shop: it asks for a research ("RESEARCH") while
/// some helicopter can be bred from the ones the player owns, outside the tutorial.
/// </summary>
public class ManufactoringBaseObject : BaseObject
{
    public const string ResearchPrompt = "RESEARCH";

    /// <summary>The change events that can make a helicopter researchable or not.</summary>
    public const PlayerDataEvent Events = PlayerDataEvent.HELICOPTER | PlayerDataEvent.BLUEPRINTS;

    private RecordFollowing? following;

    public override void OnCreate()
    {
        base.OnCreate();
        following = new RecordFollowing(this, Events, UpdateManufactortingState);
    }

    public override void OnDeactivate()
    {
        base.OnDeactivate();
        following?.Stop();
    }

    public override void Setup(PlayerDataBase.BuildingData building, long repairTime, bool attacking)
    {
        base.Setup(building, repairTime, attacking);

        // A raided base and a wreck under repair show no prompt, whatever the record does meanwhile.
        following?.FollowIf(!attacking && !Status.IsRepairing);
    }

    /// <summary>The prompt over the plant; its own upgrade, a placeholder or a tutorial keep the badge that Setup gave.</summary>
    public void UpdateManufactortingState()
    {
        if (buildingData.IsUpgrading || buildingData.IsPlaceHolder || FTUEManager.Active)
        {
            return;
        }

        infoCanvas?.Toggle(false);
        if (Services.OwnRecord.HasHelicopterReadyToResearch())
        {
            infoCanvas?.ShowExplore(ResearchPrompt, buildingData.UpgradeAvailable);
        }
        else if (buildingData.UpgradeAvailable)
        {
            infoCanvas?.ShowUpgradable(true);
        }
    }
}
